using System.Numerics;

namespace Ferrok.Solitaire;

/// <summary>
/// Decides with full knowledge whether a deal can be cleared, and finds one winning line: a depth-first
/// search over compact positions (removed cards and unbroken chains as bitmasks, the draw-pile index,
/// the discard pile as 4-bit ranks in one word), remembering the positions that failed and stopping at a
/// node budget, past which it answers <see cref="SolverVerdict.Unknown"/>.
///
/// The rules it plays: an uncovered ordinary card plays on the current card when their ranks differ by 1
/// or 12 (any card plays on a wild card); a draw puts the next draw card on top; the board is cleared when
/// no tableau card is left. Bonus cards are collected as soon as they are uncovered. Two uncovered moon
/// cards leave together and cut the discard pile down to its top card. The first play on a chained card
/// only breaks the chain and costs the discard card on top, and the card beneath becomes current.
///
/// Approximated or left out:
/// - bomb cards play as ordinary cards: whether the player beats their countdown is not modelled;
/// - the player's wild and solo cards are not part of a deal and are left out (the solo card also picks
///   its cards at random), and so are power-ups and bought draw cards; a deal is winnable without them;
/// - the card remembered under a played wild card is not kept: a chain that empties the discard pile
///   leaves no current card;
/// - the discard pile is kept 16 entries deep, which is exact while at most 15 chains are unbroken.
/// </summary>
public sealed partial class DealSolver
{
    /// <summary>Keeps an answer within a few milliseconds; winnable deals mostly need a few hundred positions, proving a deal unwinnable often far more.</summary>
    public const int DefaultNodeBudget = 20_000;

    private const int RankBits = 4;
    private const ulong RankMask = 0xF;
    private const int DrawShift = 56;

    private readonly int _count;
    private readonly int[] _rank;
    private readonly ulong[] _coveredBy;
    private readonly ulong[] _covers;
    private readonly ulong _all;
    private readonly ulong[] _beneath;
    private readonly ulong[] _rankCards = new ulong[16];
    private readonly int[] _rankBelow;
    private readonly int[] _rankAbove;
    private readonly ulong _bonus;
    private readonly ulong _moon;
    private readonly int[] _draw;

    /// <summary>Bit r: a card of rank r lies in the draw pile from index i on.</summary>
    private readonly int[] _drawRanksFrom;

    /// <summary>Entry 13 i + r - 2: how many cards of rank r lie in the draw pile from index i on.</summary>
    private readonly int[] _drawCountsFrom;
    private readonly int _budget;
    private readonly SolverStateTable _failed;

    // One table for every search a thread makes: a long search's arrays serve the deals after it.
    [ThreadStatic]
    private static SolverStateTable? t_failed;
    private readonly List<SolverMove> _line = new();
    private int _nodes;
    private bool _outOfBudget;
    private readonly ulong _startChains;
    private readonly ulong _startDiscard;

    /// <summary>Searches the deal; at most <paramref name="nodeBudget"/> positions are expanded.</summary>
    public static SolverResult Solve(SolverDeal deal, int nodeBudget = DefaultNodeBudget) => new DealSolver(deal, nodeBudget).Run();

    private DealSolver(SolverDeal deal, int nodeBudget)
    {
        Validate(deal);
        _failed = t_failed ??= new SolverStateTable();
        _failed.Clear();
        _count = deal.Tableau.Count;
        _rank = new int[_count];
        _coveredBy = new ulong[_count];
        _covers = new ulong[_count];
        for (var i = 0; i < _count; i++)
        {
            var card = deal.Tableau[i];
            var bit = 1UL << i;
            _rank[i] = card.Rank;
            _all |= bit;
            if (card.Kind == SolverCardKind.Bonus) _bonus |= bit;
            if (card.Kind == SolverCardKind.Moon) _moon |= bit;
            if (card.Chained && card.Kind == SolverCardKind.Ordinary) _startChains |= bit;
            foreach (var above in card.CoveredBy)
            {
                _coveredBy[i] |= 1UL << above;
                _covers[above] |= bit;
            }
        }
        _rankBelow = new int[_count];
        _rankAbove = new int[_count];
        for (var i = 0; i < _count; i++)
        {
            if (deal.Tableau[i].Kind != SolverCardKind.Ordinary) continue;
            _rankCards[_rank[i]] |= 1UL << i;
            _rankBelow[i] = Below(_rank[i]);
            _rankAbove[i] = Above(_rank[i]);
        }
        _beneath = Beneath(_covers);
        _draw = deal.DrawPile.ToArray();
        _drawRanksFrom = new int[_draw.Length + 1];
        _drawCountsFrom = new int[(_draw.Length + 1) * 13];
        for (var i = _draw.Length - 1; i >= 0; i--)
        {
            _drawRanksFrom[i] = _drawRanksFrom[i + 1] | (1 << _draw[i]);
            Array.Copy(_drawCountsFrom, (i + 1) * 13, _drawCountsFrom, i * 13, 13);
            _drawCountsFrom[i * 13 + _draw[i] - 2]++;
        }
        _budget = nodeBudget;
        for (var i = deal.DiscardBelow.Count - 1; i >= 0; i--) _startDiscard = Push(_startDiscard, deal.DiscardBelow[i]);
        _startDiscard = Push(_startDiscard, deal.Current);
    }

    private SolverResult Run()
    {
        var won = Search(0, _startChains, 0, _startDiscard);
        var verdict = won ? SolverVerdict.Winnable : _outOfBudget ? SolverVerdict.Unknown : SolverVerdict.Unwinnable;
        return new SolverResult(verdict, won ? _line.ToArray() : Array.Empty<SolverMove>(), _nodes);
    }

    private bool Search(ulong removed, ulong chains, int draw, ulong discard)
    {
        var mark = _line.Count;
        var uncovered = Uncovered(removed);
        if ((uncovered & (_bonus | _moon)) != 0) removed = TakeFreeMoves(removed, chains, ref discard, ref uncovered);
        if (removed == _all) return true;
        if (!Remember(removed, chains, draw, discard) || ++_nodes > _budget)
        {
            _outOfBudget |= _nodes > _budget;
            return Fail(mark);
        }
        if (HasStrandedCard(removed, chains, draw, discard)) return Fail(mark);
        if (TryPlays(removed, chains, draw, discard, uncovered)) return true;
        if (_outOfBudget) return Fail(mark);
        if (chains != 0 && TryMoonPair(removed, chains, draw, discard, uncovered)) return true;
        if (_outOfBudget || draw >= _draw.Length) return Fail(mark);
        return Try(SolverMove.Draw, removed, chains, draw + 1, Push(discard, _draw[draw])) || Fail(mark);
    }

    private bool Fail(int mark)
    {
        _line.RemoveRange(mark, _line.Count - mark);
        return false;
    }

    private bool Try(SolverMove move, ulong removed, ulong chains, int draw, ulong discard)
    {
        _line.Add(move);
        if (Search(removed, chains, draw, discard)) return true;
        _line.RemoveAt(_line.Count - 1);
        return false;
    }

    /// <summary>Collecting a bonus card never hurts, nor does a moon pair once no chain can pop the pile it cuts.</summary>
    private ulong TakeFreeMoves(ulong removed, ulong chains, ref ulong discard, ref ulong uncovered)
    {
        for (; ; uncovered = Uncovered(removed))
        {
            var bonus = uncovered & _bonus;
            if (bonus != 0)
            {
                var card = BitOperations.TrailingZeroCount(bonus);
                _line.Add(new SolverMove(SolverMoveKind.CollectBonus, card));
                removed |= 1UL << card;
                continue;
            }
            var moons = uncovered & _moon;
            if (chains != 0 || BitOperations.PopCount(moons) != 2) return removed;
            _line.Add(new SolverMove(SolverMoveKind.RemoveMoonPair, BitOperations.TrailingZeroCount(moons)));
            removed |= moons;
            discard &= RankMask;
        }
    }

    private bool TryMoonPair(ulong removed, ulong chains, int draw, ulong discard, ulong uncovered)
    {
        var moons = uncovered & _moon;
        if (BitOperations.PopCount(moons) != 2) return false;
        var move = new SolverMove(SolverMoveKind.RemoveMoonPair, BitOperations.TrailingZeroCount(moons));
        return Try(move, removed | moons, chains, draw, discard & RankMask);
    }

    /// <summary>The remaining cards nothing remaining lies on.</summary>
    private ulong Uncovered(ulong removed)
    {
        var result = 0UL;
        for (var left = _all & ~removed; left != 0; left &= left - 1)
        {
            var card = BitOperations.TrailingZeroCount(left);
            if ((_coveredBy[card] & ~removed) == 0) result |= 1UL << card;
        }
        return result;
    }

    /// <summary>False when the position was seen before (and so failed).</summary>
    private bool Remember(ulong removed, ulong chains, int draw, ulong discard)
    {
        // Only the current card and as many entries as unbroken chains can still pop tell positions apart.
        var depth = BitOperations.PopCount(chains) + 1;
        var kept = depth * RankBits >= 64 ? discard : discard & ((1UL << (depth * RankBits)) - 1);
        return _failed.Add(removed, chains | ((ulong)draw << DrawShift), kept);
    }

    private static ulong Push(ulong discard, int rank) => (discard << RankBits) | (uint)rank;

    private static bool Matches(int rank, int current) => current switch
    {
        SolverDeal.WildRank => true,
        SolverDeal.NoCard => false,
        _ => Math.Abs(rank - current) is 1 or 12,
    };
}
