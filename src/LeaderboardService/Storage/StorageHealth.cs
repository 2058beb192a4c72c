using Ferrok.Leaderboard.Seasons;

namespace Ferrok.Leaderboard.Storage;

/// <summary>The last known state of the store that serves the current season. A probe reads it and never
/// waits for the store: once the state is a second old, the next reader starts one check in the background.
/// A request that fails on the store marks it down at once.</summary>
public sealed class StorageHealth(IStandingsStore store, SeasonCalendar calendar, TimeProvider clock, ILogger<StorageHealth> log)
{
    public static readonly TimeSpan RefreshAfter = TimeSpan.FromSeconds(1);

    private volatile bool _healthy;
    private long _checkedAtTicks = long.MinValue;
    private int _checking;

    public bool IsHealthy
    {
        get
        {
            if (clock.GetUtcNow().UtcTicks - Volatile.Read(ref _checkedAtTicks) >= RefreshAfter.Ticks)
                StartCheck();
            return _healthy;
        }
    }

    public void ReportFailure() => _healthy = false;

    /// <summary>Checks now and waits for the answer: at the start, before anything is served.</summary>
    public Task CheckNowAsync() => CheckAsync();

    /// <summary>Checks every <paramref name="interval"/> until stopped, so a probe after a quiet spell reads a
    /// state at most that old rather than the one from before it.</summary>
    public async Task WatchAsync(TimeSpan interval, CancellationToken stop)
    {
        using var timer = new PeriodicTimer(interval);
        while (await timer.WaitForNextTickAsync(stop).ConfigureAwait(false))
        {
            if (Interlocked.CompareExchange(ref _checking, 1, 0) == 0)
                await CheckAsync().ConfigureAwait(false);
        }
    }

    private void StartCheck()
    {
        if (Interlocked.CompareExchange(ref _checking, 1, 0) != 0)
            return;
        _ = Task.Run(CheckAsync);
    }

    private async Task CheckAsync()
    {
        Interlocked.Exchange(ref _checking, 1);
        try
        {
            _healthy = await store.IsHealthyAsync(calendar.Current(), CancellationToken.None).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            // Whatever the store throws, the answer is the same: it is not there.
            _healthy = false;
            log.LogDebug(failure, "The storage health check failed");
        }
        finally
        {
            Volatile.Write(ref _checkedAtTicks, clock.GetUtcNow().UtcTicks);
            Interlocked.Exchange(ref _checking, 0);
        }
    }
}
