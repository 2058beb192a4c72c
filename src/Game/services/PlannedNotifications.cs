using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The reminders of this game, kept in a plan file so that each start replaces the last start's plan
/// whole. While the game runs, <see cref="Poll"/> hands each reminder that falls due to the
/// notification service once. Reminders of the kept plan whose time went by while the game was closed
/// are dropped at the first poll, not shown late: the desktop's own timers showed them then. The file
/// is written through <c>offFrame</c> (a background worker on the desktop), so no frame waits for the disk.
/// </summary>
public sealed class PlannedNotifications : ILocalNotifications
{
    private readonly string _path;
    private readonly INotificationBus _bus;
    private readonly Action<Action> _offFrame;
    private readonly List<DailyGiftReminder> _pending;
    private readonly HashSet<DailyGiftReminder> _kept;
    private bool _polled;

    public PlannedNotifications(string planPath, INotificationBus bus, Action<Action>? offFrame = null)
    {
        _path = planPath;
        _bus = bus;
        _offFrame = offFrame ?? (write => write());
        _pending = NotificationPlanFile.Read(planPath).OrderBy(r => r.DeliveryTime).ToList();
        _kept = _pending.ToHashSet();
    }

    /// <summary>The reminders still to come, soonest first.</summary>
    public IReadOnlyList<DailyGiftReminder> Pending => _pending;

    public void Schedule(IReadOnlyList<DailyGiftReminder> reminders)
    {
        _pending.AddRange(reminders);
        _pending.Sort((x, y) => x.DeliveryTime.CompareTo(y.DeliveryTime));
        Keep();
    }

    public void CancelAll()
    {
        _pending.Clear();
        Keep();
    }

    /// <summary>Shows, once each, the reminders due by <paramref name="localNow"/>.</summary>
    public void Poll(DateTime localNow)
    {
        if (!_polled) DropMissed(localNow);
        var due = 0;
        while (due < _pending.Count && _pending[due].DeliveryTime <= localNow) due++;
        if (due == 0) return;
        foreach (var reminder in _pending.Take(due)) _bus.Show(reminder);
        _pending.RemoveRange(0, due);
        Keep();
    }

    private void DropMissed(DateTime localNow)
    {
        _polled = true;
        var missed = _pending.RemoveAll(r => _kept.Contains(r) && r.DeliveryTime <= localNow);
        if (missed == 0) return;
        Log.Info("{0} reminders of the kept plan fell due while the game was closed; they are not shown again", missed);
        Keep();
    }

    private void Keep()
    {
        var snapshot = _pending.ToArray();
        _offFrame(() => NotificationPlanFile.Write(_path, snapshot));
    }
}
