using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Solver;

/// <summary>
/// Searches on one thread share one table of seen positions: what one search saw must never count
/// as seen in the next, whether the table grew in between or not.
/// </summary>
public sealed class SolverTableReuseTests
{
    // Rows of cards, each covered by the two below it, over a draw pile: enough positions to grow the table.
    private static SolverDeal Pyramid(int seed)
    {
        var random = new Random(seed);
        var rows = new[] { 3, 6, 9, 10 };
        var tableau = new List<SolverCard>();
        var first = 0;
        for (var row = 0; row < rows.Length; row++)
        {
            var next = first + rows[row];
            for (var i = 0; i < rows[row]; i++)
            {
                var covered = row + 1 < rows.Length ? new[] { next + Math.Min(i, rows[row + 1] - 1), next + Math.Min(i + 1, rows[row + 1] - 1) }.Distinct().ToArray() : Array.Empty<int>();
                tableau.Add(SolverCard.Plain(random.Next(2, 15), covered));
            }
            first = next;
        }
        var draw = Enumerable.Range(0, 24).Select(_ => random.Next(2, 15)).ToArray();
        return new SolverDeal(tableau, draw, random.Next(2, 15));
    }

    [Fact]
    public void A_deal_searched_again_after_others_gets_the_same_answer_in_the_same_positions()
    {
        var deals = Enumerable.Range(1, 12).Select(Pyramid).ToArray();
        var first = deals.Select(d => DealSolver.Solve(d, 200_000)).ToArray();
        Assert.Contains(first, r => r.Nodes > 4096);
        Assert.Contains(first, r => r.IsWinnable);
        Assert.Contains(first, r => r.Verdict == SolverVerdict.Unwinnable);

        // In the opposite order, so each search follows a different one (larger or smaller) than before.
        for (var i = deals.Length - 1; i >= 0; i--)
        {
            var again = DealSolver.Solve(deals[i], 200_000);
            Assert.Equal(first[i].Verdict, again.Verdict);
            Assert.Equal(first[i].Nodes, again.Nodes);
            Assert.Equal(first[i].Line, again.Line);
        }
    }
}
