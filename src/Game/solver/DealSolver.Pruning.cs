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
