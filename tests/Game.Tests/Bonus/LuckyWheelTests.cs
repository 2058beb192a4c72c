/*
 * Tests the lucky wheel: how a turn is built, what a spin costs and pays, and which requests are
 * refused while it moves. WheelSpin.Turn lists the degrees of each step, a slowing fast phase
 * followed by one-degree steps that settle the wheel on a multiple of 45. A WheelSpin instance
 * handles Open, Spin and Close and shows the turn as Advance moves time. StartFor works backwards
 * from a wanted angle, so a test can choose the segment the wheel rests on.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

[Collection("GameManager")]
public sealed class LuckyWheelTests
{
    /// <summary>
    /// Used both as the step count for Turn and as the draw queued for WheelSpin; the two must
    /// agree or StartFor aims at the wrong angle.
    /// </summary>
    private const int FastSteps = 200;

    // The start angle from which a fast phase of FastSteps steps ends at `endAngle`.
    private static int StartFor(int endAngle)
    {
        var fast = WheelSpin.Turn(0, FastSteps).Turns.Take(FastSteps).Sum();
        // In C# the remainder of a negative number is negative, hence the added 360. Were the fast
        // phase 1000 degrees, 90 would give -910, then -190, then 170, and 170 + 1000 is again 90
        // on the wheel.
        return ((endAngle - fast) % 360 + 360) % 360;
    }

    /// <summary>
    /// Boundaries lie 45 degrees apart. From 46 the next is 90 and the one after 135, so the wheel
    /// settles by 89; from 359 it passes 360 and stops at 405, which is 45. Already on a boundary,
    /// it does not creep at all.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 90)]
    [InlineData(46, 89, 135)]
    [InlineData(89, 46, 135)]
    [InlineData(359, 46, 45)]
    [InlineData(1, 89, 90)]
    public void The_wheel_creeps_past_the_next_boundary_to_the_one_after(int endOfFastPhase, int settled, int finalAngle)
    {
        var turn = WheelSpin.Turn(StartFor(endOfFastPhase), FastSteps);
        Assert.Equal(endOfFastPhase, (turn.StartAngle + turn.Turns.Take(FastSteps).Sum()) % 360);
        Assert.Equal(settled, turn.Turns.Skip(FastSteps).Sum());
        Assert.All(turn.Turns.Skip(FastSteps), t => Assert.Equal(1, t));
        Assert.Equal(finalAngle, turn.AngleAt(double.MaxValue));
    }

    [Fact]
    public void The_fast_phase_slows_in_stages()
    {
        var turns = WheelSpin.Turn(0, FastSteps).Turns.Take(FastSteps).ToArray();
        Assert.Equal(15, turns[0]);
        Assert.Equal(2, turns[^1]);
        Assert.True(turns.Zip(turns.Skip(1)).All(p => p.Second <= p.First));
        // Distinct keeps the order of first appearance, so with the check above each speed forms
        // one unbroken stage.
        Assert.Equal(new[] { 15, 12, 10, 8, 7, 5, 3, 2 }, turns.Distinct());
    }

    /// <summary>
    /// Maps a resting angle to the counter it raises and by how much; 360 is the same segment as 0.
    /// </summary>
    public static TheoryData<int, Func<PlayerInfo, int>, int> Segments => new()
    {
        { 0, p => p.WildCards, 1 },
        { 45, p => p.SlotMachineSpins, 2 },
        { 90, p => p.FreeGames, 1 },
        { 135, p => p.Score, 2000 },
        { 180, p => p.SlotMachineSpins, 1 },
        { 225, p => p.Score, 3000 },
        { 270, p => p.FreeGames, 1 },
        { 315, p => p.LuckyWheelSpins, 1 },
        { 360, p => p.WildCards, 1 },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void A_spin_pays_the_segment_the_wheel_rests_on_once_and_saves_it(int angle, Func<PlayerInfo, int> counter, int amount)
    {
        using var bonus = new BonusFixture(10_000);
        // The free spin covers the cost, so the coin segments are compared without subtracting it.
        bonus.Set(p => p.LuckyWheelSpins = 1);
        var before = counter(bonus.Player);
        var wheel = new WheelSpin(new QueueRandom(FastSteps), startAngle: StartFor(angle % 360));
        wheel.Open();
        var state = wheel.Handle(WheelIntent.Spin);
        Assert.Equal(angle % 360, state.FinalAngle);
        // Restarting before the wheel's time is advanced shows that the prize is saved when the
        // spin starts, not when it stops; the win text is read only after the full duration.
        bonus.Restart();
        // The spin itself used the free wheel spin, so the wheel-spin segment leaves that counter where it was.
        var usedByTheSpin = angle == 315 ? 1 : 0;
        Assert.Equal(before + amount - usedByTheSpin, counter(bonus.Player));
        Assert.Equal(WheelPrize.At(angle).WinText, wheel.Advance(state.Turn!.Schedule.Duration).WinText);
    }

    /// <summary>
    /// The balance must hold 2500 even when a free spin would pay: 2499 coins with 2 free spins is
    /// refused and loses nothing, while 5000 with 2 keeps its coins and uses one spin.
    /// </summary>
    [Theory]
    [InlineData(2500, 0, true, 0, 0)]
    [InlineData(2499, 0, false, 2499, 0)]
    [InlineData(2499, 2, false, 2499, 2)]
    [InlineData(5000, 2, true, 5000, 1)]
    public void A_spin_needs_the_cost_in_the_balance_and_uses_a_free_spin_before_coins(int score, int freeSpins, bool spins, int scoreBeforePrize, int spinsAfter)
    {
        using var bonus = new BonusFixture(score);
        bonus.Set(p => p.LuckyWheelSpins = freeSpins);
        // The wheel rests at 90 degrees: a free game, which touches neither coins nor wheel spins.
        var wheel = new WheelSpin(new QueueRandom(FastSteps), startAngle: StartFor(90));
        wheel.Open();
        var state = wheel.Handle(WheelIntent.Spin);
        Assert.Equal((spins, !spins), (state.Spinning, state.InsufficientFunds));
        bonus.Restart();
        Assert.Equal((scoreBeforePrize, spinsAfter, spins ? 1 : 0), (bonus.Player.Score, bonus.Player.LuckyWheelSpins, bonus.Player.FreeGames));
    }

    [Fact]
    public void A_press_or_a_close_while_the_wheel_turns_is_refused_and_the_next_spin_starts_where_it_stopped()
    {
        using var bonus = new BonusFixture(10_000);
        var wheel = new WheelSpin(new RandomSource(6));
        Assert.Equal(AmountText.Of(2500) + " Coins", wheel.Open().CostText);
        var first = wheel.Handle(WheelIntent.Spin);
        // Pressed again in mid-turn; SpinCount staying at 1 shows that it started nothing.
        wheel.Handle(WheelIntent.Spin);
        Assert.True(wheel.Handle(WheelIntent.Close).CloseRefused);
        Assert.Equal((true, 1), (wheel.State.Spinning, wheel.State.SpinCount));
        Assert.Equal(first.FinalAngle, first.Turn!.AngleAt(first.Turn.Schedule.Duration));
        Assert.True(wheel.Advance(first.Turn.Schedule.Duration - 0.01).Spinning);
        // Advances add up, so this step ends 0.01 seconds past the duration and the wheel is at
        // rest.
        Assert.False(wheel.Advance(0.02).Spinning);
        var second = wheel.Handle(WheelIntent.Spin);
        Assert.Equal(first.FinalAngle, second.Turn!.StartAngle);
        wheel.Advance(second.Turn.Schedule.Duration);
        Assert.False(wheel.Handle(WheelIntent.Close).IsOpen);
    }
}
