using Ferrok.LevelRunner;
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Runner;

[Collection("GameManager")]
public class SimulationTests
{
    [Fact]
    public void A_simulation_gives_the_same_results_in_the_same_order_on_one_thread_and_on_many()
    {
        using var profile = new RunnerProfile();
        var player = RunnerPlayers.Fresh(profile);
        var levels = LevelBook.FromContent();
        var command = new RunnerCommand(RunnerMode.Simulate, 44, 49, 40, 17);

        var one = Simulation.Play(command with { Threads = 1 }, player, levels);
        var many = Simulation.Play(command with { Threads = 8 }, player, levels);

        Assert.Equal(one, many);
        Assert.Equal(Enumerable.Range(44, 6).SelectMany(l => Enumerable.Repeat(l, 40)), one.Select(r => r.Level));
        Assert.Equal(one.Length, one.Select(r => r.Seed).Distinct().Count());
        Assert.Contains(one, r => r.Won);
        Assert.Contains(one, r => !r.Won);
    }

    [Fact]
    public void Every_game_of_a_simulation_starts_from_the_same_fresh_player()
    {
        using var profile = new RunnerProfile();
        var player = RunnerPlayers.Fresh(profile);
        var before = player.Copy();

        var results = Simulation.Play(new RunnerCommand(RunnerMode.Simulate, 1, 2, 10, 5), player, LevelBook.FromContent());

        Assert.All(results, r => Assert.Equal(before.Score, r.StartBalance));
        Assert.Equal(before.Score, player.Score);
        Assert.Equal(before.GamesPlayed, player.GamesPlayed);
    }
}
