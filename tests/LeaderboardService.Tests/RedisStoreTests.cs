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
        var store = new RedisStandingsStore(redis.Configuration, TimeSpan.FromDays(28));
        _stores.Add(store);
        return store;
    }

    [SkippableFact]
    public async Task A_season_lives_under_keys_that_hash_by_the_season_alone()
    {
        await CreateStore();
        await using var connection = await StackExchange.Redis.ConnectionMultiplexer.ConnectAsync(redis.Configuration);
        var keys = SeasonKeys.For("20260302T000000Z");

        Assert.Equal(connection.HashSlot(keys.Points), connection.HashSlot(keys.Names));
        Assert.Equal(connection.HashSlot("{20260302T000000Z}"), connection.HashSlot(keys.Points));
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var store in _stores)
            await store.DisposeAsync();
    }
}
