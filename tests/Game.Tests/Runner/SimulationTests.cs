using System.Globalization;
using System.Text.RegularExpressions;
using Ferrok.LevelRunner;

namespace Ferrok.Game.Tests.Runner;

[Collection("GameManager")]
public partial class SimulationTests
{
    [Fact]
    public void Simulate_prints_beside_the_bots_win_rate_the_share_of_deals_the_solver_can_clear()
    {
        using var profile = new RunnerProfile();
        var output = new StringWriter();
        var summaries = Simulation.Run(new RunnerCommand(RunnerMode.Simulate, 1, 2, 12, 5), profile, output);

        var printed = WinnableLine().Matches(output.ToString()).Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(summaries.Select(s => Math.Round(100 * s.WinnableShare, 1)), printed);
        foreach (var summary in summaries)
        {
            Assert.Equal(0, summary.Undecided);
            // The first levels give the bot no wild or solo cards: a deal it clears is one the solver clears.
            Assert.True(summary.Winnable >= summary.Wins, $"level {summary.Level}: {summary.Wins} won, {summary.Winnable} winnable");
            Assert.InRange(summary.Winnable, 1, summary.Games);
        }
    }

    [GeneratedRegex(@"winnable +([0-9.]+) %")]
    private static partial Regex WinnableLine();
}
