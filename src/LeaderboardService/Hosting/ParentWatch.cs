using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Hosting;

/// <summary>Stops the service once the process that started it is gone, however it ended (a crash or a
/// kill included), so a service a game started for itself never outlives the game.</summary>
public sealed partial class ParentWatch(IOptions<LeaderboardOptions> options, IHostApplicationLifetime lifetime, ILogger<ParentWatch> log)
    : BackgroundService
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(500);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        var parentId = options.Value.ParentPid;
        if (parentId <= 0)
            return;
        var parent = ProcessLife.Of(parentId);
        StartedWatching(log, parentId);
        using var timer = new PeriodicTimer(Interval);
        while (parent.IsAlive())
        {
            if (!await timer.WaitForNextTickAsync(stoppingToken).ConfigureAwait(false))
                return;
        }
        ParentGone(log, parentId);
        lifetime.StopApplication();
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Stopping when process {Parent} ends")]
    private static partial void StartedWatching(ILogger log, int parent);

    [LoggerMessage(Level = LogLevel.Information, Message = "Process {Parent} that started the service has ended; stopping")]
    private static partial void ParentGone(ILogger log, int parent);
}
