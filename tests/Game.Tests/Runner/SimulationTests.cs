/*
 * Runs whole simulations on the game content and checks their results and printed summary.
 * Simulation.Play gives one result per game, and Simulation.Run gives summaries and writes text.
 * Each test makes its own RunnerProfile and keeps it open until its games are done.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ferrok.LevelRunner;
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Runner;

[Collection("GameManager")]
public partial class SimulationTests
{
    [Fact]
    public void A_simulation_gives_the_same_results_in_the_same_order_on_one_thread_and_on_many()
    {
        using var profile = new RunnerProfile();
        var player = RunnerPlayers.Fresh(profile);
        var levels = LevelBook.FromContent();
        // Levels 44 to 49 with 40 games each from seed 17, so 240 results are expected.
        var command = new RunnerCommand(RunnerMode.Simulate, 44, 49, 40, 17);

        var one = Simulation.Play(command with { Threads = 1 }, player, levels);
        var many = Simulation.Play(command with { Threads = 8 }, player, levels);

        Assert.Equal(one, many);
        // Results are grouped by level in rising order, forty for 44, then forty for 45, whichever
        // thread finished first.
        Assert.Equal(Enumerable.Range(44, 6).SelectMany(l => Enumerable.Repeat(l, 40)), one.Select(r => r.Level));
        Assert.Equal(one.Length, one.Select(r => r.Seed).Distinct().Count());
        // Both outcomes must occur, or the comparison between thread counts would cover only one
        // way for a game to end.
        Assert.Contains(one, r => r.Won);
        Assert.Contains(one, r => !r.Won);
    }

    [Fact]
    public void Every_game_of_a_simulation_starts_from_the_same_fresh_player()
    {
        using var profile = new RunnerProfile();
        var player = RunnerPlayers.Fresh(profile);
        // The copy is taken before the games, so a change made to the player by a game cannot also
        // change what it is compared with.
        var before = player.Copy();

        var results = Simulation.Play(new RunnerCommand(RunnerMode.Simulate, 1, 2, 10, 5), player, LevelBook.FromContent());

        Assert.All(results, r => Assert.Equal(before.Score, r.StartBalance));
        Assert.Equal(before.Score, player.Score);
        Assert.Equal(before.GamesPlayed, player.GamesPlayed);
    }

    [Fact]
    public void Simulate_prints_beside_the_bots_win_rate_the_share_of_deals_the_solver_can_clear()
    {
        using var profile = new RunnerProfile();
        var output = new StringWriter();
        var summaries = Simulation.Run(new RunnerCommand(RunnerMode.Simulate, 1, 2, 12, 5), profile, output);

        var printed = WinnableLine().Matches(output.ToString()).Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        // The share is a fraction and the text a percentage with one decimal: 11 winnable deals of
        // 12 print as 91.7.
        Assert.Equal(summaries.Select(s => Math.Round(100 * s.WinnableShare, 1)), printed);
        foreach (var summary in summaries)
        {
            // With a verdict on each deal, the comparison with the bot's wins is fair; an
            // undecided deal could be one the bot won.
            Assert.Equal(0, summary.Undecided);
            // The first levels give the bot no wild or solo cards: a deal it clears is one the solver clears.
            Assert.True(summary.Winnable >= summary.Wins, $"level {summary.Level}: {summary.Wins} won, {summary.Winnable} winnable");
            Assert.InRange(summary.Winnable, 1, summary.Games);
        }
    }

    [GeneratedRegex(@"winnable +([0-9.]+) %")]
    private static partial Regex WinnableLine();
}
