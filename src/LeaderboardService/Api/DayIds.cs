using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Ferrok.Leaderboard.Days;

namespace Ferrok.Leaderboard.Api;

/// <summary>The opaque ids of other players on a day's standings: a keyed hash of the day and the user id,
/// made with the season's secret, so a line names nobody a result could be sent for. Kept apart from the
/// season's cache, which holds one season only, so fetches of today and yesterday do not clear each other.</summary>
public sealed class DayIds(OpaqueIds seasonIds)
{
    private const int MaxCached = 50_000;
    private readonly ConcurrentDictionary<(DateOnly Day, string User), string> _cache = new();
    private int _added;

    public string For(DateOnly day, string userId)
    {
        var key = (day, userId);
        if (_cache.TryGetValue(key, out var id))
            return id;
        // Counted here rather than asked of the dictionary, whose count takes all its locks on every call.
        if (Interlocked.Increment(ref _added) > MaxCached)
        {
            _cache.Clear();
            Interlocked.Exchange(ref _added, 0);
        }
        return _cache.GetOrAdd(key, Compute);
    }

    private string Compute((DateOnly Day, string User) key)
    {
        var hash = HMACSHA256.HashData(seasonIds.Secret, Encoding.UTF8.GetBytes("day:" + DayWindow.Text(key.Day) + "\n" + key.User));
        return "p" + Convert.ToHexStringLower(hash.AsSpan(0, 16));
    }
}
