/*
 * Checks when and in what order the menu clears and schedules the daily gift's reminders, with a
 * recording facility in place of the device. The constructor puts the recorder in the static
 * LocalNotifications.Facility before a test builds its MenuFixture, and Dispose takes it out
 * again. The tests advance the host's time past the menu's two delays, then compare the recorded
 * calls and the pending reminders.
 */
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

/// <summary>The daily gift's reminders as the menu hands them to the notifications facility.</summary>
[Collection("GameManager")]
public sealed class ReminderScheduleTests : IDisposable
{
    private readonly RecordingNotifications _device = new();

    public ReminderScheduleTests() => LocalNotifications.Facility = _device;

    public void Dispose() => LocalNotifications.Facility = null;

    [Fact]
    public void A_start_clears_the_earlier_plan_then_schedules_six_reminders_from_tomorrow()
    {
        var stale = new DailyGiftReminder(new DateTime(2020, 1, 1, 12, 0, 0), "old", "left by an earlier start");
        _device.Schedule(new[] { stale });
        // Forgets the call made by this setup, so the log holds what the menu does; the stale
        // reminder itself stays pending.
        _device.Calls.Clear();

        using var game = new MenuFixture().ToMenu();
        game.Host.RunFor(MenuManager.ScheduleRemindersDelay + 0.5);

        Assert.Equal(new[] { "cancel", "schedule 6" }, _device.Calls);
        Assert.DoesNotContain(stale, _device.Pending);
        var tomorrow = game.Host.Clock.Now.LocalDateTime.Date.AddDays(1);
        Assert.Equal(
            DailyGiftNotificationManager.Times.Select(t => tomorrow.AddHours(t.Hours)),
            _device.Pending.Select(r => r.DeliveryTime));
        Assert.All(_device.Pending, r => Assert.Equal(DailyGiftNotificationManager.NotificationTitle, r.Title));
        // Pairs each planned time with the reminder at the same position, which relies on the
        // order asserted just above, then groups the bodies by kind.
        var byKind = DailyGiftNotificationManager.Times.Zip(_device.Pending).ToLookup(p => p.First.RunningOut, p => p.Second.Body);
        Assert.Single(byKind[false].Distinct());
        Assert.Single(byKind[true].Distinct());
        Assert.Contains(byKind[true].First(), DailyGiftNotificationManager.RunningOutKeys.Select(k => TextHelper.GetTranslation(k) ?? k));
        Assert.Contains(game.Lines, l => l.StartsWith("Schedule nofication ", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_is_cleared_or_scheduled_before_its_moment()
    {
        using var game = new MenuFixture().ToMenu();
        _device.Calls.Clear();
        var menuStartedAgo = 0.0;
        // Small steps find the moment of the first call to within 0.05 seconds; the upper bound
        // ends the loop if no call comes.
        while (_device.Calls.Count == 0 && menuStartedAgo < MenuManager.ScheduleRemindersDelay + 1)
        {
            game.Host.RunFor(0.05);
            menuStartedAgo += 0.05;
        }
        Assert.Equal(new[] { "cancel" }, _device.Calls);
        // Stops about 0.2 seconds short of the scheduling moment, a margin wider than the 0.05
        // step of the search. The further 0.4 seconds then crosses it.
        game.Host.RunFor(MenuManager.ScheduleRemindersDelay - MenuManager.ClearRemindersDelay - 0.2);
        Assert.Equal(new[] { "cancel" }, _device.Calls);
        game.Host.RunFor(0.4);
        Assert.Equal(new[] { "cancel", "schedule 6" }, _device.Calls);
    }

    [Fact]
    public void Two_starts_leave_one_plan_of_six()
    {
        foreach (var _ in Enumerable.Range(0, 2))
        {
            using var game = new MenuFixture().ToMenu();
            game.Host.RunFor(MenuManager.ScheduleRemindersDelay + 0.5);
        }
        // Both starts share one recorder, so twelve would remain if the second start did not
        // cancel first.
        Assert.Equal(6, _device.Pending.Count);
        Assert.Equal(new[] { "cancel", "schedule 6", "cancel", "schedule 6" }, _device.Calls);
    }
}
