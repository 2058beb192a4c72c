using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

[Collection("GameManager")]
public sealed class ReminderPlanTests
{
    // Untranslated, each text reads as its key.
    public ReminderPlanTests() => TextHelper.Table = TranslationTable.Empty;

    [Theory]
    // Monday 2026-06-01: tomorrow is Tuesday, so the third gift text keeps its own words.
    [InlineData(2026, 6, 1, 2, 1, "Notification3")]
    // Sunday 2026-05-31: tomorrow is Monday, the third gift text is the sale.
    [InlineData(2026, 5, 31, 2, 1, DailyGiftNotificationManager.SaleText)]
    [InlineData(2026, 5, 31, 0, 2, "Notification1")]
    // Wednesday: tomorrow is Thursday.
    [InlineData(2026, 6, 3, 2, 0, "Notification3")]
    public void A_start_plans_six_reminders_over_the_next_three_days_with_one_gift_and_one_running_out_text(int y, int m, int d, int a, int b, string giftText)
    {
        var start = new DateTime(y, m, d, 15, 20, 0);
        var plan = DailyGiftNotificationManager.Plan(start, new QueueRandom(a, b));
        var tomorrow = start.Date.AddDays(1);
        Assert.Equal(
            new[] { tomorrow.AddHours(12), tomorrow.AddHours(20), tomorrow.AddHours(37), tomorrow.AddHours(45), tomorrow.AddHours(59), tomorrow.AddHours(67) },
            plan.Select(r => r.DeliveryTime));
        var runningOut = DailyGiftNotificationManager.RunningOutKeys[b];
        Assert.Equal(new[] { giftText, runningOut, giftText, runningOut, giftText, runningOut }, plan.Select(r => r.Body));
        Assert.All(plan, r => Assert.Equal("Ferroks Solitaire", r.Title));
    }

    [Fact]
    public void A_start_a_minute_before_midnight_still_counts_from_the_next_midnight()
    {
        var plan = DailyGiftNotificationManager.Plan(new DateTime(2026, 6, 1, 23, 59, 0), new QueueRandom(0, 0));
        Assert.Equal(new DateTime(2026, 6, 2, 12, 0, 0), plan[0].DeliveryTime);
    }
}
