/*
 * Supplies the tableau-play step of the depth-first search and the input checks it rests on.
 * Search calls TryPlays, which ranks matching uncovered cards by Promise and passes each resulting
 * position to Try, so the search recurses until a line wins or the budget ends. The constructor
 * runs Validate first, because its masks and rank tables are indexed by the values checked there.
 */
using System.Numerics;

namespace Ferrok.Solitaire;

public sealed partial class DealSolver
{
    /// <summary>
    /// One slot for each bit of a ulong, so the insertion below cannot run past the spans.
    /// </summary>
    private const int MaxCandidates = 64;

    /// <summary>
    /// The plays on the current card, most promising first: a play that uncovers cards before one that
    /// does not, and one that leaves a follow-up play on the card it makes current.
    /// </summary>
    private bool TryPlays(ulong removed, ulong chains, int draw, ulong discard, ulong uncovered)
    {
        var current = (int)(discard & RankMask);
        Span<int> order = stackalloc int[MaxCandidates];
        Span<int> score = stackalloc int[MaxCandidates];
        var count = 0;
        for (var left = uncovered & ~_bonus & ~_moon; left != 0; left &= left - 1)
        {
            var card = BitOperations.TrailingZeroCount(left);
            if (!Matches(_rank[card], current)) continue;
            var value = Promise(card, removed, chains, uncovered);
            var at = count++;
            // Insertion sort, highest first; the strict comparison leaves equal scores in
            // ascending card order.
            while (at > 0 && score[at - 1] < value)
            {
                score[at] = score[at - 1];
                order[at] = order[at - 1];
                at--;
            }
            score[at] = value;
            order[at] = card;
        }
        for (var i = 0; i < count; i++)
        {
            var card = order[i];
            var bit = 1UL << card;
            // Breaking a chain leaves the card on the tableau and shifts the current rank off the
            // discard word; a play removes the card and pushes its rank.
            var won = (chains & bit) != 0
                ? Try(new SolverMove(SolverMoveKind.BreakChain, card), removed, chains & ~bit, draw, discard >> RankBits)
                : Try(new SolverMove(SolverMoveKind.Play, card), removed | bit, chains, draw, Push(discard, _rank[card]));
            if (won) return true;
            // Once the budget is spent, a false result proves nothing, so the remaining plays are
            // skipped.
            if (_outOfBudget) return false;
        }
        return false;
    }

    /// <summary>
    /// Scores 4 per freed card, 2 for a follow-up and 1 for the play: freeing two cards with a
    /// follow-up gives 11, and one freed card alone (5) beats a follow-up alone (3). A chained card
    /// scores 0, so it is tried last.
    /// </summary>
    private int Promise(int card, ulong removed, ulong chains, ulong uncovered)
    {
        var bit = 1UL << card;
        if ((chains & bit) != 0) return 0;
        var after = removed | bit;
        var freed = 0UL;
        for (var below = _covers[card] & ~removed; below != 0; below &= below - 1)
        {
            var other = BitOperations.TrailingZeroCount(below);
            // Freed only if this card was the last one still covering it.
            if ((_coveredBy[other] & ~after) == 0) freed |= 1UL << other;
        }
        var next = (uncovered & ~bit | freed) & ~_bonus & ~_moon;
        var followUp = 0;
        for (var left = next; left != 0 && followUp == 0; left &= left - 1)
            if (Matches(_rank[BitOperations.TrailingZeroCount(left)], _rank[card])) followUp = 1;
        return BitOperations.PopCount(freed) * 4 + followUp * 2 + 1;
    }

    private static void Validate(SolverDeal deal)
    {
        if (deal.Tableau.Count > SolverDeal.MaxTableau) throw new ArgumentException($"at most {SolverDeal.MaxTableau} tableau cards", nameof(deal));
        if (deal.DrawPile.Count > SolverDeal.MaxDrawPile) throw new ArgumentException($"at most {SolverDeal.MaxDrawPile} draw cards", nameof(deal));
        for (var i = 0; i < deal.Tableau.Count; i++)
        {
            var card = deal.Tableau[i];
            if (card.Kind == SolverCardKind.Ordinary) CheckRank(card.Rank, false);
            foreach (var above in card.CoveredBy)
                if (above < 0 || above >= deal.Tableau.Count || above == i)
                    throw new ArgumentException($"tableau card {i} is covered by {above}, which is no other card of the tableau", nameof(deal));
        }
        foreach (var rank in deal.DrawPile) CheckRank(rank, false);
        CheckRank(deal.Current, true);
        foreach (var rank in deal.DiscardBelow) CheckRank(rank, true);
    }

    /// <summary>
    /// Ranks 2 to 14 map to offsets 0 to 12 in the draw counts, so a draw card outside them would
    /// be counted in the wrong place.
    /// </summary>
    private static void CheckRank(int rank, bool discard)
    {
        if (rank is >= 2 and <= 14) return;
        if (discard && rank is SolverDeal.NoCard or SolverDeal.WildRank) return;
        throw new ArgumentException($"rank {rank} is not a card rank");
    }
}
