using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Ferrok.Leaderboard.Api;

/// <summary>Stands in for other players' user ids: a keyed hash of season and user id, so a line names
/// nobody that a submission could be made for, and the same player keeps one id through a season.</summary>
public sealed class OpaqueIds(byte[] secret)
{
    private readonly ConcurrentDictionary<(string Season, string User), string> _cache = new();
    private string _cachedSeason = "";

    /// <summary>The key, for the day's ids, which are made with the same one.</summary>
    internal byte[] Secret => secret;

    public string For(string seasonId, string userId)
    {
        if (_cachedSeason != seasonId)
        {
            _cache.Clear();
            _cachedSeason = seasonId;
        }
        return _cache.GetOrAdd((seasonId, userId), Compute);
    }

    private string Compute((string Season, string User) key)
    {
        var hash = HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(key.Season + "\n" + key.User));
        return "p" + Convert.ToHexStringLower(hash.AsSpan(0, 16));
    }
}
