using Ferrok.Engine;

namespace Ferrok.Desktop.Notifications;

/// <summary>
/// Runs the reminders' desktop work one job after another, off the frame loop, so a slow tool or
/// bus never holds a frame. Inline, each job runs to its end before the call returns (tests).
/// </summary>
public sealed class NotificationWorker
{
    private readonly bool _inline;
    private readonly object _gate = new();
    private Task _work = Task.CompletedTask;

    public NotificationWorker(bool inline) => _inline = inline;

    public void Run(Action job) => Run(() =>
    {
        job();
        return Task.CompletedTask;
    });

    public void Run(Func<Task> job)
    {
        if (_inline)
        {
            Task.Run(() => Guarded(job)).GetAwaiter().GetResult();
            return;
        }
        lock (_gate)
            _work = _work.ContinueWith(_ => Guarded(job), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
    }

    /// <summary>Waits up to <paramref name="limit"/> for the jobs queued so far; whether they ended.</summary>
    public bool Wait(TimeSpan limit)
    {
        Task work;
        lock (_gate) work = _work;
        return work.Wait(limit);
    }

    private static async Task Guarded(Func<Task> job)
    {
        try
        {
            await job().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Info("A reminder's desktop work failed: {0}", e.Message);
        }
    }
}
