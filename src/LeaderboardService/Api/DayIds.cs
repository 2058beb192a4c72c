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

    public string For(DateOnly day, string userId)
    {
        if (_cache.Count > MaxCached)
            _cache.Clear();
        return _cache.GetOrAdd((day, userId), Compute);
    }

    private string Compute((DateOnly Day, string User) key)
    {
        var hash = HMACSHA256.HashData(seasonIds.Secret, Encoding.UTF8.GetBytes("day:" + DayWindow.Text(key.Day) + "\n" + key.User));
        return "p" + Convert.ToHexStringLower(hash.AsSpan(0, 16));
    }
}
