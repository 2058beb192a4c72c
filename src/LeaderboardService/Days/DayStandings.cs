namespace Ferrok.Leaderboard.Days;

/// <summary>One day's results held in memory in their order (by order key, then user id), so a rank is a
/// count over blocks and a binary search, and the best lines a slice. Not thread-safe: its store guards it.</summary>
internal sealed class DayStandings
{
    private static readonly Comparer<DayResult> InOrder = Comparer<DayResult>.Create((a, b) =>
    {
        var byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : string.CompareOrdinal(a.UserId, b.UserId);
    });

    private readonly OrderedResults _ordered = new(InOrder);
    private readonly Dictionary<string, DayResult> _byUser = new(StringComparer.Ordinal);
    private IReadOnlyList<DayLine>? _top;
    private int _topCount;

    public int Players => _ordered.Count;

    public bool Has(string userId) => _byUser.ContainsKey(userId);

    /// <summary>Adds a result already kept on disk; the best lines are made again only when it lands among them.</summary>
    public void Add(DayResult result)
    {
        if (!_byUser.TryAdd(result.UserId, result))
            return;
        // Lands among the best lines (or there are fewer of them than asked): they are made again when next read.
        if (_top is null || _ordered.Count < _topCount || InOrder.Compare(result, _top[^1].Result) < 0)
            _top = null;
        _ordered.Insert(result);
    }

    /// <summary>1 and up; results with the same key share the rank of the first of them.</summary>
    public int RankOf(DayResult result) => _ordered.CountBelow(result.Order) + 1;

    public DayLine? Line(string userId) => _byUser.TryGetValue(userId, out var result) ? new DayLine(result, RankOf(result)) : null;

    public IReadOnlyList<DayLine> Top(int count)
    {
        if (_top is null || _topCount != count)
        {
            _top = DayRanks.Rank(_ordered.Take(count));
            _topCount = count;
        }
        return _top;
    }
}
