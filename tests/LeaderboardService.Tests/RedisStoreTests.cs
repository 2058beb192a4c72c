/*
 * Runs the inherited store contract tests against RedisStandingsStore on a real server and adds
 * two checks that concern Redis alone: the hash slots of the keys and the reuse of cached best
 * lines. CreateStore skips or flushes, then records each store in a list. xunit makes a new
 * instance of the class for each test and calls DisposeAsync after it, which closes the recorded
 * stores.
 */
using Ferrok.Leaderboard.Storage;
using Ferrok.Leaderboard.Storage.Redis;

namespace Ferrok.Leaderboard.Tests;

[Collection(RedisCollection.Name)]
public sealed class RedisStoreTests(RedisServer redis) : StoreContractTests, IAsyncLifetime
{
    private readonly List<RedisStandingsStore> _stores = [];

    protected override async Task<IStandingsStore> CreateStore()
    {
        Skip.If(redis.Missing is not null, redis.Missing);
        await redis.FlushAsync();
        // The zero is the cache time, where the caching test below passes an hour; contract tests
        // thus read the best lines afresh after each submission.
        var store = new RedisStandingsStore(redis.Configuration, TimeSpan.FromDays(28), TimeSpan.Zero, RedisStandingsStore.StorageWait);
        _stores.Add(store);
        return store;
    }

    [SkippableFact]
    public async Task A_season_lives_under_keys_that_hash_by_the_season_alone()
    {
        // Called only for its skip and flush; the store it returns is not used.
        await CreateStore();
        await using var connection = await StackExchange.Redis.ConnectionMultiplexer.ConnectAsync(redis.Configuration);
        var keys = SeasonKeys.For("20260302T000000Z");

        Assert.Equal(connection.HashSlot(keys.Points), connection.HashSlot(keys.Names));
        // Redis Cluster hashes only the part of a key between braces, so keys that share the
        // season in braces fall into one slot and can be used together in one command or script.
        Assert.Equal(connection.HashSlot("{20260302T000000Z}"), connection.HashSlot(keys.Points));
    }

    [SkippableFact]
    public async Task Within_the_cache_time_the_best_lines_are_reused_but_the_own_line_is_read_afresh()
    {
        Skip.If(redis.Missing is not null, redis.Missing);
        await redis.FlushAsync();
        await using var store = new RedisStandingsStore(redis.Configuration, TimeSpan.FromDays(28), TimeSpan.FromHours(1), RedisStandingsStore.StorageWait);
        var season = new Seasons.Season("s1", DateTime.UtcNow, DateTime.UtcNow.AddDays(7));
        const string ada = "00000000-0000-4000-8000-000000000001";
        const string bob = "00000000-0000-4000-8000-000000000002";
        await store.SubmitAsync(season, ada, "Ada", 10, CancellationToken.None);
        var before = await store.ReadAsync(season, ada, 100, CancellationToken.None);

        await store.SubmitAsync(season, bob, "Bob", 50, CancellationToken.None);
        var after = await store.ReadAsync(season, bob, 100, CancellationToken.None);

        // The same object must come back, not an equal one. It was read before Bob submitted, so
        // his 50 points and rank 1 can only come from the separate read of the own line.
        Assert.Same(before.Top, after.Top);
        Assert.Equal(new StandingLine(bob, "Bob", 50, 1), after.Own);
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var store in _stores)
            await store.DisposeAsync();
    }
}
