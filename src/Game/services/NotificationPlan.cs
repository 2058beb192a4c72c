namespace Ferrok.Solitaire;

/// <summary>The reminders still to come, as the plan file keeps them, soonest first.</summary>
public sealed class NotificationPlan
{
    public List<DailyGiftReminder> Reminders { get; set; } = new();
}
