/*
 * Tries the deal solver on small hand-built deals that can be checked on paper. The helpers build
 * cards from a rank and the tableau indices of the cards lying on them, and the theories pass
 * whole deals to DealSolver.Solve. A win is compared as the exact line of moves, a loss as a
 * verdict with an empty line. In a deal, the draw pile is listed in the order it is drawn,
 * followed by the current discard card and, optionally, the cards beneath it. The last tests cover
 * a search cut short and refused input.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Solver;

public sealed class DealSolverTests
{
    private static SolverCard Card(int rank, params int[] coveredBy) => SolverCard.Plain(rank, coveredBy);

    /// <summary>
    /// The true sets the chain, so the card takes two moves to leave: BreakChain, then Play.
    /// </summary>
    private static SolverCard Chained(int rank, params int[] coveredBy) => new(rank, SolverCardKind.Ordinary, true, coveredBy);

    /// <summary>
    /// Rank 0 is never matched: the bonus card is collected whatever lies on the discard pile.
    /// </summary>
    private static SolverCard Bonus(params int[] coveredBy) => new(0, SolverCardKind.Bonus, false, coveredBy);

    /// <summary>
    /// The rank does not matter for leaving as a pair: a 9 and a 3 go together while a Five is
    /// current.
    /// </summary>
    private static SolverCard Moon(int rank, params int[] coveredBy) => new(rank, SolverCardKind.Moon, false, coveredBy);

    private static string Line(SolverResult result) => string.Join(", ", result.Line);

    /// <summary>
    /// Ranks run up to 14, which neighbours both 13 and 2. The expected line is one of possibly
    /// several: in the row with 10 and 11 on a wild card, "Play 1, Play 0" would win too, so a
    /// change in the solver's search order can fail a row without making the solver wrong.
    /// </summary>
    public static TheoryData<string, SolverDeal, string> WinnableDeals => new()
    {
        { "one card on its neighbour", new SolverDeal([Card(6)], [], 5), "Play 0" },
        { "Ace and Two meet across the ring", new SolverDeal([Card(14), Card(13)], [], 2), "Play 0, Play 1" },
        // Drawing first would spend the Ten on the Nine and leave the Six nothing to play on.
        { "the draw must wait for the play", new SolverDeal([Card(6), Card(9)], [10, 3], 5), "Play 0, Draw, Play 1" },
        { "draws open a covered card", new SolverDeal([Card(6, 1), Card(9)], [10, 7], 5), "Draw, Play 1, Draw, Play 0" },
        { "a bonus card is collected and uncovers a card", new SolverDeal([Card(6, 1), Bonus()], [], 5), "CollectBonus 1, Play 0" },
        { "two uncovered moon cards leave together", new SolverDeal([Moon(9), Moon(3), Card(6)], [], 5), "RemoveMoonPair 0, Play 2" },
        // The first play breaks the chain and takes the Seven away: the Five beneath becomes current.
        { "a chain costs the discard card on top", new SolverDeal([Chained(6)], [], 7, [5]), "BreakChain 0, Play 0" },
        { "a chain that empties the pile waits for a draw", new SolverDeal([Chained(6)], [7], 7), "BreakChain 0, Draw, Play 0" },
        { "every card plays on a wild card", new SolverDeal([Card(10), Card(11)], [], SolverDeal.WildRank), "Play 0, Play 1" },
        { "a wild card takes one of two Fours the one Five cannot", new SolverDeal([Card(4), Card(4)], [5], SolverDeal.WildRank), "Play 0, Draw, Play 1" },
    };

    [Theory]
    [MemberData(nameof(WinnableDeals))]
    public void A_winnable_deal_is_found_with_its_line(string name, SolverDeal deal, string line)
    {
        var result = DealSolver.Solve(deal);
        Assert.True(result.IsWinnable, name);
        Assert.Equal(line, Line(result));
    }

    /// <summary>
    /// In the row of two Fours, one plays on the Five and becomes current; a Four does not take a
    /// Four, and the drawn Nine does not either.
    /// </summary>
    public static TheoryData<string, SolverDeal> UnwinnableDeals => new()
    {
        { "no neighbour anywhere", new SolverDeal([Card(9)], [2, 3], 5) },
        { "the draw pile runs out", new SolverDeal([Card(6), Card(12)], [8], 5) },
        { "the only neighbour lies beneath the card", new SolverDeal([Card(8, 1), Card(9)], [3], 5) },
        { "three uncovered moon cards never leave", new SolverDeal([Moon(9), Moon(3), Moon(4)], [], 5) },
        { "a chain with nothing beneath and no draw", new SolverDeal([Chained(6)], [], 7) },
        { "two Fours and one card to take them", new SolverDeal([Card(4), Card(4)], [9], 5) },
        { "nothing plays on an empty discard pile", new SolverDeal([Card(6)], [], SolverDeal.NoCard) },
    };

    [Theory]
    [MemberData(nameof(UnwinnableDeals))]
    public void An_unwinnable_deal_is_answered_so(string name, SolverDeal deal)
    {
        var result = DealSolver.Solve(deal);
        Assert.True(result.Verdict == SolverVerdict.Unwinnable, name);
        Assert.Empty(result.Line);
    }

    [Fact]
    public void Past_its_budget_the_solver_answers_unknown_and_with_room_it_decides()
    {
        // The Seven comes before the Ten lets the Six up: only trying the orders shows it.
        var deal = new SolverDeal([Card(4), Card(6, 2), Card(10)], [7, 9, 2], 5);
        // Three nodes end the search early, and that must read as Unknown, since an unfinished
        // search proves nothing about the deal.
        var cut = DealSolver.Solve(deal, nodeBudget: 3);
        Assert.Equal(SolverVerdict.Unknown, cut.Verdict);
        Assert.Empty(cut.Line);
        var full = DealSolver.Solve(deal, nodeBudget: 10_000);
        Assert.Equal(SolverVerdict.Unwinnable, full.Verdict);
        // Shows that deciding this deal really takes more nodes than the first call was given.
        Assert.True(full.Nodes > 3);
    }

    [Fact]
    public void A_deal_covering_a_card_with_one_outside_the_tableau_is_refused()
    {
        // Index 3 points past a tableau of one card.
        Assert.Throws<ArgumentException>(() => DealSolver.Solve(new SolverDeal([Card(6, 3)], [], 5)));
        // Rank 1 is refused as well, because the Ace is 14 here.
        Assert.Throws<ArgumentException>(() => DealSolver.Solve(new SolverDeal([Card(1)], [], 5)));
    }
}
