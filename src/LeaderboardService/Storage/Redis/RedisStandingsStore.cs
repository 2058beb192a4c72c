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
    /// <summary>
    /// GT adds an unknown player but moves a known one only to a higher score. EXPIREAT with a time
    /// already past would delete the keys at once, so the expiry is set only when it lies ahead on
    /// the server's own clock.
    /// </summary>
    private static readonly LuaScript SubmitScript = LuaScript.Prepare("""
        redis.call('ZADD', @points, 'GT', @score, @user)
        redis.call('HSET', @names, @user, @name)
        if tonumber(@expires) > tonumber(redis.call('TIME')[1]) then
            redis.call('EXPIREAT', @points, @expires)
            redis.call('EXPIREAT', @names, @expires)
        end
        return 1
        """);

    /// <summary>
    /// Returns member and score alternating, the names in the same order, then own points, the
    /// number of players above, and own name. The '(' leaves the player's own score out of ZCOUNT,
    /// so ties do not lower the rank. Own points of -1 mean no entry.
    /// </summary>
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

    /// <summary>
    /// Gives the last three parts of ReadScript in the same order, here at positions 0 to 2.
    /// </summary>
    private static readonly LuaScript OwnScript = LuaScript.Prepare("""
        local own = redis.call('ZSCORE', @points, @user)
        if not own then return { '-1', -1, '' } end
        return { tostring(own), redis.call('ZCOUNT', @points, '(' .. own, '+inf'), redis.call('HGET', @names, @user) or '' }
        """);

    /// <summary>The longest a request waits for Redis before it is answered 503: a node that is away fails
    /// requests at once rather than holding them for the client library's default of seconds.</summary>
    public static readonly TimeSpan StorageWait = TimeSpan.FromMilliseconds(500);

    private readonly ConnectionMultiplexer _redis;
    private readonly TimeSpan _retention;
    private readonly long _topCacheTicks;
    private readonly TimeSpan _wait;
    /// <summary>
    /// Replaced as a whole, never changed in place, so a reader that copies the reference once
    /// needs no lock.
    /// </summary>
    private volatile CachedTop? _top;

    /// <param name="topCacheTime">How long an instance may answer with the best lines it last read;
    /// the asking player's own line is always read afresh.</param>
    /// <param name="wait">The longest one operation may wait for Redis.</param>
    public RedisStandingsStore(string configuration, TimeSpan retention, TimeSpan topCacheTime, TimeSpan wait)
    {
        _redis = ConnectionMultiplexer.Connect(ConnectionOptions(configuration, wait));
        _retention = retention;
        _wait = wait;
        _topCacheTicks = (long)(topCacheTime.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
    }

    // Redis away at the start is not fatal: the connection keeps trying in the background, and until it
    // succeeds every operation fails at once (no backlog) and the health check says so.
    internal static ConfigurationOptions ConnectionOptions(string configuration, TimeSpan wait)
    {
        var options = ConfigurationOptions.Parse(configuration);
        options.AbortOnConnectFail = false;
        options.BacklogPolicy = BacklogPolicy.FailFast;
        var milliseconds = (int)wait.TotalMilliseconds;
        options.ConnectTimeout = Math.Max(milliseconds, 1000);
        options.AsyncTimeout = milliseconds;
        options.SyncTimeout = milliseconds;
        options.ReconnectRetryPolicy = new LinearRetry(500);
        return options;
    }

    private Task<RedisResult> Run(LuaScript script, object parameters) =>
        _redis.GetDatabase().ScriptEvaluateAsync(script, parameters).WaitAsync(_wait);

    private sealed record CachedTop(string SeasonId, int Count, long ReadAt, IReadOnlyList<StandingLine> Lines);

    public async Task SubmitAsync(Season season, string userId, string name, int points, CancellationToken cancel)
    {
        var keys = SeasonKeys.For(season.Id);
        var expires = new DateTimeOffset(season.End + _retention).ToUnixTimeSeconds();
        await Run(SubmitScript, new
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
        var cached = _top;
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (cached is not null && cached.SeasonId == season.Id && cached.Count == top && now - cached.ReadAt < _topCacheTicks)
            return new StandingsView(cached.Lines, await OwnLine(keys, userId).ConfigureAwait(false));
        var result = await Run(ReadScript, new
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
        if (_topCacheTicks > 0)
            _top = new CachedTop(season.Id, top, now, lines);
        return new StandingsView(lines, own);
    }

    private async Task<StandingLine?> OwnLine(SeasonKeys keys, string userId)
    {
        var result = await Run(OwnScript, new
        {
            points = (RedisKey)keys.Points,
            names = (RedisKey)keys.Names,
            user = userId,
        }).ConfigureAwait(false);
        var parts = (RedisResult[])result!;
        var points = ParsePoints((string?)parts[0]);
        return points < 0 ? null : new StandingLine(userId, (string?)parts[2] ?? "", points, (int)parts[1] + 1);
    }

    public async Task<bool> IsHealthyAsync(Season season, CancellationToken cancel)
    {
        // A command on the season's own key goes to the node that serves its slot, which a ping would not.
        await _redis.GetDatabase().KeyTypeAsync(SeasonKeys.For(season.Id).Points, CommandFlags.DemandMaster).WaitAsync(_wait).ConfigureAwait(false);
        return true;
    }

    public ValueTask DisposeAsync() => _redis.DisposeAsync();

    /// <summary>
    /// Equal points keep the rank of the first among them, and a lower score takes its position in
    /// the list: 50, 40, 40, 30 gives 1, 2, 2, 4, the last being three lines already added plus
    /// one.
    /// </summary>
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

    /// <summary>
    /// Redis keeps scores as doubles, so the text is parsed as one, whatever the locale, and cut to
    /// int. Missing text becomes -1, which callers read as no entry.
    /// </summary>
    private static int ParsePoints(string? text) =>
        (int)double.Parse(text ?? "-1", NumberStyles.Float, CultureInfo.InvariantCulture);
}
