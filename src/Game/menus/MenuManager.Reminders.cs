using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The daily gift's reminders: each start of the menu clears the old plan, then schedules a new one.</summary>
public sealed partial class MenuManager
{
    public const float ClearRemindersDelay = 0.5f;
    public const float ScheduleRemindersDelay = 2f;

    private IEnumerator PlanRemindersAfterStart()
    {
        yield return Wait.Seconds(ClearRemindersDelay);
        LocalNotifications.Facility?.CancelAll();
        yield return Wait.Seconds(ScheduleRemindersDelay - ClearRemindersDelay);
        if (LocalNotifications.Facility is not { } facility) yield break;
        var plan = DailyGiftNotificationManager.Plan(GameManager.LocalNow, GameManager.Random);
        foreach (var reminder in plan) Log.Info("Schedule nofication {0}", reminder.Body);
        facility.Schedule(plan);
    }
}
