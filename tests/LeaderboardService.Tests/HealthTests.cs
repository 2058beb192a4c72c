/*
 * Checks the health probe of the service over a ProbedStore, whose answers the tests switch
 * between good and failing. The probe reports a state the service holds, and three things change
 * that state: a check a probe starts once the held state is old enough, a request that fails on
 * the store, and a check made in the background at an interval. The factory's clock stands still
 * unless a test advances it, so the first two tests decide when a held state grows old. ProbeUntil
 * bridges the gap between a check starting and its result being seen.
 */
using System.Net;
using Ferrok.Leaderboard.Storage;

namespace Ferrok.Leaderboard.Tests;

public sealed class HealthTests
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";

    [Fact]
    public async Task The_probe_answers_from_the_state_held_and_the_state_is_checked_at_most_once_a_second()
    {
        using var factory = new ServiceFactory();
        var store = new ProbedStore();
        var (service, game) = store.Serve(factory);
        using var _ = service;
        using var __ = game;

        var answers = new List<HttpStatusCode>();
        // The clock does not move during these fifty probes, so the state from the first check
        // stays fresh and one check has to serve them all.
        for (var i = 0; i < 50; i++)
        {
            using var probe = await game.GetAsync("health");
            answers.Add(probe.StatusCode);
        }
        var checksWhileFresh = store.Checks;
        store.Healthy = false;
        // The store is already failing its checks here, but no time has passed on the clock, so
        // the held state still answers OK.
        using var stillHeld = await game.GetAsync("health");
        factory.Clock.Advance(StorageHealth.RefreshAfter);
        var down = await ProbeUntil(game, HttpStatusCode.ServiceUnavailable);

        Assert.All(answers, a => Assert.Equal(HttpStatusCode.OK, a));
        Assert.Equal(1, checksWhileFresh);
        Assert.Equal(HttpStatusCode.OK, stillHeld.StatusCode);
        Assert.Equal("1", down.Headers.RetryAfter?.ToString());
        // One check came while the state was fresh and one after the clock moved. ProbeUntil may
        // probe many times, but the clock stands still meanwhile, so no third check is due.
        Assert.Equal(2, store.Checks);
    }

    [Fact]
    public async Task A_request_that_fails_on_the_store_turns_the_probe_down_at_once_and_a_later_check_up_again()
    {
        using var factory = new ServiceFactory();
        var store = new ProbedStore();
        var (service, game) = store.Serve(factory);
        using var _ = service;
        using var __ = game;
        using var before = await game.GetAsync("health");

        // Only reads and submissions fail now; Healthy stays true. The probe can therefore turn
        // down only through the failed fetch, and the next check finds the store well again.
        store.Failing = true;
        using var fetch = await game.GetAsync("api/LeaderboardItem/" + Ada);
        using var after = await game.GetAsync("health");
        store.Failing = false;
        factory.Clock.Advance(StorageHealth.RefreshAfter);
        using var back = await ProbeUntil(game, HttpStatusCode.OK);

        Assert.Equal(HttpStatusCode.OK, before.StatusCode);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, fetch.StatusCode);
        Assert.Equal("1", fetch.Headers.RetryAfter?.ToString());
        Assert.Equal(HttpStatusCode.ServiceUnavailable, after.StatusCode);
        Assert.StartsWith("ok ", await back.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Without_any_probe_the_state_is_checked_in_the_background()
    {
        // This test never advances the clock, so the checks it waits for have to come from this 50
        // ms interval.
        using var factory = new ServiceFactory(new() { ["Leaderboard:HealthCheckInterval"] = "00:00:00.050" });
        var store = new ProbedStore();
        var (service, game) = store.Serve(factory);
        using var _ = service;
        using var __ = game;
        using var before = await game.GetAsync("health");

        store.Healthy = false;
        // The first check counted after the switch started after it; the one after that shows it has ended.
        var seen = store.Checks;
        while (store.Checks < seen + 2)
            await Task.Delay(20);
        using var after = await game.GetAsync("health");

        Assert.Equal(HttpStatusCode.OK, before.StatusCode);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, after.StatusCode);
    }

    // The check a probe starts runs in the background; the probes after it see its result.
    private static async Task<HttpResponseMessage> ProbeUntil(HttpClient game, HttpStatusCode wanted)
    {
        // Two hundred tries with 10 ms between them give a background check about two seconds to
        // finish. The caller owns the response returned; those with another status are disposed
        // here.
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var probe = await game.GetAsync("health");
            if (probe.StatusCode == wanted)
                return probe;
            probe.Dispose();
            await Task.Delay(10);
        }
        throw new Xunit.Sdk.XunitException($"the probe never answered {wanted}");
    }
}
