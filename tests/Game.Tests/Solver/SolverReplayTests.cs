using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Solver;

/// <summary>The solver's lines played tap by tap through the real controller on the game's own levels.</summary>
[Collection("GameManager")]
public sealed class SolverReplayTests
{
    private const Tutorials AllSeen = (Tutorials)0x1FFFF;

    [Theory]
    [InlineData(1)] // the first layout, plain cards
    [InlineData(16)] // a bonus card and a chain
    [InlineData(46)] // chains and bombs
    [InlineData(76)] // moon cards, chains and bombs
    public void A_winning_line_clears_the_board_when_replayed(int level)
    {
        var replayed = 0;
        for (var seed = 1; seed <= 40 && replayed < 2; seed++)
        {
            using var game = new GameFixture(seed);
            game.Player.SeenTutorials = AllSeen;
            game.Start(level);
            var result = DealSolver.Solve(SolverDealAdapter.FromGame(game.Level), 500_000);
            if (!result.IsWinnable) continue;
            Replay(game, result.Line);
            Assert.True(game.Level._hasWon, $"level {level}, seed {seed}: {string.Join(", ", result.Line)}");
            Assert.Empty(game.Level._tableau);
            replayed++;
        }
        Assert.Equal(2, replayed);
    }

    /// <summary>Taps the line's cards; tableau indices are those of the board the solver was given.</summary>
    internal static void Replay(GameFixture game, IReadOnlyList<SolverMove> line)
    {
        var tableau = game.Level._tableau.ToList();
        foreach (var move in line)
        {
            var card = move.Kind == SolverMoveKind.Draw ? game.DrawTop : tableau[move.Card];
            var before = game.Level._tableau.Count + game.Level._drawPile.Count + (card.HasChain ? 1 : 0);
            game.Tap(card);
            game.Host.RunFor(0.5);
            var after = game.Level._tableau.Count + game.Level._drawPile.Count + (card.HasChain ? 1 : 0);
            Assert.True(after < before, $"{move} did nothing");
        }
    }
}
