/*
 * Starts the same seeded deal with the option off and on and compares what the level did. Deal
 * carries most of it: it starts the hard level under the given setting, solves the resulting board
 * within LevelManager's node budget, replays a winning line if asked, and returns the tableau as
 * text beside an Outcome. FirstSeedNotWinnable runs before the comparison, so that the run with
 * the option on has a deal to replace.
 */
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Solver;

/// <summary>The option "Winnable deals only": off, the deal stands as dealt; on, deals the solver cannot clear are dealt again.</summary>
[Collection("GameManager")]
public sealed class WinnableDealTests
{
    /// <summary>
    /// Bits 0 to 16 set, so the tutorials they stand for count as seen before the level starts.
    /// </summary>
    private const Tutorials AllSeen = (Tutorials)0x1FFFF;

    // Moon cards, chains and bombs: many of this level's deals cannot be cleared.
    private const int HardLevel = 76;

    [Fact]
    public void Off_a_deal_that_cannot_be_cleared_stands_and_on_the_same_start_deals_a_winnable_one()
    {
        var seed = FirstSeedNotWinnable();
        var dealtOff = Deal(seed, winnableOnly: false, out var off);
        Assert.Equal(0, off.Redeals);
        Assert.False(off.Verdict.IsWinnable);

        var dealtOn = Deal(seed, winnableOnly: true, out var on);
        Assert.InRange(on.Redeals, 1, LevelManager.MostRedeals);
        Assert.True(on.Verdict.IsWinnable);
        Assert.NotEqual(dealtOff, dealtOn);
        Assert.True(on.Won, "the kept deal's line clears the board");
        // Dealing again must neither lose nor add card objects.
        Assert.Equal(on.DealtObjects, off.DealtObjects);
    }

    [Fact]
    public void A_layout_that_can_never_be_cleared_is_dealt_again_only_the_bounded_number_of_times()
    {
        using var game = new GameFixture();
        // Two cards lying on each other never turn up.
        game.UseLayout(() => GameFixture.Board(GameFixture.SlotAt(0, -1, hiddenBy: 1), GameFixture.SlotAt(1, 1, hiddenBy: 0)));
        WithWinnableOnly(true, () => game.Start());
        Assert.Equal(LevelManager.MostRedeals, game.Level._redeals);
        Assert.Equal(2, game.Level._tableau.Count);
        Assert.Equal(52, game.Level.CardObjects.Count());
        // With 2 cards on the tableau, 49 to draw leaves one of the 52 outside both, so the
        // repeated deals kept the deck whole.
        Assert.Equal(49, game.Level._drawPile.Count);
    }

    private sealed record Outcome(int Redeals, SolverResult Verdict, bool Won, int DealtObjects);

    /// <summary>
    /// Skips the replay, since only the verdict matters here. If no seed fits, it throws, so the
    /// comparison cannot pass on a deal that needed no redeal.
    /// </summary>
    private static int FirstSeedNotWinnable()
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            Deal(seed, winnableOnly: false, out var outcome, replay: false);
            if (!outcome.Verdict.IsWinnable) return seed;
        }
        throw new InvalidOperationException("every deal of the hard level could be cleared");
    }

    /// <summary>The dealt tableau, for comparing deals; the outcome tells how the start went.</summary>
    private static string Deal(int seed, bool winnableOnly, out Outcome outcome, bool replay = true)
    {
        using var game = new GameFixture(seed);
        game.Player.SeenTutorials = AllSeen;
        WithWinnableOnly(winnableOnly, () => game.Start(HardLevel));
        var dealt = string.Join(" ", game.Level._tableau.Select(c => c.CardInfo.Name));
        // Counted before the replay, which changes the piles.
        var objects = game.Level._tableau.Count + game.Level._drawPile.Count + game.Level._discardPile.Count;
        var result = DealSolver.Solve(SolverDealAdapter.FromGame(game.Level), LevelManager.DealNodeBudget);
        if (replay && result.IsWinnable) SolverReplayTests.Replay(game, result.Line);
        // Won is read after the replay, so it stays false for a board that was only dealt and
        // solved.
        outcome = new Outcome(game.Level._redeals, result, game.Level._hasWon, objects);
        return dealt;
    }

    /// <summary>
    /// The settings are static and outlive the fixture, so the finally block restores them even
    /// when the start throws.
    /// </summary>
    private static void WithWinnableOnly(bool on, Action start)
    {
        var settings = GameManager.Settings;
        GameManager.Settings = new GameSettings { WinnableDealsOnly = on };
        try
        {
            start();
        }
        finally
        {
            GameManager.Settings = settings;
        }
    }
}
