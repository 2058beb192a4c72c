namespace Ferrok.Leaderboard.Days;

/// <summary>One day's results held in memory in their order (by order key, then user id), so a rank is a
/// binary search and the best lines a slice. Not thread-safe: its store guards it.</summary>
internal sealed class DayStandings
{
    private static readonly Comparer<DayResult> InOrder = Comparer<DayResult>.Create((a, b) =>
    {
        var byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : string.CompareOrdinal(a.UserId, b.UserId);
    });

    private readonly List<DayResult> _ordered = [];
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
        var at = _ordered.BinarySearch(result, InOrder);
        at = at < 0 ? ~at : at;
        _ordered.Insert(at, result);
        if (at < _topCount || _ordered.Count <= _topCount)
            _top = null;
    }

    /// <summary>1 and up; results with the same key share the rank of the first of them.</summary>
    public int RankOf(DayResult result)
    {
        int low = 0, high = _ordered.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_ordered[middle].Order < result.Order) low = middle + 1;
            else high = middle;
        }
        return low + 1;
    }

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
