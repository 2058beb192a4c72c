/*
 * Hands the storage health loop to the host, which starts it with the service and ends it through
 * the stopping token.
 */
using Ferrok.Leaderboard.Storage;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Hosting;

/// <summary>Keeps the storage's health fresh in the background while the service runs.</summary>
public sealed class StorageHealthWatch(StorageHealth health, IOptions<LeaderboardOptions> options) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        // Swallows a cancellation only once the host is stopping; a cancellation from elsewhere,
        // or another failure, still faults this task.
        try
        {
            await health.WatchAsync(options.Value.HealthCheckInterval, stoppingToken).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
    }
}
