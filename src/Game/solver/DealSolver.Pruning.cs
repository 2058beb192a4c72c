using System.Numerics;

namespace Ferrok.Solitaire;

public sealed partial class DealSolver
{
    /// <summary>Bit r of entry r: the ranks a card of rank r plays on (Ace and Two meet across the ring).</summary>
    private static readonly int[] Neighbours = BuildNeighbours();

    /// <summary>
    /// A remaining tableau card that no card left can ever be played on: no neighbouring rank is current,
    /// in the rest of the draw pile, among the discard cards a chain could still uncover, or on the
    /// tableau outside the cards it lies on itself (those cannot leave before it does).
    /// </summary>
    private bool HasStrandedCard(ulong removed, ulong chains, int draw, ulong discard)
    {
        var current = (int)(discard & RankMask);
        if (current == SolverDeal.WildRank) return false;
        var sources = _drawRanksFrom[draw] | (1 << current);
        if (chains != 0)
            for (var rest = discard; rest != 0; rest >>= RankBits) sources |= 1 << (int)(rest & RankMask);
        var left = _all & ~removed;
        if (TooFewPredecessors(left, draw, current, BitOperations.PopCount(chains))) return true;
        for (var cards = left & ~_bonus & ~_moon; cards != 0; cards &= cards - 1)
        {
            var card = BitOperations.TrailingZeroCount(cards);
            var neighbours = Neighbours[_rank[card]];
            if ((sources & neighbours) != 0) continue;
            var others = left & ~_beneath[card];
            if ((others & _rankCards[_rankBelow[card]]) == 0 && (others & _rankCards[_rankAbove[card]]) == 0) return true;
        }
        return false;
    }

    /// <summary>
    /// Each card played follows exactly one card (the one current before it), and each card is followed by
    /// at most one; so the tableau cards of a set of ranks cannot outnumber the cards to come (and the
    /// current card) of the ranks next to them, give or take one card of any rank that each unbroken chain
    /// can bring back from the discard pile. The sets tried are runs of every other rank (r, r + 2, ...),
    /// whose neighbours they share.
    /// </summary>
    private bool TooFewPredecessors(ulong left, int draw, int current, int comebacks)
    {
        Span<int> needed = stackalloc int[13];
        Span<int> sources = stackalloc int[13];
        _drawCountsFrom.AsSpan(draw * 13, 13).CopyTo(sources);
        for (var cards = left & ~_bonus & ~_moon; cards != 0; cards &= cards - 1)
        {
            var rank = _rank[BitOperations.TrailingZeroCount(cards)] - 2;
            needed[rank]++;
            sources[rank]++;
        }
        if (current is >= 2 and <= 14) sources[current - 2]++;
        for (var start = 0; start < 13; start++)
        {
            var need = 0;
            var have = sources[(start + 12) % 13] + comebacks;
            for (var length = 0; length < MaxRun; length++)
            {
                var rank = (start + 2 * length) % 13;
                need += needed[rank];
                have += sources[(rank + 1) % 13];
                if (needed[rank] == 0) break;
                if (need > have) return true;
            }
        }
        return false;
    }

    /// <summary>Runs of every other rank longer than this wrap round the ring onto their own neighbours.</summary>
    private const int MaxRun = 6;

    /// <summary>For each card, the cards it lies on, directly or through others.</summary>
    private static ulong[] Beneath(ulong[] covers)
    {
        var result = (ulong[])covers.Clone();
        for (var changed = true; changed;)
        {
            changed = false;
            for (var i = 0; i < result.Length; i++)
            {
                var closure = result[i];
                for (var below = result[i]; below != 0; below &= below - 1) closure |= result[BitOperations.TrailingZeroCount(below)];
                closure &= ~(1UL << i);
                if (closure == result[i]) continue;
                result[i] = closure;
                changed = true;
            }
        }
        return result;
    }

    private static int Below(int rank) => rank == 2 ? 14 : rank - 1;

    private static int Above(int rank) => rank == 14 ? 2 : rank + 1;

    private static int[] BuildNeighbours()
    {
        var result = new int[16];
        for (var rank = 2; rank <= 14; rank++)
        {
            result[rank] = (1 << Below(rank)) | (1 << Above(rank));
        }
        return result;
    }
}
