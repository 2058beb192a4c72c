/*
 * Checks the rules of DailyRecord on plain lists of results, with no game running and a fixed
 * Today, so the outcome does not depend on the clock. Day and Record build the lists from date
 * texts. Some calls change the list they are given: Add may append or trim, and Pending rewrites
 * the send state of results that are too old. The last test goes through ProfileRepair, which
 * brings a damaged list back to the form the other rules expect.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Daily;

/// <summary>The player's record of days: one counted result a day, the streak of days in a row, a month's marks, what still waits to be sent.</summary>
public sealed class DailyRecordTests
{
    /// <summary>
    /// Four days into January, so a run of five days reaches back into the previous year.
    /// </summary>
    private static readonly DateOnly Today = new(2027, 1, 4);

    /// <summary>
    /// Sent is the default, which keeps a result out of Pending unless a test asks for another
    /// state.
    /// </summary>
    private static DailyResult Day(string day, bool cleared = false, DailySendState send = DailySendState.Sent) =>
        new() { Day = day, Cleared = cleared, Send = send };

    private static List<DailyResult> Record(params string[] days) => days.Select(d => Day(d)).ToList();

    /// <summary>
    /// Each row gives the days played and the expected streak. With the 4th, 3rd and 1st, the
    /// missing 2nd ends the run at 2.
    /// </summary>
    public static TheoryData<string[], int> Streaks => new()
    {
        { Array.Empty<string>(), 0 },
        { new[] { "2027-01-04" }, 1 },
        // Not yet played today: the run up to yesterday still stands.
        { new[] { "2027-01-03", "2027-01-02" }, 2 },
        { new[] { "2027-01-04", "2027-01-03", "2027-01-01" }, 2 },
        // Across the turn of the year, in any order.
        { new[] { "2026-12-31", "2027-01-02", "2027-01-04", "2027-01-01", "2027-01-03" }, 5 },
        // The day before yesterday is too long ago.
        { new[] { "2027-01-02", "2027-01-01" }, 0 },
        // A day in the future or a damaged date adds nothing.
        { new[] { "2027-01-05", "garbage", "2027-01-04" }, 1 },
    };

    [Theory]
    [MemberData(nameof(Streaks))]
    public void The_streak_counts_the_days_played_in_a_row_up_to_today(string[] days, int streak) =>
        Assert.Equal(streak, DailyRecord.Streak(Record(days), Today));

    [Fact]
    public void The_calendar_marks_the_months_days_played_and_cleared_and_no_other_months()
    {
        var record = new List<DailyResult>
        {
            Day("2027-01-01", cleared: true), Day("2027-01-03"), Day("2027-01-31", cleared: true),
            Day("2026-12-03", cleared: true), Day("2027-02-01"),
        };

        // Index 0 is the first of the month, so the 31st is at index 30. The cleared 3 December
        // shares its day number with 3 January, which was merely played; if months were mixed up,
        // marks[2] would be Cleared.
        var marks = DailyRecord.Marks(record, 2027, 1);

        Assert.Equal(31, marks.Length);
        Assert.Equal(DayMark.Cleared, marks[0]);
        Assert.Equal(DayMark.None, marks[1]);
        Assert.Equal(DayMark.Played, marks[2]);
        Assert.Equal(DayMark.Cleared, marks[30]);
        Assert.Equal(3, marks.Count(m => m != DayMark.None));
        // 2028 is a leap year, so the length must follow the year as well as the month.
        Assert.Equal(29, DailyRecord.Marks(record, 2028, 2).Length);
    }

    [Fact]
    public void Only_the_first_result_of_a_day_counts_and_the_list_keeps_its_bound()
    {
        var record = new List<DailyResult>();
        Assert.True(DailyRecord.Add(record, Day("2027-01-04", cleared: false)));
        Assert.False(DailyRecord.Add(record, Day("2027-01-04", cleared: true)));
        Assert.False(DailyRecord.Find(record, Today)!.Cleared);

        // Adds MostDays + 10 earlier days, going backwards from yesterday. With today that makes
        // MostDays + 11, so eleven must go, and the day MostDays before today is the most recent
        // one missing.
        for (var i = 1; i <= DailyRecord.MostDays + 10; i++) DailyRecord.Add(record, Day(DailyRecord.DayText(Today.AddDays(-i))));

        Assert.Equal(DailyRecord.MostDays, record.Count);
        // The oldest go; today and the latest days stay.
        Assert.NotNull(DailyRecord.Find(record, Today));
        Assert.Null(DailyRecord.Find(record, Today.AddDays(-DailyRecord.MostDays)));
    }

    [Fact]
    public void Results_of_today_and_yesterday_wait_to_be_sent_and_older_ones_are_dropped()
    {
        var record = new List<DailyResult>
        {
            Day("2027-01-04", send: DailySendState.Waiting), Day("2027-01-03", send: DailySendState.Waiting),
            Day("2027-01-02", send: DailySendState.Waiting), Day("2027-01-01", send: DailySendState.Sent),
        };

        // The call also has a side effect: the waiting result of 2 January, two days old, becomes
        // Dropped, while the one already Sent keeps its state.
        var pending = DailyRecord.Pending(record, Today);

        Assert.Equal(new[] { "2027-01-04", "2027-01-03" }, pending.Select(r => r.Day));
        Assert.Equal(DailySendState.Dropped, record[2].Send);
        Assert.Equal(DailySendState.Sent, record[3].Send);
    }

    [Fact]
    public void A_damaged_record_is_repaired_on_load_to_one_sendable_result_a_day()
    {
        // Six entries go in and two come out. The null, the month 13 and the entry with an
        // undefined send state go, and of the two for 3 January the first stays, so its Cleared is
        // false.
        var player = new PlayerInfo(100)
        {
            DailyResults = new List<DailyResult>
            {
                null!, Day("2027-13-01"), Day("2027-01-03"), Day("2027-01-03", cleared: true),
                new() { Day = "2027-01-04", CardsLeft = -3, Seconds = double.NaN, LongestStreak = 5000, Send = (DailySendState)9 },
                new() { Day = "2027-01-02", CardsLeft = 2000, Seconds = 1e9, LongestStreak = -1 },
            },
        };

        ProfileRepair.Apply(player, 200);

        Assert.Equal(new[] { "2027-01-03", "2027-01-02" }, player.DailyResults.Select(r => r.Day));
        Assert.False(player.DailyResults[0].Cleared);
        // Values out of range are pulled to the nearest limit rather than costing the player the
        // day: 2000 cards become 1000, 1e9 seconds become 86400 (24 hours), and a streak of -1
        // becomes 0.
        Assert.Equal((1000, 86400.0, 0), (player.DailyResults[1].CardsLeft, player.DailyResults[1].Seconds, player.DailyResults[1].LongestStreak));
    }
}
