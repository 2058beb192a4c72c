namespace Ferrok.Solitaire;

/// <summary>
/// The device's local notifications: reminders shown at a set local time, whether the game runs
/// or not. Each start clears what earlier starts left and then schedules its own plan.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Adds the reminders to those pending.</summary>
    void Schedule(IReadOnlyList<DailyGiftReminder> reminders);

    /// <summary>Removes every reminder this game left pending, from this run or an earlier one.</summary>
    void CancelAll();
}
