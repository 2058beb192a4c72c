/*
 * Covers the edges of the configured spin cost: zero and negative values are replaced by the
 * default, while 1, the lowest value in range, and 4000 are kept by both machines.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Economy;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

/// <summary>The price of a spin on either machine: a configured price out of range gives way to the default, with a log line.</summary>
[Collection("GameManager")]
public sealed class BonusCostTests
{
    /// <summary>
    /// The machine's name does two jobs: it picks the class to construct and is the text looked for
    /// in the log line.
    /// </summary>
    public static TheoryData<string, int> OutOfRange => new()
    {
        { "slot machine", 0 },
        { "slot machine", -100 },
        { "lucky wheel", 0 },
        { "lucky wheel", -2500 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_spin_cost_out_of_range_falls_back_to_2500_with_a_log_line(string machine, int cost)
    {
        // Must exist before the machine is built, since the constructor is where the cost is
        // checked and logged.
        using var log = new LogRecorder();
        var used = machine == "slot machine" ? new SMController(new RandomSource(1), cost).Cost : new WheelSpin(new RandomSource(1), cost).Cost;
        Assert.Equal(BonusCost.DefaultSpinCost, used);
        Assert.Contains(log.Lines, l => l.Contains(machine, StringComparison.Ordinal) && l.Contains("out of range", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4000)]
    public void A_spin_cost_in_range_is_kept(int cost)
    {
        Assert.Equal(cost, new SMController(new RandomSource(1), cost).Cost);
        Assert.Equal(cost, new WheelSpin(new RandomSource(1), cost).Cost);
    }
}
