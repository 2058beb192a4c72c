using System.Threading.RateLimiting;
using Ferrok.Leaderboard.Hosting;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Api;

/// <summary>Limits the requests that name one user id, whichever client sends them.</summary>
public sealed class UserRateLimiter : IDisposable
{
    private readonly PartitionedRateLimiter<string>? _limiter;
    private readonly TimeSpan _window;

    public UserRateLimiter(IOptions<LeaderboardOptions> options)
    {
        var settings = options.Value;
        _window = settings.UserWindow;
        // Without a limit there is nothing to keep per user id, so no partition is made at all.
        if (settings.UserPermits <= 0)
            return;
        _limiter = PartitionedRateLimiter.Create<string, string>(userId =>
            RateLimitPartition.GetFixedWindowLimiter(userId, _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = settings.UserPermits,
                Window = settings.UserWindow,
                QueueLimit = 0,
            }));
    }

    /// <summary>Takes a permit for the user id, or tells how long until one is free.</summary>
    public bool TryAcquire(string userId, out TimeSpan retryAfter)
    {
        retryAfter = TimeSpan.Zero;
        if (_limiter is null)
            return true;
        using var lease = _limiter.AttemptAcquire(userId);
        if (!lease.IsAcquired && !lease.TryGetMetadata(MetadataName.RetryAfter, out retryAfter))
            retryAfter = _window;
        return lease.IsAcquired;
    }

    public void Dispose() => _limiter?.Dispose();
}
