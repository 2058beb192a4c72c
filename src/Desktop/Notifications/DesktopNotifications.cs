using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Notifications;

/// <summary>
/// Reminders on a Linux desktop. While the game runs, a reminder that falls due is shown with
/// notify-send. When the game closes, the reminders still to come become systemd user timers that
/// run notify-send at their time; the next start stops them. Without notify-send nothing is shown,
/// and without a user session manager nothing waits for the closed game; each is logged once.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications
{
    private readonly ToolRunner _tools;
    private readonly List<DailyGiftReminder> _pending = new();
    private string? _notifySend;
    private bool _lookedUp;
    private bool _saidNoTimers;
    private readonly bool _background;
    private Task _work = Task.CompletedTask;

    /// <param name="background">
    /// The tools run on one worker, in order, so a slow desktop service never holds a frame; the
    /// close waits for them. Off, they run at once (tests).
    /// </param>
    public DesktopNotifications(ToolRunner? tools = null, bool background = false)
    {
        _tools = tools ?? new ToolRunner();
        _background = background;
    }

    /// <summary>How many timers a run may leave; the plan of one start is six.</summary>
    public const int MaxTimers = 12;

    public IReadOnlyList<DailyGiftReminder> Pending => _pending;

    public void Schedule(IReadOnlyList<DailyGiftReminder> reminders)
    {
        _pending.AddRange(reminders);
        _pending.Sort((x, y) => x.DeliveryTime.CompareTo(y.DeliveryTime));
    }

    public void CancelAll()
    {
        _pending.Clear();
        Do(() =>
        {
            if (SystemctlIfSessionAnswers() is { } systemctl)
                _tools.Run(systemctl, NotificationCommands.StopArguments(MaxTimers));
        });
    }

    /// <summary>Shows, once each, the reminders due by <paramref name="localNow"/>.</summary>
    public void Poll(DateTime localNow)
    {
        while (_pending.Count > 0 && _pending[0].DeliveryTime <= localNow)
        {
            var reminder = _pending[0];
            _pending.RemoveAt(0);
            Do(() =>
            {
                if (NotifySend() is { } path) _tools.Run(path, NotificationCommands.ShowArguments(reminder));
            });
        }
    }

    /// <summary>At the game's close: the reminders still to come become user timers.</summary>
    public void LeaveTimers()
    {
        // What is still queued (the start's clean-up, a reminder on show) goes first.
        _work.Wait(ToolRunner.Timeout * 2);
        if (_pending.Count == 0) return;
        var notifySend = NotifySend();
        var systemdRun = _tools.Find(NotificationCommands.SystemdRun);
        if (notifySend == null || systemdRun == null || SystemctlIfSessionAnswers() == null)
        {
            if (!_saidNoTimers) Log.Info("No user timers on this desktop; reminders are not kept after the game closes");
            _saidNoTimers = true;
            return;
        }
        var count = Math.Min(_pending.Count, MaxTimers);
        for (var i = 0; i < count; i++)
            _tools.Run(systemdRun, NotificationCommands.TimerArguments(_pending[i], i, notifySend));
    }

    private void Do(Action action)
    {
        if (!_background)
        {
            action();
            return;
        }
        _work = _work.ContinueWith(_ => action(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private string? NotifySend()
    {
        if (_lookedUp) return _notifySend;
        _lookedUp = true;
        _notifySend = _tools.Find(NotificationCommands.NotifySend);
        if (_notifySend == null) Log.Info("notify-send not found; reminders are not shown");
        return _notifySend;
    }

    private bool? _sessionAnswers;

    private string? SystemctlIfSessionAnswers()
    {
        var systemctl = _tools.Find(NotificationCommands.Systemctl);
        if (systemctl == null) return null;
        _sessionAnswers ??= NotificationCommands.SessionAnswers(_tools.Run(systemctl, NotificationCommands.ProbeArguments()));
        return _sessionAnswers == true ? systemctl : null;
    }
}
