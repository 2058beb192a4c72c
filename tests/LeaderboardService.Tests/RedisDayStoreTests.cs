/*
 * Runs the tests inherited from DayStoreContractTests against RedisDayStore on a real
 * redis-server, and adds tests of what is particular to Redis: the slot and expiry of the keys,
 * and the reuse of cached lines. The server is shared through the collection, so each test empties
 * it before storing anything. Where there is no server, the tests are skipped.
 */
using Ferrok.Leaderboard.Days;
using Ferrok.Leaderboard.Storage.Redis;
using StackExchange.Redis;

namespace Ferrok.Leaderboard.Tests;

[Collection(RedisCollection.Name)]
public sealed class RedisDayStoreTests(RedisServer redis) : DayStoreContractTests, IAsyncLifetime
{
    /// <summary>
    /// Stores handed out by CreateStore, which its callers do not dispose; DisposeAsync closes them
    /// after the test.
    /// </summary>
    private readonly List<RedisDayStore> _stores = [];

    protected override async Task<IDayStore> CreateStore()
    {
        Skip.If(redis.Missing is not null, redis.Missing);
        await redis.FlushAsync();
        // A cache time of zero, so that a read following a submission sees it.
        var store = new RedisDayStore(redis.Configuration, TimeSpan.Zero, RedisStandingsStore.StorageWait);
        _stores.Add(store);
        return store;
    }

    [SkippableFact]
    public async Task A_day_lives_under_keys_of_its_own_slot_that_expire_some_days_after_it()
    {
        var today = DateOnly.FromDateTime(DateTime.UtcNow);
        var store = await CreateStore();
        await store.SubmitAsync(today, new DayResult(Id(1), "Ada|x", true, 0, 9.5, 2), CancellationToken.None);
        await using var connection = await ConnectionMultiplexer.ConnectAsync(redis.Configuration);
        var keys = DayKeys.For(today);
        var left = await connection.GetDatabase().KeyTimeToLiveAsync(keys.Lines);

        // Redis hashes only the part of a key within braces, so keys with the same tag share a
        // slot, and a cluster can use them in one operation.
        Assert.Equal(connection.HashSlot(keys.Ranking), connection.HashSlot(keys.Lines));
        Assert.Equal(connection.HashSlot("{day:" + today.ToString("yyyy-MM-dd") + "}"), connection.HashSlot(keys.Ranking));
        // A key without an expiry gives null here, and the test fails on taking the value.
        Assert.InRange(left!.Value, TimeSpan.FromDays(3), TimeSpan.FromDays(4));
        Assert.NotNull(await connection.GetDatabase().KeyTimeToLiveAsync(keys.Ranking));
        Assert.Equal("Ada|x", (await store.ReadAsync(today, Id(1), 100, CancellationToken.None)).Own!.Result.Name);
    }

    [SkippableFact]
    public async Task Within_the_cache_time_the_best_lines_are_reused_but_the_count_and_the_own_line_are_read_afresh()
    {
        Skip.If(redis.Missing is not null, redis.Missing);
        await redis.FlushAsync();
        // Made here and not by CreateStore because this test needs a cache that outlives it.
        await using var store = new RedisDayStore(redis.Configuration, TimeSpan.FromHours(1), RedisStandingsStore.StorageWait);
        var today = DateOnly.FromDateTime(DateTime.UtcNow);
        await store.SubmitAsync(today, new DayResult(Id(1), "Ada", true, 0, 60, 2), CancellationToken.None);
        var before = await store.ReadAsync(today, Id(1), 100, CancellationToken.None);

        var bob = new DayResult(Id(2), "Bob", true, 0, 30, 1);
        await store.SubmitAsync(today, bob, CancellationToken.None);
        var seenByBob = await store.ReadAsync(today, Id(2), 100, CancellationToken.None);
        var seenByAda = await store.ReadAsync(today, Id(1), 100, CancellationToken.None);

        // The very same object shows reuse; equal contents could also come from a second read.
        Assert.Same(before.Top, seenByBob.Top);
        // Bob's 30 ranks ahead of Ada's 60, so his own line is first although the reused best
        // lines were read before he submitted.
        Assert.Equal((2, new DayLine(bob, 1)), (seenByBob.Players, seenByBob.Own));
        Assert.Equal(2, seenByAda.Own!.Rank);
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var store in _stores)
            await store.DisposeAsync();
    }
}
