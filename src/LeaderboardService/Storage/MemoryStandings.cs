namespace Ferrok.Leaderboard.Storage;

/// <summary>One season's standings in memory. Points are small integers, so players sit in one bucket per
/// point value and a rank is a sum over the buckets above. Not thread-safe: the owner locks.</summary>
internal sealed class MemoryStandings
{
    private readonly Dictionary<string, (string Name, int Points)> _players = new(StringComparer.Ordinal);
    private SortedSet<string>[] _buckets;
    private StandingLine[]? _topCache;
    private int _topCacheSize;

    public MemoryStandings(string seasonId, int maxPoints)
    {
        SeasonId = seasonId;
        _buckets = NewBuckets(maxPoints);
    }

    public string SeasonId { get; }

    public int Count => _players.Count;

    public void Apply(string userId, string name, int points)
    {
        if (points >= _buckets.Length)
            Grow(points);
        var known = _players.TryGetValue(userId, out var stored);
        if (known && points <= stored.Points)
        {
            if (name == stored.Name)
                return;
            points = stored.Points;
        }
        else
        {
            if (known)
                _buckets[stored.Points].Remove(userId);
            _buckets[points].Add(userId);
        }
        _players[userId] = (name, points);
        if (MayChangeTop(known ? stored.Points : -1, points))
            _topCache = null;
    }

    // The best lines hold only players at or above the lowest points among them, and their ranks count only
    // those players; a change wholly below that leaves them as they are.
    private bool MayChangeTop(int oldPoints, int newPoints)
    {
        if (_topCache is null || _topCache.Length < _topCacheSize || _topCache.Length == 0)
            return true;
        var lowest = _topCache[^1].Points;
        return oldPoints >= lowest || newPoints >= lowest;
    }

    public StandingLine? Line(string userId)
    {
        if (!_players.TryGetValue(userId, out var stored))
            return null;
        return new StandingLine(userId, stored.Name, stored.Points, RankOf(stored.Points));
    }

    public IReadOnlyList<StandingLine> Top(int count)
    {
        if (_topCache is not null && _topCacheSize == count)
            return _topCache;
        var lines = new List<StandingLine>(Math.Min(count, _players.Count));
        var above = 0;
        for (var points = _buckets.Length - 1; points >= 0 && lines.Count < count; points--)
        {
            var bucket = _buckets[points];
            foreach (var userId in bucket)
            {
                if (lines.Count == count)
                    break;
                lines.Add(new StandingLine(userId, _players[userId].Name, points, above + 1));
            }
            above += bucket.Count;
        }
        _topCache = [.. lines];
        _topCacheSize = count;
        return _topCache;
    }

    private int RankOf(int points)
    {
        var above = 0;
        for (var p = _buckets.Length - 1; p > points; p--)
            above += _buckets[p].Count;
        return above + 1;
    }

    private void Grow(int points)
    {
        var grown = NewBuckets(points);
        Array.Copy(_buckets, grown, _buckets.Length);
        _buckets = grown;
    }

    private static SortedSet<string>[] NewBuckets(int maxPoints)
    {
        var buckets = new SortedSet<string>[maxPoints + 1];
        for (var i = 0; i < buckets.Length; i++)
            buckets[i] = new SortedSet<string>(StringComparer.Ordinal);
        return buckets;
    }
}
