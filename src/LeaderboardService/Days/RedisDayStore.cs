using Ferrok.Leaderboard.Storage.Redis;
using StackExchange.Redis;

namespace Ferrok.Leaderboard.Days;

/// <summary>The day's standings in Redis: a sorted set of order keys (lower is better) and a hash of the
/// lines, under the day's own hash tag. Each operation is one script, so the once-per-player check and the
/// ranking are atomic and one round trip. A day's keys expire <see cref="KeptAfterDay"/> after it ends. An
/// instance may answer with the best lines it read for a short time (the season's setting); the count of
/// players and the asking player's own line are read afresh every time.</summary>
internal sealed class RedisDayStore : IDayStore, IAsyncDisposable
{
    public static readonly TimeSpan KeptAfterDay = TimeSpan.FromDays(3);

    private static readonly LuaScript SubmitScript = LuaScript.Prepare("""
        if redis.call('HSETNX', @lines, @user, @line) == 0 then return -1 end
        redis.call('ZADD', @ranking, @order, @user)
        if tonumber(@expires) > tonumber(redis.call('TIME')[1]) then
            redis.call('EXPIREAT', @ranking, @expires)
            redis.call('EXPIREAT', @lines, @expires)
        end
        return redis.call('ZCOUNT', @ranking, '-inf', '(' .. @order)
        """);

    private static readonly LuaScript ReadScript = LuaScript.Prepare("""
        local top = redis.call('ZRANGE', @ranking, 0, @count - 1)
        local lines = {}
        if #top > 0 then lines = redis.call('HMGET', @lines, unpack(top)) end
        local players = redis.call('ZCARD', @ranking)
        local own = redis.call('ZSCORE', @ranking, @user)
        if not own then return { top, lines, players, -1, '' } end
        return { top, lines, players, redis.call('ZCOUNT', @ranking, '-inf', '(' .. own), redis.call('HGET', @lines, @user) or '' }
        """);

    private static readonly LuaScript OwnScript = LuaScript.Prepare("""
        local players = redis.call('ZCARD', @ranking)
        local own = redis.call('ZSCORE', @ranking, @user)
        if not own then return { players, -1, '' } end
        return { players, redis.call('ZCOUNT', @ranking, '-inf', '(' .. own), redis.call('HGET', @lines, @user) or '' }
        """);

    private readonly ConnectionMultiplexer _redis;
    private readonly TimeSpan _wait;
    private readonly long _topCacheTicks;
    private volatile CachedTop? _top;

    public RedisDayStore(string configuration, TimeSpan topCacheTime, TimeSpan wait)
    {
        _redis = ConnectionMultiplexer.Connect(RedisStandingsStore.ConnectionOptions(configuration, wait));
        _wait = wait;
        _topCacheTicks = (long)(topCacheTime.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
    }

    private sealed record CachedTop(DateOnly Day, int Count, long ReadAt, IReadOnlyList<DayLine> Lines);

    public async Task<int?> SubmitAsync(DateOnly day, DayResult result, CancellationToken cancel)
    {
        var keys = DayKeys.For(day);
        var end = day.AddDays(1).ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc);
        var above = (long)await Run(SubmitScript, new
        {
            ranking = (RedisKey)keys.Ranking,
            lines = (RedisKey)keys.Lines,
            user = result.UserId,
            line = DayLineText.Write(result),
            order = result.Order,
            expires = new DateTimeOffset(end + KeptAfterDay).ToUnixTimeSeconds(),
        }).ConfigureAwait(false);
        return above < 0 ? null : (int)above + 1;
    }

    public async Task<DayView> ReadAsync(DateOnly day, string userId, int top, CancellationToken cancel)
    {
        var keys = DayKeys.For(day);
        var cached = _top;
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (cached is not null && cached.Day == day && cached.Count == top && now - cached.ReadAt < _topCacheTicks)
            return await Own(keys, userId, cached.Lines).ConfigureAwait(false);
        var parts = (RedisResult[])(await Run(ReadScript, new
        {
            ranking = (RedisKey)keys.Ranking,
            lines = (RedisKey)keys.Lines,
            count = top,
            user = userId,
        }).ConfigureAwait(false))!;
        var lines = Lines((RedisResult[])parts[0]!, (RedisResult[])parts[1]!);
        if (_topCacheTicks > 0)
            _top = new CachedTop(day, top, now, lines);
        return new DayView((int)parts[2], lines, OwnLine(userId, (long)parts[3], (string?)parts[4]));
    }

    private async Task<DayView> Own(DayKeys keys, string userId, IReadOnlyList<DayLine> lines)
    {
        var parts = (RedisResult[])(await Run(OwnScript, new
        {
            ranking = (RedisKey)keys.Ranking,
            lines = (RedisKey)keys.Lines,
            user = userId,
        }).ConfigureAwait(false))!;
        return new DayView((int)parts[0], lines, OwnLine(userId, (long)parts[1], (string?)parts[2]));
    }

    // A line whose hash entry is gone (a key expired between the two reads) is left out rather than shown empty.
    private static List<DayLine> Lines(RedisResult[] ids, RedisResult[] texts) =>
        DayRanks.Rank(ids.Select((id, i) => (Id: (string)id!, Text: i < texts.Length ? (string?)texts[i] : null))
            .Where(l => l.Text is not null)
            .Select(l => DayLineText.Read(l.Id, l.Text!)));

    private static DayLine? OwnLine(string userId, long above, string? text) =>
        above < 0 || string.IsNullOrEmpty(text) ? null : new DayLine(DayLineText.Read(userId, text), (int)above + 1);

    public ValueTask DisposeAsync() => _redis.DisposeAsync();

    private Task<RedisResult> Run(LuaScript script, object parameters) =>
        _redis.GetDatabase().ScriptEvaluateAsync(script, parameters).WaitAsync(_wait);
}
