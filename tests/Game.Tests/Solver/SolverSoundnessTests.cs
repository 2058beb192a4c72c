using Ferrok.LevelRunner;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Solver;

/// <summary>The solver against the runner's bot on the game's levels with every special card.</summary>
[Collection("GameManager")]
public sealed class SolverSoundnessTests
{
    private const Tutorials AllSeen = (Tutorials)0x1FFFF;

    [Theory]
    [InlineData(46)] // chains and bombs
    [InlineData(75)] // moon cards and chains
    [InlineData(78)] // moon cards and chains on a layout few of whose deals clear
    public void No_deal_the_bot_clears_without_stock_cards_is_called_unwinnable(int level)
    {
        using var profile = new RunnerProfile();
        var table = new RunnerTable(profile);
        var wins = 0;
        for (var seed = 1; seed <= 30; seed++)
        {
            var game = new HeadlessGame(table, level, seed);
            // Without wild and solo cards the bot plays by the rules the solver knows.
            GameManager.Player.SeenTutorials = AllSeen;
            GameManager.Player.WildCards = 0;
            GameManager.Player.RemoveCards = 0;
            var deal = new DealVerdictObserver();
            var result = game.Play(deal);
            if (!result.Won) continue;
            wins++;
            Assert.True(deal.Verdict == SolverVerdict.Winnable, $"level {level}, seed {seed}: the bot won a deal the solver calls {deal.Verdict}");
        }
        Assert.True(wins > 0, $"the bot won no game of level {level}");
    }
}
