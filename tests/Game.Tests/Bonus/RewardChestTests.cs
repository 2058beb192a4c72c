/*
 * Tests the reward chest's rules without the menu: where and when a chest is placed, how its
 * countdown ends, and what its dialog pays. Chest writes a starting state into the fixture's game,
 * then the tests call RewardChestSchedule, RewardChestExpiration or RewardChestDialog with the
 * fixture's clock. Many of them call Restart before asserting, so that the values compared are
 * those that were saved. Placement uses the default settings of seven levels and seven hours
 * unless a test overrides a setting.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Economy;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

[Collection("GameManager")]
public sealed class RewardChestTests
{
    /// <summary>
    /// The levels of the first map, 1 to 25; a chest beyond them belongs to another map.
    /// </summary>
    private static readonly int[] MapLevels = Enumerable.Range(1, 25).ToArray();

    private static void Chest(BonusFixture bonus, int level, bool rewarded, int completed, int current, double hoursLeft)
    {
        bonus.Game.RewardChestLevel = level;
        bonus.Game.RewardChestRewarded = rewarded;
        // Zero or a negative number of hours gives a chest whose time is already up.
        bonus.Game.RewardChestEndTime = bonus.Now.AddHours(hoursLeft);
        bonus.Set(p => (p.CompletedLevel, p.CurrentLevel) = (completed, current));
    }

    /// <summary>
    /// A chest is due when there is none, when its level is completed, when it was collected and
    /// the player has reached its level, or when its time is up, with zero hours left counting as
    /// up. With level 4 completed the new one stands on 4 + 7 = 11. An uncollected chest on level
    /// 10 stays while 9 is the last completed level, even with the player's current level at 13.
    /// </summary>
    [Theory]
    [InlineData(0, false, 4, 5, 1, 11, true)]
    [InlineData(10, false, 10, 14, 1, 17, true)]
    [InlineData(10, false, 9, 13, 1, 10, false)]
    [InlineData(10, true, 9, 10, 1, 16, true)]
    [InlineData(10, true, 7, 8, 1, 10, false)]
    [InlineData(10, false, 7, 8, -0.01, 14, true)]
    [InlineData(10, false, 7, 8, 0, 14, true)]
    public void A_new_chest_is_placed_seven_levels_beyond_the_last_completed_one_when_one_is_due(
        int level, bool rewarded, int completed, int current, double hoursLeft, int chestLevel, bool placed)
    {
        using var bonus = new BonusFixture();
        Chest(bonus, level, rewarded, completed, current, hoursLeft);
        var shown = RewardChestSchedule.SetRewardChest(MapLevels, bonus.Now);
        bonus.Restart();
        Assert.Equal(chestLevel, bonus.Game.RewardChestLevel);
        if (placed) Assert.Equal((false, bonus.Now.AddHours(7)), (bonus.Game.RewardChestRewarded, bonus.Game.RewardChestEndTime));
        // A collected chest that isn't replaced yet keeps its level in the game but is not shown,
        // so the schedule returns null for it.
        Assert.Equal(bonus.Game.RewardChestRewarded ? null : chestLevel, shown);
    }

    [Fact]
    public void A_chest_on_another_map_is_not_shown_on_this_one()
    {
        using var bonus = new BonusFixture();
        Chest(bonus, 30, false, 25, 26, 5);
        Assert.Null(RewardChestSchedule.SetRewardChest(MapLevels, bonus.Now));
        // The chest on level 30 is untouched by the first call and appears once the levels passed
        // in, 26 to 50, include it.
        Assert.Equal(30, RewardChestSchedule.SetRewardChest(Enumerable.Range(26, 25), bonus.Now));
    }

    [Theory]
    [InlineData(RemoteSettingDefaults.RewardChestLevels, -3)]
    [InlineData(RemoteSettingDefaults.RewardChestLevels, 0)]
    [InlineData(RemoteSettingDefaults.RewardChestDuration, -4)]
    [InlineData(RemoteSettingDefaults.RewardChestDuration, 0)]
    public void A_remote_chest_setting_out_of_range_falls_back_to_seven_with_a_log_line(string key, long value)
    {
        using var bonus = new BonusFixture();
        // Copies the defaults and replaces the one setting under test, so the other keeps its
        // valid value.
        bonus.Manager.Remote.SetDefaults(new Dictionary<string, object>(RemoteSettingDefaults.All) { [key] = value });
        using var log = new LogRecorder();
        Chest(bonus, 0, false, 2, 3, 0);
        RewardChestSchedule.SetRewardChest(MapLevels, bonus.Now);
        // Level 2 is completed, so the fallback distance of seven puts the chest on level 9.
        Assert.Equal((9, bonus.Now.AddHours(7)), (bonus.Game.RewardChestLevel, bonus.Game.RewardChestEndTime));
        Assert.Contains(log.Lines, l => l.Contains(key, StringComparison.Ordinal) && l.Contains("out of range", StringComparison.Ordinal));
    }

    [Fact]
    public void The_countdown_runs_on_the_clock_and_a_chest_whose_time_is_up_is_cleared_and_saved()
    {
        using var bonus = new BonusFixture();
        Chest(bonus, 0, false, 2, 3, 0);
        RewardChestSchedule.SetRewardChest(MapLevels, bonus.Now);
        Assert.Equal("7:00:00", RewardChestExpiration.TimeRemainingText(RewardChestExpiration.Refresh(bonus.Now)));
        // Leaves one second of the seven hours, then the next step lands exactly on the end.
        bonus.Clock.Jump(TimeSpan.FromHours(7) - TimeSpan.FromSeconds(1));
        Assert.Equal("0:00:01", RewardChestExpiration.TimeRemainingText(RewardChestExpiration.Refresh(bonus.Now)));
        bonus.Clock.Advance(1);
        // The refresh that finds the time up returns 0 and clears the chest; later refreshes
        // return null because there is no chest left.
        Assert.Equal(0, RewardChestExpiration.Refresh(bonus.Now));
        bonus.Restart();
        Assert.Equal(0, bonus.Game.RewardChestLevel);
        Assert.Null(RewardChestExpiration.Refresh(bonus.Now));
    }

    [Fact]
    public void A_clock_set_back_never_makes_the_countdown_longer_than_a_chest_lasts()
    {
        using var bonus = new BonusFixture();
        Chest(bonus, 0, false, 2, 3, 0);
        RewardChestSchedule.SetRewardChest(MapLevels, bonus.Now);
        bonus.Clock.Jump(TimeSpan.FromHours(3));
        bonus.Clock.Jump(TimeSpan.FromDays(-2));
        // Three hours forward and two days back would leave 7 - 3 + 48 = 52 hours. The refresh
        // cuts this to the full seven, 25,200 seconds, and stores a new end time to match.
        Assert.Equal(7 * 3600, RewardChestExpiration.Refresh(bonus.Now));
        bonus.Restart();
        Assert.Equal(bonus.Now.AddHours(7), bonus.Game.RewardChestEndTime);
    }

    [Theory]
    [InlineData(3000, 0, ChestRewardTypes.FreeSlotsSpin, "3,000")]
    [InlineData(5000, 1, ChestRewardTypes.FreeWheelSpin, "5,000")]
    [InlineData(4321, 2, ChestRewardTypes.FreeGame, "4,321")]
    public void A_chest_gives_coins_and_one_free_item_once_both_are_out(int coins, int item, ChestRewardTypes itemType, string coinText)
    {
        using var bonus = new BonusFixture(100);
        Chest(bonus, 9, false, 2, 3, 5);
        // The draws are queued in the order the dialog makes them, first the coins and then the
        // index of the free item. The queue also checks each value against the range asked for, so
        // 3000 and 5000 test the limits.
        var dialog = new RewardChestDialog(new QueueRandom(coins, item), bonus.Clock);
        var state = dialog.Open();
        Assert.Equal(new[] { new RewardChestItem(ChestRewardTypes.Coins, coins), new RewardChestItem(itemType, 1) }, state.Prizes);
        Assert.Equal((coinText, "X1"), (state.Prizes[0].AmountText, state.Prizes[1].AmountText));
        // Collecting while the prizes are still coming out is ignored; the phase stays at Opening.
        Assert.Equal(RewardChestPhase.Opening, dialog.Handle(RewardChestIntent.Collect).Phase);
        dialog.Advance(5.5);
        Assert.Equal(RewardChestPhase.Collected, dialog.Handle(RewardChestIntent.Collect).Phase);
        // A second collect must not pay again: with 3,000 coins the score ends at 100 + 3,000 =
        // 3,100.
        dialog.Handle(RewardChestIntent.Collect);
        bonus.Restart();
        Assert.Equal(100 + coins, bonus.Player.Score);
        Assert.Equal(1, bonus.Player.SlotMachineSpins + bonus.Player.LuckyWheelSpins + bonus.Player.FreeGames);
        Assert.True(bonus.Game.RewardChestRewarded);
        // No draws are queued, as a collected chest is refused on opening.
        Assert.Equal(RewardChestPhase.Refused, new RewardChestDialog(new QueueRandom(), bonus.Clock).Open().Phase);
    }

    /// <summary>
    /// The chest opens and shuts once per prize: open at 1.5 seconds, shut with the first prize out
    /// at 2.5, open again at 4.0. The second prize is out at 5.0, but Ready, and with it
    /// collecting, comes only by 5.5.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0, false, RewardChestPhase.Opening)]
    [InlineData(1.5, 0, true, RewardChestPhase.Opening)]
    [InlineData(2.5, 1, false, RewardChestPhase.Opening)]
    [InlineData(4.0, 1, true, RewardChestPhase.Opening)]
    [InlineData(5.0, 2, true, RewardChestPhase.Opening)]
    [InlineData(5.5, 2, true, RewardChestPhase.Ready)]
    public void The_prizes_come_out_one_round_at_a_time(double seconds, int shown, bool open, RewardChestPhase phase)
    {
        using var bonus = new BonusFixture();
        Chest(bonus, 9, false, 2, 3, 5);
        var dialog = new RewardChestDialog(new RandomSource(1), bonus.Clock);
        dialog.Open();
        var state = dialog.Advance(seconds);
        // RewardCount is the number of prizes still inside, so it falls from 2 as PrizesShown
        // rises.
        Assert.Equal((shown, open, phase, 2 - shown), (state.PrizesShown, state.ChestOpen, state.Phase, state.RewardCount));
    }

    [Fact]
    public void A_chest_whose_time_ran_out_on_another_map_opens_empty_and_is_cleared()
    {
        using var bonus = new BonusFixture(100);
        Chest(bonus, 9, false, 2, 3, 1);
        // The one hour left is used up exactly, which already counts as expired.
        bonus.Clock.Jump(TimeSpan.FromHours(1));
        Assert.False(RewardChestSchedule.OpensChest(9, bonus.Now));
        Assert.Equal(RewardChestPhase.Refused, new RewardChestDialog(new RandomSource(1), bonus.Clock).Open().Phase);
        bonus.Restart();
        // Refusing the expired chest also removes it from the saved game, and nothing is paid.
        Assert.Equal((0, 100), (bonus.Game.RewardChestLevel, bonus.Player.Score));
    }
}
