/*
 * Checks the daily gift's reminders from the menu start to the notification service, using a real
 * PlannedNotifications over a plan file in a temporary folder and a bus that records what it is
 * told to show. Start installs the facility in the static LocalNotifications.Facility, opens the
 * menu and runs the host past the scheduling moment. The plan file is what one run hands to the
 * next, so a test makes two starts, or writes the file itself, to stand for a game that was closed
 * in between. Delivery is driven by passing a time to Poll, and the result is read from both the
 * bus and the file.
 */
using Ferrok.Game.Tests.Menus;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

/// <summary>
/// The reminders through the planned facility, as the window runs them: a start writes its plan to
/// the plan file, a due reminder goes to the notification service once, and the next start replaces the file.
/// </summary>
[Collection("GameManager")]
public sealed class ReminderDeliveryTests : IDisposable
{
    private readonly TempFolder _planFolder = new();
    private readonly RecordingBus _bus = new();

    private string PlanPath => NotificationPlanFile.In(_planFolder.Path);

    public void Dispose()
    {
        // The facility is static, so it is cleared here to keep a later test from scheduling into
        // this one's plan.
        LocalNotifications.Facility = null;
        _planFolder.Dispose();
    }

    /// <summary>One run of the game: a new facility over the same plan file, started <paramref name="daysLater"/> days on.</summary>
    private (PlannedNotifications Facility, MenuFixture Game) Start(int daysLater)
    {
        var facility = new PlannedNotifications(PlanPath, _bus);
        // The facility must be in place before the menu runs, because the menu's timed step
        // schedules through it. The clock is moved before ToMenu so that the reminders are counted
        // from the later day.
        LocalNotifications.Facility = facility;
        var game = new MenuFixture();
        game.Host.Clock.Jump(TimeSpan.FromDays(daysLater));
        game.ToMenu();
        // Half a second beyond the delay, so the plan has been written when the method returns.
        // The caller owns the returned game and disposes it.
        game.Host.RunFor(MenuManager.ScheduleRemindersDelay + 0.5);
        return (facility, game);
    }

    [Fact]
    public void A_start_keeps_six_reminders_in_the_plan_file_and_the_next_start_replaces_them()
    {
        var (_, first) = Start(daysLater: 0);
        DateTime firstTomorrow;
        // The date is read while the first game's clock is at hand; leaving the using ends that
        // game before the second one starts.
        using (first) firstTomorrow = first.Host.Clock.Now.LocalDateTime.Date.AddDays(1);
        var firstPlan = NotificationPlanFile.Read(PlanPath);
        // Hours count from tomorrow's midnight and run past 24 for the later days: 37 is 13:00 on
        // the second day, 59 is 11:00 on the third.
        Assert.Equal(new[] { 12, 20, 37, 45, 59, 67 }.Select(h => firstTomorrow.AddHours(h)), firstPlan.Select(r => r.DeliveryTime));
        Assert.All(firstPlan, r => Assert.Equal("Ferroks Solitaire", r.Title));
        AssertTexts(firstPlan);

        var (second, game) = Start(daysLater: 1);
        using (game)
        {
            var secondTomorrow = game.Host.Clock.Now.LocalDateTime.Date.AddDays(1);
            Assert.Equal(firstTomorrow.AddDays(1), secondTomorrow);
            var kept = NotificationPlanFile.Read(PlanPath);
            Assert.Equal(new[] { 12, 20, 37, 45, 59, 67 }.Select(h => secondTomorrow.AddHours(h)), kept.Select(r => r.DeliveryTime));
            Assert.Equal(second.Pending, kept);
        }
        Assert.Empty(_bus.Shown);
    }

    [Fact]
    public void A_reminder_that_falls_due_while_the_game_runs_is_shown_once_and_leaves_the_plan_file()
    {
        var (facility, game) = Start(daysLater: 0);
        using (game)
        {
            var firstDue = facility.Pending[0].DeliveryTime;
            // One second early must show nothing; the poll a minute after the due time delivers.
            facility.Poll(firstDue.AddSeconds(-1));
            Assert.Empty(_bus.Shown);

            game.Host.Clock.Set(new DateTimeOffset(firstDue.AddMinutes(1)));
            facility.Poll(game.Host.Clock.Now.LocalDateTime);
            // The repeated poll at the same time proves that a delivered reminder is not shown
            // again.
            facility.Poll(game.Host.Clock.Now.LocalDateTime);

            var shown = Assert.Single(_bus.Shown);
            Assert.Equal(firstDue, shown.DeliveryTime);
            Assert.Equal(5, NotificationPlanFile.Read(PlanPath).Count);
            Assert.DoesNotContain(shown, NotificationPlanFile.Read(PlanPath));
        }
    }

    [Fact]
    public void A_kept_reminder_whose_time_went_by_while_the_game_was_closed_is_not_shown_late()
    {
        var now = new DateTime(2026, 6, 1, 12, 0, 0);
        var missed = new DailyGiftReminder(now.AddHours(-3), "Ferroks Solitaire", "missed");
        var coming = new DailyGiftReminder(now.AddHours(2), "Ferroks Solitaire", "coming");
        // Written with the later reminder first, so the result can't depend on the file being in
        // time order.
        NotificationPlanFile.Write(PlanPath, new[] { coming, missed });
        var facility = new PlannedNotifications(PlanPath, _bus);

        facility.Poll(now);
        Assert.Empty(_bus.Shown);
        // The missed reminder, three hours old, has left the file without being shown, while the
        // one two hours ahead is kept.
        Assert.Equal(new[] { coming }, NotificationPlanFile.Read(PlanPath));

        // Polling at exactly the delivery time counts as due.
        facility.Poll(now.AddHours(2));
        Assert.Equal(new[] { coming }, _bus.Shown);
    }

    [Fact]
    public void A_damaged_plan_file_starts_an_empty_plan()
    {
        File.WriteAllText(PlanPath, "{ not json");
        Assert.Empty(new PlannedNotifications(PlanPath, _bus).Pending);
    }

    // The same gift text on all three days, the same running-out text, each from its own set.
    private static void AssertTexts(IReadOnlyList<DailyGiftReminder> plan)
    {
        // The plan alternates, gift texts at even positions and running-out texts at odd ones, so
        // one distinct body per half means one draw served all three days.
        var gifts = plan.Where((_, i) => i % 2 == 0).Select(r => r.Body).Distinct().ToArray();
        var runningOut = plan.Where((_, i) => i % 2 == 1).Select(r => r.Body).Distinct().ToArray();
        // The sale text is accepted too, since it can take the place of a gift text depending on
        // the weekday.
        var giftTexts = DailyGiftNotificationManager.GiftKeys.Select(Translated).Append(DailyGiftNotificationManager.SaleText);
        Assert.Contains(Assert.Single(gifts), giftTexts);
        Assert.Contains(Assert.Single(runningOut), DailyGiftNotificationManager.RunningOutKeys.Select(Translated));
    }

    private static string Translated(string key) => TextHelper.GetTranslation(key) ?? key;

    private sealed class RecordingBus : INotificationBus
    {
        public List<DailyGiftReminder> Shown { get; } = new();

        public void Show(DailyGiftReminder reminder) => Shown.Add(reminder);
    }
}
