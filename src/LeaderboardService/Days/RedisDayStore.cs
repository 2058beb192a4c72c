using Ferrok.Leaderboard.Storage.Redis;
using StackExchange.Redis;

namespace Ferrok.Leaderboard.Days;

/// <summary>The day's standings in Redis: a sorted set of order keys (lower is better) and a hash of the
/// lines, under the day's own hash tag. Each operation is one script, so the once-per-player check and the
/// ranking are atomic and one round trip. A day's keys expire <see cref="KeptAfterDay"/> after it ends.</summary>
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

    private readonly ConnectionMultiplexer _redis;
    private readonly TimeSpan _wait;

    public RedisDayStore(string configuration, TimeSpan wait)
    {
        _redis = ConnectionMultiplexer.Connect(RedisStandingsStore.ConnectionOptions(configuration, wait));
        _wait = wait;
    }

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
        var parts = (RedisResult[])(await Run(ReadScript, new
        {
            ranking = (RedisKey)keys.Ranking,
            lines = (RedisKey)keys.Lines,
            count = top,
            user = userId,
        }).ConfigureAwait(false))!;
        var ids = (RedisResult[])parts[0]!;
        var texts = (RedisResult[])parts[1]!;
        // A line whose hash entry is gone (a key expired between the two) is left out rather than shown empty.
        var results = ids.Select((id, i) => (Id: (string)id!, Text: i < texts.Length ? (string?)texts[i] : null))
            .Where(l => l.Text is not null)
            .Select(l => DayLineText.Read(l.Id, l.Text!));
        var above = (long)parts[3];
        var ownText = (string?)parts[4];
        var own = above < 0 || string.IsNullOrEmpty(ownText) ? null : new DayLine(DayLineText.Read(userId, ownText), (int)above + 1);
        return new DayView((int)parts[2], DayRanks.Rank(results), own);
    }

    public ValueTask DisposeAsync() => _redis.DisposeAsync();

    private Task<RedisResult> Run(LuaScript script, object parameters) =>
        _redis.GetDatabase().ScriptEvaluateAsync(script, parameters).WaitAsync(_wait);
}
