namespace Ferrok.Solitaire;

/// <summary>
/// A facility without a device: keeps the pending reminders and a log of the calls, for runs
/// without a desktop (the bot runner, the tests).
/// </summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    private readonly List<DailyGiftReminder> _pending = new();

    public IReadOnlyList<DailyGiftReminder> Pending => _pending;

    /// <summary>The calls in order: "cancel" or "schedule N".</summary>
    public List<string> Calls { get; } = new();

    public void Schedule(IReadOnlyList<DailyGiftReminder> reminders)
    {
        _pending.AddRange(reminders);
        Calls.Add($"schedule {reminders.Count}");
    }

    public void CancelAll()
    {
        _pending.Clear();
        Calls.Add("cancel");
    }
}
