/*
 * Drives the slot machine's pay table, controller and reels directly, with no screen in between. A
 * seeded RandomSource makes each spin repeatable, and BonusFixture supplies the player whose score
 * and free spins are charged. The tests open the controller, send it a Pull, then pass time with
 * Advance until the reels stop. The prize reaches the balance at the pull, while the state shows
 * it as text when the last reel stops, so money and display are checked at different moments.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Economy;
using Ferrok.Game.Tests.Support;
using Ferrok.Solitaire;
using static Ferrok.Solitaire.ReelItemType;

namespace Ferrok.Game.Tests.Bonus;

[Collection("GameManager")]
public sealed class SlotMachineTests
{
    /// <summary>
    /// Prizes are for a cost of 2500, so 1,000,000 is a multiplier of 400 and 2,000 one of 0.8,
    /// which is less than the pull cost. Tombstones count on any reel: two pay 3,000 and one pays
    /// 2,000 whatever stands beside it, while two jackpots without a tombstone pay nothing.
    /// </summary>
    public static TheoryData<ReelItemType[], int, string?> PayTable => new()
    {
        { new[] { Jackpot, Jackpot, Jackpot }, 1_000_000, "SlotWin8" },
        { new[] { Guitar, Guitar, Guitar }, 100_000, "SlotWin7" },
        { new[] { Amp, Amp, Amp }, 50_000, "SlotWin6" },
        { new[] { Meter, Meter, Meter }, 20_000, "SlotWin5" },
        { new[] { Bus, Bus, Bus }, 10_000, "SlotWin4" },
        { new[] { Tombstone, Tombstone, Tombstone }, 6_000, "SlotWin3" },
        { new[] { Tombstone, Guitar, Tombstone }, 3_000, "SlotWin2" },
        { new[] { Bus, Tombstone, Tombstone }, 3_000, "SlotWin2" },
        { new[] { Amp, Jackpot, Tombstone }, 2_000, "SlotWin1" },
        { new[] { Tombstone, Jackpot, Jackpot }, 2_000, "SlotWin1" },
        { new[] { Jackpot, Jackpot, Guitar }, 0, null },
        { new[] { Meter, Bus, Amp }, 0, null },
    };

    [Theory]
    [MemberData(nameof(PayTable))]
    public void Three_of_a_kind_and_tombstones_on_any_reel_pay_their_multiple_of_the_cost(ReelItemType[] symbols, int prize, string? winEvent)
    {
        var (multiplier, name) = SMPayTable.Of(symbols);
        Assert.Equal(prize, SMPayTable.Prize(multiplier, 2500));
        Assert.Equal(winEvent, name);
    }

    /// <summary>
    /// Free spins do not stand in for the balance: 2499 coins with 3 free spins is refused and both
    /// stay as they were. With 4000 coins and 2 free spins the pull takes a spin and leaves the
    /// 4000.
    /// </summary>
    [Theory]
    [InlineData(2500, 0, true, 0, 0)]
    [InlineData(2499, 0, false, 2499, 0)]
    [InlineData(2499, 3, false, 2499, 3)]
    [InlineData(4000, 2, true, 4000, 1)]
    [InlineData(2500, 1, true, 2500, 0)]
    public void A_pull_needs_the_cost_in_the_balance_and_uses_a_free_spin_before_coins(int score, int freeSpins, bool pulls, int scoreBeforePrize, int spinsAfter)
    {
        using var bonus = new BonusFixture(score);
        bonus.Set(p => p.SlotMachineSpins = freeSpins);
        var machine = new SMController(new RandomSource(11));
        machine.Open();
        var state = machine.Handle(SMIntent.Pull);
        Assert.Equal(pulls ? SMPhase.Spinning : SMPhase.Idle, state.Phase);
        Assert.Equal(!pulls, state.InsufficientFunds);
        bonus.Restart();
        // No time has been advanced, so the reels still count as spinning, yet the prize is
        // already in the score and has to be added to the expected balance.
        Assert.Equal(scoreBeforePrize + state.Prize, bonus.Player.Score);
        Assert.Equal(spinsAfter, bonus.Player.SlotMachineSpins);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_reels_stop_on_the_symbols_that_were_paid(int seed)
    {
        using var bonus = new BonusFixture(100_000);
        var machine = new SMController(new RandomSource(seed));
        machine.Open();
        // The heights are copied before the pull because the pull already moves each reel's Height
        // to where it will stop.
        var start = machine.Rows.Select(r => r.Height).ToArray();
        var state = machine.Handle(SMIntent.Pull);
        for (var i = 0; i < SMController.ReelCount; i++)
        {
            // Three views of one spin must agree: the step count leads from the old height to the
            // new one, the height is a whole number of symbols, and the strip item at the stop
            // index is the symbol that was paid.
            var reel = machine.Rows[i];
            Assert.Equal(reel.Height, reel.HeightAfter(start[i], state.Spins[i].Count));
            Assert.Equal(0, reel.Height % SMReel.StepsPerSymbol);
            Assert.Equal(state.Symbols[i], reel.ReelItems[state.Stops[i]].ReelItem);
        }
        // Working the prize out again from the reported symbols ties the payment to what the
        // player sees, and the balance then shows that the cost was taken once.
        Assert.Equal(SMPayTable.Prize(SMPayTable.Of(state.Symbols).Multiplier, 2500), state.Prize);
        Assert.Equal(100_000 - 2500 + state.Prize, bonus.Player.Score);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(13)]
    public void Before_the_first_pull_the_pay_line_shows_no_winning_line(int seed)
    {
        using var bonus = new BonusFixture(10_000);
        var machine = new SMController(new RandomSource(seed));
        // The symbols are read before Open, so the last assertion also shows that opening reports
        // stops for the same symbols and does not move the reels.
        var shown = machine.Rows.Select(r => r.StoppedSymbol).ToArray();

        // A multiplier of zero rules out a single tombstone as well as three of a kind, since one
        // tombstone already pays.
        Assert.Equal(0f, SMPayTable.Of(shown).Multiplier);
        Assert.Equal(shown, machine.Open().Stops.Select((stop, i) => machine.Rows[i].ReelItems[stop].ReelItem));
    }

    public static TheoryData<int, string> PrizeLines => new()
    {
        { 0, "No win" },
        { 2000, "Win \n 2,000 coins" },
        { 1_000_000, "Win \n 1,000,000 coins" },
    };

    [Theory]
    [MemberData(nameof(PrizeLines))]
    public void A_stopped_spin_names_its_prize_and_a_loss_says_no_win(int prize, string line)
    {
        // The thousands separator follows the current culture, so it is pinned to get "2,000" on
        // any machine.
        using var culture = new CultureScope("en-US");
        Assert.Equal(line, SMController.PrizeLine(prize));
    }

    [Fact]
    public void A_second_pull_or_a_close_while_the_reels_turn_is_refused_and_the_prize_shows_when_they_stop()
    {
        using var bonus = new BonusFixture(10_000);
        var machine = new SMController(new RandomSource(9));
        machine.Open();
        var first = machine.Handle(SMIntent.Pull);
        // The repeated pull must change nothing: PullCount stays at 1 and the balance below has
        // lost 2500 just once.
        machine.Handle(SMIntent.Pull);
        Assert.True(machine.Handle(SMIntent.Close).CloseRefused);
        Assert.Equal((SMPhase.Spinning, 1), (machine.State.Phase, machine.State.PullCount));
        Assert.Equal(first.Prize, machine.State.HeldPrize);
        Assert.Equal(10_000 - 2500 + first.Prize, bonus.Player.Score);
        // Each reel has its own duration, and the spin is over when the slowest one stops. The two
        // advances land 0.01 before that moment and 0.01 after it.
        var longest = first.Spins.Max(s => s.Duration);
        Assert.Equal(SMPhase.Spinning, machine.Advance(longest - 0.01).Phase);
        var stopped = machine.Advance(0.02);
        Assert.Equal(SMPhase.Idle, stopped.Phase);
        Assert.Equal(SMController.PrizeLine(first.Prize), stopped.PrizeText);
        Assert.Equal(SMPhase.Closed, machine.Handle(SMIntent.Close).Phase);
    }

    [Fact]
    public void The_price_label_reads_free_until_the_last_free_spin_is_used()
    {
        using var bonus = new BonusFixture(10_000);
        bonus.Player.SlotMachineSpins = 2;
        var machine = new SMController(new RandomSource(2));
        // The label tells the price of the next pull. With two free spins it reads free on opening
        // and after the first pull, then shows 2500 once the second pull has used the last one.
        var labels = new List<string> { machine.Open().CostText };
        for (var i = 0; i < 2; i++)
        {
            var spin = machine.Handle(SMIntent.Pull);
            labels.Add(machine.Advance(spin.Spins.Max(s => s.Duration)).CostText);
        }
        Assert.Equal(new[] { "Free", "Free", AmountText.Of(2500) }, labels);
    }

    [Fact]
    public void Auto_spin_pulls_again_a_second_after_each_result_and_stops_when_the_coins_run_short()
    {
        using var bonus = new BonusFixture(100_000);
        var machine = new SMController(new RandomSource(4));
        machine.Open();
        machine.Handle(SMIntent.ToggleAutoSpin);
        var first = machine.Advance(0.001);
        Assert.Equal((SMPhase.Spinning, 1), (first.Phase, first.PullCount));
        machine.Advance(first.Spins.Max(s => s.Duration));
        // The wait after a result is bracketed: 0.99 seconds brings no new pull, and 0.02 more,
        // 1.01 in total, brings the second.
        Assert.Equal(1, machine.Advance(0.99).PullCount);
        var second = machine.Advance(0.02);
        Assert.Equal((SMPhase.Spinning, 2), (second.Phase, second.PullCount));
        bonus.Player.Score = 2499;
        machine.Advance(second.Spins.Max(s => s.Duration));
        // The balance is set again after the reels stop, so that it is exactly one coin short of
        // the cost when the next automatic pull falls due.
        bonus.Player.Score = 2499;
        var refused = machine.Advance(1.01);
        // The refused pull switches auto spin off and is not counted, so PullCount stays at 2.
        Assert.Equal((false, true, 2), (refused.AutoSpin, refused.InsufficientFunds, refused.PullCount));
    }

    [Fact]
    public void A_strip_begins_and_ends_with_a_tombstone_and_a_reel_at_the_top_wraps_to_its_bottom()
    {
        var reel = new SMReel(new RandomSource(8), ReelCounts.Standard);
        Assert.Equal(Tombstone, reel.ReelItems[0].ReelItem);
        Assert.Equal(Tombstone, reel.ReelItems[^1].ReelItem);
        Assert.Equal(21, reel.ReelItems.Count);
        // Heights count down, and the step below 0 is BottomOfReel - 1. One step from 0 and two
        // steps from 1 therefore end at the same height.
        Assert.Equal(reel.BottomOfReel - 1, reel.HeightAfter(0, 1));
        Assert.Equal(reel.BottomOfReel - 1, reel.HeightAfter(1, 2));
    }

    /// <summary>
    /// The drawn number is rounded up to a multiple of three: 30 stays, 31 becomes 33 and 59
    /// becomes 60. QueueRandom also fails the test if a drawn value lies outside the range that
    /// SlowingSteps asks for.
    /// </summary>
    [Theory]
    [InlineData(30, 30)]
    [InlineData(31, 33)]
    [InlineData(59, 60)]
    public void The_slowing_phase_ends_on_a_whole_symbol(int drawn, int steps) =>
        Assert.Equal(steps, SMReel.SlowingSteps(new QueueRandom(drawn)));
}
