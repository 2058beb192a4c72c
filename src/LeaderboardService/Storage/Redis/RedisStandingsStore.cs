using System.Globalization;
using Ferrok.Leaderboard.Seasons;
using StackExchange.Redis;

namespace Ferrok.Leaderboard.Storage.Redis;

/// <summary>The shared store for several instances: per season a sorted set of points and a hash of names,
/// both keyed with the season in a hash tag so that a season lives in one slot of a cluster.
/// Each operation is one script, so it is atomic and one round trip. A season's keys expire some
/// seasons after its end (never at once, should the service's clock be behind).</summary>
internal sealed class RedisStandingsStore : IStandingsStore, IAsyncDisposable
{
    private static readonly LuaScript SubmitScript = LuaScript.Prepare("""
        redis.call('ZADD', @points, 'GT', @score, @user)
        redis.call('HSET', @names, @user, @name)
        if tonumber(@expires) > tonumber(redis.call('TIME')[1]) then
            redis.call('EXPIREAT', @points, @expires)
            redis.call('EXPIREAT', @names, @expires)
        end
        return 1
        """);

    private static readonly LuaScript ReadScript = LuaScript.Prepare("""
        local top = redis.call('ZREVRANGE', @points, 0, @count - 1, 'WITHSCORES')
        local ids = {}
        for i = 1, #top, 2 do ids[#ids + 1] = top[i] end
        local names = {}
        if #ids > 0 then names = redis.call('HMGET', @names, unpack(ids)) end
        local own = redis.call('ZSCORE', @points, @user)
        local above = -1
        local ownName = ''
        if own then
            above = redis.call('ZCOUNT', @points, '(' .. own, '+inf')
            ownName = redis.call('HGET', @names, @user) or ''
        else
            own = -1
        end
        return { top, names, tostring(own), above, ownName }
        """);

    private readonly ConnectionMultiplexer _redis;
    private readonly TimeSpan _retention;

    public RedisStandingsStore(string configuration, TimeSpan retention)
    {
        _redis = ConnectionMultiplexer.Connect(configuration);
        _retention = retention;
    }

    public async Task SubmitAsync(Season season, string userId, string name, int points, CancellationToken cancel)
    {
        var keys = SeasonKeys.For(season.Id);
        var expires = new DateTimeOffset(season.End + _retention).ToUnixTimeSeconds();
        await _redis.GetDatabase().ScriptEvaluateAsync(SubmitScript, new
        {
            points = (RedisKey)keys.Points,
            names = (RedisKey)keys.Names,
            score = points,
            user = userId,
            name,
            expires,
        }).ConfigureAwait(false);
    }

    public async Task<StandingsView> ReadAsync(Season season, string userId, int top, CancellationToken cancel)
    {
        var keys = SeasonKeys.For(season.Id);
        var result = await _redis.GetDatabase().ScriptEvaluateAsync(ReadScript, new
        {
            points = (RedisKey)keys.Points,
            names = (RedisKey)keys.Names,
            count = top,
            user = userId,
        }).ConfigureAwait(false);
        var parts = (RedisResult[])result!;
        var lines = TopLines((RedisResult[])parts[0]!, (RedisResult[])parts[1]!);
        var ownPoints = ParsePoints((string?)parts[2]);
        var own = ownPoints < 0 ? null : new StandingLine(userId, (string?)parts[4] ?? "", ownPoints, (int)parts[3] + 1);
        return new StandingsView(lines, own);
    }

    public async Task<bool> IsHealthyAsync(CancellationToken cancel)
    {
        await _redis.GetDatabase().PingAsync().ConfigureAwait(false);
        return true;
    }

    public ValueTask DisposeAsync() => _redis.DisposeAsync();

    private static List<StandingLine> TopLines(RedisResult[] top, RedisResult[] names)
    {
        var lines = new List<StandingLine>(top.Length / 2);
        var rank = 0;
        var previous = int.MinValue;
        for (var i = 0; i + 1 < top.Length; i += 2)
        {
            var points = ParsePoints((string?)top[i + 1]);
            if (points != previous)
                rank = lines.Count + 1;
            previous = points;
            var name = i / 2 < names.Length ? (string?)names[i / 2] : null;
            lines.Add(new StandingLine((string)top[i]!, name ?? "", points, rank));
        }
        return lines;
    }

    private static int ParsePoints(string? text) =>
        (int)double.Parse(text ?? "-1", NumberStyles.Float, CultureInfo.InvariantCulture);
}
