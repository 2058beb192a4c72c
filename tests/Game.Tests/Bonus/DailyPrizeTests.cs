/*
 * Tests the rules of the daily gift chain by sending ReturnPrizeIntent values to a
 * ReturnPrizeManager and reading the state it returns. The manager runs on the clock of a
 * BonusFixture, so moving that clock is how a test lets days pass, skips them or turns time back.
 * One gift can be collected per calendar day, the next opens at midnight, and a missed day costs
 * progress within a block of five. Tests that check saved progress call Restart before reading the
 * player.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

/// <summary>
/// GameManager.ReturnPrizeMissed and the player are shared static state, so these tests must not
/// run beside others that use them.
/// </summary>
[Collection("GameManager")]
public sealed class DailyPrizeTests
{
    private static readonly DateTime Day1 = new(2026, 3, 10, 9, 30, 0);

    /// <summary>
    /// The manager gets the fixture's own clock, so a later SetLocal reaches it too. The caller
    /// owns the fixture and has to dispose it.
    /// </summary>
    private static (BonusFixture Bonus, ReturnPrizeManager Prize) Start(DateTime now, int score = 0)
    {
        var bonus = new BonusFixture(score);
        bonus.SetLocal(now);
        return (bonus, new ReturnPrizeManager(bonus.Clock));
    }

    // Collects the next gift on each of `days` days in a row from the fixture's clock, at 9:30.
    private static void CollectDays(BonusFixture bonus, ReturnPrizeManager prize, int days)
    {
        // The loop index doubles as the slot number, so this works only from a chain at 0. The
        // clock ends on the day after the last collection, with that day's gift due: 4 days from
        // the 1st of a month end on the 5th at 9:30.
        for (var i = 0; i < days; i++)
        {
            Assert.Equal(i, prize.Handle(ReturnPrizeIntent.Collect(i)).CollectedSlot);
            bonus.SetLocal(bonus.Now.Date.AddDays(1).AddHours(9.5));
        }
    }

    [Fact]
    public void A_new_player_collects_day_0_at_once_and_a_second_collect_that_day_pays_nothing()
    {
        var (bonus, prize) = Start(Day1, score: 100);
        using var _ = bonus;
        Assert.True(prize.IsGiftDue());
        Assert.Equal(ReturnPrizeSlotState.Collectable, prize.Open().Slots[0].SlotState);
        var state = prize.Handle(ReturnPrizeIntent.Collect(0));
        Assert.Equal(AmountText.Gain(2000), state.RewardText);
        // Neither the slot just collected nor the next one pays again that day, even at 23:59, so
        // the balance stays at 100 + 2000 = 2100 and the chain at 1.
        prize.Handle(ReturnPrizeIntent.Collect(0));
        prize.Handle(ReturnPrizeIntent.Collect(1));
        bonus.SetLocal(Day1.Date.AddHours(23).AddMinutes(59));
        prize.Handle(ReturnPrizeIntent.Collect(1));
        bonus.Restart();
        Assert.Equal((2100, 1), (bonus.Player.Score, bonus.Player.ReturnPrizeDays));
        Assert.False(prize.IsGiftDue());
    }

    [Fact]
    public void A_gift_collected_just_before_midnight_lets_the_next_open_at_midnight()
    {
        var (bonus, prize) = Start(Day1.Date.AddHours(23).AddMinutes(59).AddSeconds(50));
        using var _ = bonus;
        prize.Handle(ReturnPrizeIntent.Collect(0));
        // 23:59:50 plus 9 seconds leaves one second on the countdown; the next jump lands exactly
        // on midnight, which already counts as the new day.
        bonus.Clock.Jump(TimeSpan.FromSeconds(9));
        Assert.Equal(ReturnPrizeSlotState.ToCome, prize.Handle(ReturnPrizeIntent.Refresh).Slots[1].SlotState);
        Assert.Equal("0:00:01", prize.State.NextEligibleTimeText);
        bonus.Clock.Jump(TimeSpan.FromSeconds(1));
        Assert.Equal(ReturnPrizeSlotState.Collectable, prize.Handle(ReturnPrizeIntent.Refresh).Slots[1].SlotState);
        Assert.Equal(1, prize.Handle(ReturnPrizeIntent.Collect(1)).CollectedSlot);
    }

    /// <summary>
    /// The chain falls to the last multiple of five: 8 goes to 5, 12 to 10, and 5 stays at 5 though
    /// the day still counts as missed. After 25 the calendar is complete, so it starts again at 0
    /// without being marked as missed, with or without skipped days.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 5, true)]
    [InlineData(4, 1, 0, true)]
    [InlineData(12, 3, 10, true)]
    [InlineData(5, 2, 5, true)]
    [InlineData(25, 0, 0, false)]
    [InlineData(25, 4, 0, false)]
    public void A_missed_day_drops_the_chain_to_the_start_of_its_block_of_five(int collected, int daysMissed, int chainAfter, bool missed)
    {
        var (bonus, prize) = Start(Day1);
        using var _ = bonus;
        CollectDays(bonus, prize, collected);
        // CollectDays already stands on the next due day, so adding 1 skips exactly that one day.
        bonus.SetLocal(bonus.Now.AddDays(daysMissed));
        var state = prize.Handle(ReturnPrizeIntent.Refresh);
        Assert.Equal(missed, GameManager.ReturnPrizeMissed);
        Assert.Equal(missed ? "RewardScreen3" : "RewardScreen1", state.NextSuperDailyPrizeText);
        Assert.Equal(ReturnPrizeSlotState.Collectable, state.Slots[chainAfter].SlotState);
        Assert.All(state.Slots.Take(chainAfter), s => Assert.Equal(ReturnPrizeSlotState.Collected, s.SlotState));
        // Only Refresh has run since the gap, so this shows that the fall itself is saved, without
        // a collection.
        bonus.Restart();
        Assert.Equal(chainAfter, bonus.Player.ReturnPrizeDays);
        prize.Handle(ReturnPrizeIntent.Collect(chainAfter));
        // The flag lasts until the next collection, which clears it.
        Assert.False(GameManager.ReturnPrizeMissed);
    }

    [Fact]
    public void A_fallen_back_chain_is_broken_once_a_day_and_not_again_on_every_refresh()
    {
        var (bonus, prize) = Start(Day1);
        using var _ = bonus;
        CollectDays(bonus, prize, 7);
        bonus.SetLocal(bonus.Now.AddDays(1));
        prize.Handle(ReturnPrizeIntent.Refresh);
        var end = bonus.Player.ReturnPrizeEndDate;
        prize.Handle(ReturnPrizeIntent.Refresh);
        // The fall opens a new window that ends at the coming midnight; the second refresh, still
        // inside it, must leave both the chain and that end alone.
        Assert.Equal((5, end, bonus.Now.Date.AddDays(1)), (bonus.Player.ReturnPrizeDays, bonus.Player.ReturnPrizeEndDate, end));
    }

    [Fact]
    public void A_clock_set_back_never_pays_a_second_gift_on_one_day()
    {
        var (bonus, prize) = Start(Day1, score: 0);
        using var _ = bonus;
        prize.Handle(ReturnPrizeIntent.Collect(0));
        foreach (var back in new[] { -1, -3, -30 })
        {
            // Each date is counted from Day1, not from the previous step. The last check, at 14:30
            // on Day1, is still the day of the first gift.
            bonus.SetLocal(Day1.AddDays(back));
            prize.Handle(ReturnPrizeIntent.Collect(1));
        }
        bonus.SetLocal(Day1.AddHours(5));
        prize.Handle(ReturnPrizeIntent.Collect(1));
        Assert.Equal((2000, 1), (bonus.Player.Score, bonus.Player.ReturnPrizeDays));
    }

    [Fact]
    public void A_gift_taken_while_the_clock_ran_days_ahead_keeps_the_chain_until_that_date_comes()
    {
        var (bonus, prize) = Start(Day1.AddDays(10));
        using var _ = bonus;
        prize.Handle(ReturnPrizeIntent.Collect(0));
        bonus.SetLocal(Day1);
        // The next gift is tied to the day after the one on which the clock stood, so going back
        // ten days neither opens it nor breaks the chain.
        Assert.Equal(ReturnPrizeSlotState.ToCome, prize.Handle(ReturnPrizeIntent.Refresh).Slots[1].SlotState);
        bonus.SetLocal(Day1.AddDays(11));
        Assert.Equal(1, prize.Handle(ReturnPrizeIntent.Collect(1)).CollectedSlot);
        Assert.False(GameManager.ReturnPrizeMissed);
    }

    /// <summary>
    /// Hours have no leading zero, minutes and seconds have two digits: 309 seconds is 5 minutes
    /// and 9 seconds.
    /// </summary>
    [Theory]
    [InlineData(309, "0:05:09")]
    [InlineData(86399, "23:59:59")]
    [InlineData(0, "0:00:00")]
    public void The_countdown_shows_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, ReturnPrizePanelManager.Countdown(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// With 4 or 9 gifts collected the next slot, index 4 or 9, is a super gift, which gives
    /// RewardScreen4.
    /// </summary>
    [Theory]
    [InlineData(1, "RewardScreen2")]
    [InlineData(4, "RewardScreen4")]
    [InlineData(9, "RewardScreen4")]
    public void After_a_collection_the_panel_counts_down_and_hints_at_the_next_super_gift(int collected, string hint)
    {
        var (bonus, prize) = Start(Day1);
        using var _ = bonus;
        CollectDays(bonus, prize, collected);
        // Steps back from the next morning to 18:00 on the day of the last collection, six hours
        // before the gift opens at midnight.
        bonus.SetLocal(bonus.Now.Date.AddDays(-1).AddHours(18));
        var state = prize.Handle(ReturnPrizeIntent.Refresh);
        Assert.Equal(("NextGiftAvailableIn", "6:00:00", hint), (state.DailyPrizeText, state.NextEligibleTimeText, state.NextSuperDailyPrizeText));
    }

    /// <summary>
    /// Pairs a gift type with the one counter it must raise. A type without a row here is not
    /// checked by the theory below.
    /// </summary>
    public static TheoryData<DailyPrizeType, Func<PlayerInfo, int>, int> Prizes => new()
    {
        { DailyPrizeType.Coins, p => p.Score, 2000 },
        { DailyPrizeType.WheelSpin, p => p.LuckyWheelSpins, 1 },
        { DailyPrizeType.SlotSpin, p => p.SlotMachineSpins, 1 },
        { DailyPrizeType.FlipAll, p => p.FlipCardsPowerup, 1 },
        { DailyPrizeType.RedBlack, p => p.RemoveRedOrBlackCards, 1 },
        { DailyPrizeType.DoubleScore, p => p.TimesTwoPowerup, 1 },
        { DailyPrizeType.AddTime, p => p.AddTime, 1 },
        { DailyPrizeType.FreeGame, p => p.FreeGames, 1 },
        { DailyPrizeType.CutChains, p => p.RemoveChainPowerup, 1 },
        { DailyPrizeType.RemoveAmp, p => p.RemoveBombs, 1 },
        { DailyPrizeType.RemoveMoon, p => p.RemoveMoonCards, 1 },
        { DailyPrizeType.Wild, p => p.WildCards, 1 },
        { DailyPrizeType.Solo, p => p.RemoveCards, 1 },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void Each_gift_adds_to_its_own_counter(DailyPrizeType type, Func<PlayerInfo, int> counter, int amount)
    {
        // A fresh player's counters stand at 0, so the counter can be compared with the amount
        // directly.
        var player = new PlayerInfo(0);
        var (item, paid, _) = DailyPrize.Of(type);
        BonusGrant.Add(player, item, paid);
        Assert.Equal(amount, counter(player));
    }

    [Fact]
    public void Every_slot_of_the_calendar_pays_and_every_fifth_is_a_super_gift()
    {
        Assert.Equal(ReturnPrizeManager.ChainLength, DailyPrize.Calendar.Count);
        Assert.All(DailyPrize.Calendar, t => Assert.NotEqual(BonusItem.None, DailyPrize.Of(t).Item));
        // Indexes start at 0, so 4 is the fifth day.
        Assert.Equal(new[] { 4, 9, 14, 19, 24 }, Enumerable.Range(0, 25).Where(DailyPrize.IsMajorReward));
    }
}
