using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Notifications;

/// <summary>
/// Reminders on a Linux desktop. The plan lives in the data directory (<see cref="PlannedNotifications"/>).
/// While the game runs, a reminder that falls due is shown through the session bus's notification
/// service. When the game closes, the reminders still to come become systemd user timers that run
/// notify-send at their time; the next start stops them. Without a session bus the facility says so
/// once and does nothing else; without the timer tools nothing waits for the closed game (logged once).
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications, INotificationBus
{
    private readonly ToolRunner _tools;
    private readonly ISessionBus? _bus;
    private readonly NotificationWorker _worker;
    private readonly PlannedNotifications _plan;
    private volatile bool _busAnswers;
    private bool _saidNoTimers;
    private bool? _sessionAnswers;

    /// <param name="background">
    /// The bus, the tools and the plan file work on one worker, in order, so a slow desktop service
    /// never holds a frame; the close waits for them. Off, they run at once (tests).
    /// </param>
    public DesktopNotifications(string planPath, ISessionBus? bus, ToolRunner? tools = null, bool background = false)
    {
        _tools = tools ?? new ToolRunner();
        _bus = bus;
        _worker = new NotificationWorker(inline: !background);
        _plan = new PlannedNotifications(planPath, this, _worker.Run);
        if (bus == null) Log.Info("No session bus ({0} is not set); daily gift reminders are off", DBusNotificationBus.AddressVariable);
        else _worker.Run(Connect);
    }

    /// <summary>The facility of this desktop session, with its plan in <paramref name="dataDirectory"/>.</summary>
    public static DesktopNotifications ForSession(string dataDirectory) =>
        new(NotificationPlanFile.In(dataDirectory), DBusNotificationBus.FromEnvironment(), background: true);

    /// <summary>How many timers a run may leave; the plan of one start is six.</summary>
    public const int MaxTimers = 12;

    public IReadOnlyList<DailyGiftReminder> Pending => _plan.Pending;

    public void Schedule(IReadOnlyList<DailyGiftReminder> reminders) => _plan.Schedule(reminders);

    public void CancelAll()
    {
        _plan.CancelAll();
        _worker.Run(() =>
        {
            if (_busAnswers && SystemctlIfSessionAnswers() is { } systemctl)
                _tools.Run(systemctl, NotificationCommands.StopArguments(MaxTimers));
        });
    }

    /// <summary>Shows, once each, the reminders due by <paramref name="localNow"/>.</summary>
    public void Poll(DateTime localNow) => _plan.Poll(localNow);

    void INotificationBus.Show(DailyGiftReminder reminder)
    {
        if (_bus is not { } bus) return;
        _worker.Run(() => _busAnswers ? bus.NotifyAsync(reminder) : Task.CompletedTask);
    }

    /// <summary>Waits up to <paramref name="limit"/> for the work queued so far (the close, tests).</summary>
    public bool Flush(TimeSpan limit) => _worker.Wait(limit);

    /// <summary>At the game's close: the reminders still to come become user timers.</summary>
    public void LeaveTimers()
    {
        // What is still queued (the start's clean-up, a reminder on show, the plan file) goes first.
        Flush(ToolRunner.Timeout * 2);
        if (!_busAnswers || Pending.Count == 0) return;
        var notifySend = _tools.Find(NotificationCommands.NotifySend);
        var systemdRun = _tools.Find(NotificationCommands.SystemdRun);
        if (notifySend == null || systemdRun == null || SystemctlIfSessionAnswers() == null)
        {
            if (!_saidNoTimers) Log.Info("No user timers on this desktop; reminders are not kept after the game closes");
            _saidNoTimers = true;
            return;
        }
        var count = Math.Min(Pending.Count, MaxTimers);
        for (var i = 0; i < count; i++)
            _tools.Run(systemdRun, NotificationCommands.TimerArguments(Pending[i], i, notifySend));
    }

    private async Task Connect()
    {
        var (connected, reason) = await _bus!.ConnectAsync().ConfigureAwait(false);
        _busAnswers = connected;
        if (!connected) Log.Info("The session bus at {0} does not answer ({1}); daily gift reminders are off", _bus.Address, reason ?? "no reason given");
    }

    private string? SystemctlIfSessionAnswers()
    {
        var systemctl = _tools.Find(NotificationCommands.Systemctl);
        if (systemctl == null) return null;
        _sessionAnswers ??= NotificationCommands.SessionAnswers(_tools.Run(systemctl, NotificationCommands.ProbeArguments()));
        return _sessionAnswers == true ? systemctl : null;
    }
}
