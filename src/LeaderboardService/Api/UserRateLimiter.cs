using System.Threading.RateLimiting;
using Ferrok.Leaderboard.Hosting;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Api;

/// <summary>Limits the requests that name one user id, whichever client sends them.</summary>
public sealed class UserRateLimiter : IDisposable
{
    private readonly PartitionedRateLimiter<string>? _limiter;

    public UserRateLimiter(IOptions<LeaderboardOptions> options)
    {
        var settings = options.Value;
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

    public bool TryAcquire(string userId)
    {
        if (_limiter is null)
            return true;
        using var lease = _limiter.AttemptAcquire(userId);
        return lease.IsAcquired;
    }

    public void Dispose() => _limiter?.Dispose();
}
