using System.Net;
using Ferrok.Leaderboard.Storage;

namespace Ferrok.Leaderboard.Tests;

/// <summary>A Redis of the test's own that goes away and comes back while the service runs.</summary>
public sealed class RedisOutageTests : IAsyncLifetime
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";
    private readonly RedisServer _redis = new() { Port = RedisServer.FreePort() };

    public Task InitializeAsync() => Task.CompletedTask;

    private ServiceFactory Instance() => new(new()
    {
        ["Leaderboard:Storage"] = $"127.0.0.1:{_redis.Port}",
        ["Leaderboard:IdSecret"] = "shared secret of the instances",
    });

    // The client gives up long before the library's own wait of seconds: an answer within it is a fast failure.
    private static HttpClient Impatient(ServiceFactory service)
    {
        var game = service.Game();
        game.Timeout = TimeSpan.FromSeconds(3);
        return game;
    }

    [SkippableFact]
    public async Task A_node_that_hangs_fails_requests_with_503_and_turns_the_probe_down_until_it_answers_again()
    {
        await _redis.InitializeAsync();
        Skip.If(_redis.Missing is not null, _redis.Missing);
        using var service = Instance();
        using var game = Impatient(service);
        await game.SubmitOk(Ada, "Ada", 30);

        _redis.Pause();
        using var fetch = await game.GetAsync("api/LeaderboardItem/" + Ada);
        using var submit = await game.Submit(Ada, "Ada", 31);
        service.Clock.Advance(StorageHealth.RefreshAfter);
        using var down = await ProbeUntil(game, service, HttpStatusCode.ServiceUnavailable);
        _redis.Resume();
        using var up = await ProbeUntil(game, service, HttpStatusCode.OK);

        Assert.Equal([HttpStatusCode.ServiceUnavailable, HttpStatusCode.ServiceUnavailable], new[] { fetch.StatusCode, submit.StatusCode });
        Assert.All([fetch, submit], r => Assert.Equal("1", r.Headers.RetryAfter?.ToString()));
        // A submission refused on a timeout may still reach Redis once it wakes: it is sent again by the game anyway.
        Assert.InRange((await game.Season(Ada)).LineOf(Ada)!.Value.GetProperty("score").GetInt32(), 30, 31);
    }

    [SkippableFact]
    public async Task A_service_started_before_its_Redis_says_so_and_serves_once_Redis_comes()
    {
        Skip.If(RedisServer.IsMissing, "redis-server is not installed");
        using var service = Instance();
        using var game = Impatient(service);

        using var early = await game.GetAsync("health");
        using var earlyFetch = await game.GetAsync("api/LeaderboardItem/" + Ada);
        await _redis.InitializeAsync();
        service.Clock.Advance(StorageHealth.RefreshAfter);
        using var up = await ProbeUntil(game, service, HttpStatusCode.OK);
        await game.SubmitOk(Ada, "Ada", 12);

        Assert.Equal(HttpStatusCode.ServiceUnavailable, early.StatusCode);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, earlyFetch.StatusCode);
        Assert.Equal(12, (await game.Season(Ada)).LineOf(Ada)!.Value.GetProperty("score").GetInt32());
    }

    // Each check runs in the background, a second of the service's clock after the last; the clock is moved on
    // between probes so that a reconnecting client library gets its next chance.
    private static async Task<HttpResponseMessage> ProbeUntil(HttpClient game, ServiceFactory service, HttpStatusCode wanted)
    {
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var probe = await game.GetAsync("health");
            if (probe.StatusCode == wanted)
                return probe;
            probe.Dispose();
            service.Clock.Advance(StorageHealth.RefreshAfter);
            await Task.Delay(100);
        }
        throw new Xunit.Sdk.XunitException($"the probe never answered {wanted}");
    }

    public async Task DisposeAsync()
    {
        _redis.Resume();
        await _redis.DisposeAsync();
    }
}
