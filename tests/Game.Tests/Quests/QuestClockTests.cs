/*
 * Pins down QuestClock's expiry, time-left and progress texts, and the reward caption of
 * QuestItemContainer. Quests are started at one fixed moment and then examined at that moment plus
 * an offset, so no real clock is involved. A limit of 0 minutes means no limit, and a met goal
 * takes precedence over a clock that has run out.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Quests;

/// <summary>When a shown quest runs out, the time left it shows, and the reward caption.</summary>
public class QuestClockTests
{
    private static readonly DateTime Shown = new(2026, 6, 1, 10, 0, 0);

    /// <summary>
    /// With 60 minutes the quest is still valid at exactly 01:00:00 and expires after that, here at
    /// 01:00:01. A progress of 3 meets the default total, so such a quest does not expire even
    /// after five hours. For the time left, 10:00.9 into 30 minutes still shows 0:20:00, and hours
    /// run on past 24 instead of turning into days.
    /// </summary>
    private static Quest Started(int minutes, int progress = 0, int total = 3)
    {
        var quest = new Quest { QuestType = QuestType.WinGames, DurationMinutes = minutes, Total = total, NumberCompleted = progress };
        quest.Start(Shown);
        return quest;
    }

    // minutes, progress of a total of 3, time after the quest was shown → expired
    [Theory]
    [InlineData(60, 0, "00:59:59", false)]
    [InlineData(60, 0, "01:00:00", false)]
    [InlineData(60, 0, "01:00:01", true)]
    [InlineData(60, 2, "05:00:00", true)]
    [InlineData(60, 3, "05:00:00", false)]
    [InlineData(0, 0, "00:00:01", false)]
    [InlineData(0, 0, "40.00:00:00", false)]
    public void Only_a_quest_still_in_progress_with_a_limit_runs_out(int minutes, int progress, string after, bool expired) =>
        Assert.Equal(expired, QuestClock.IsExpired(Started(minutes, progress), Shown + TimeSpan.Parse(after)));

    [Fact]
    public void A_quest_whose_clock_has_not_started_does_not_run_out()
    {
        // Start is not called, so even the latest possible date must not count as past the
        // one-minute limit.
        var quest = new Quest { DurationMinutes = 1 };
        Assert.False(QuestClock.IsExpired(quest, DateTime.MaxValue));
    }

    // minutes, progress, time after showing → time-left text
    [Theory]
    [InlineData(30, 0, "00:10:00", "0:20:00")]
    [InlineData(30, 0, "00:10:00.9", "0:20:00")]
    [InlineData(1440, 0, "00:00:00", "24:00:00")]
    [InlineData(2880, 0, "01:00:05", "46:59:55")]
    [InlineData(60, 0, "03:00:00", "0:00:00")]
    [InlineData(0, 0, "03:00:00", QuestClock.NoLimitText)]
    [InlineData(60, 3, "03:00:00", QuestClock.CompleteText)]
    public void The_time_left_shows_whole_hours_minutes_and_seconds(int minutes, int progress, string after, string expected) =>
        Assert.Equal(expected, QuestClock.RemainingTime(Started(minutes, progress), Shown + TimeSpan.Parse(after)));

    /// <summary>
    /// Thousands are cut, not rounded: 2500 gives x2K and 12500 gives x12K.
    /// </summary>
    [Theory]
    [InlineData(0, "x0")]
    [InlineData(250, "x250")]
    [InlineData(999, "x999")]
    [InlineData(1000, "x1K")]
    [InlineData(2500, "x2K")]
    [InlineData(12500, "x12K")]
    public void The_reward_caption_is_in_full_under_a_thousand_and_in_thousands_from_there(int amount, string caption) =>
        Assert.Equal(caption, QuestItemContainer.FormatPayAmountText(amount));

    [Fact]
    public void Progress_text_caps_the_count_at_the_total()
    {
        var quest = new Quest { QuestType = QuestType.NumberOfCoins, Total = 5000, NumberCompleted = 7300 };
        Assert.Equal("5000/5000", QuestClock.ProgressText(quest));
    }
}
