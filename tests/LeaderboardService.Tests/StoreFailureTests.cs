/*
 * Puts a store that fails on every call behind the real HTTP service and checks what callers and
 * the log get to see. Fetch, submit and health probe must each answer 503, while a malformed
 * request still gets its 400.
 */
using System.Net;
using Ferrok.Leaderboard.Seasons;
using Ferrok.Leaderboard.Storage;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrok.Leaderboard.Tests;

public sealed class StoreFailureTests
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";

    /// <summary>
    /// Each method throws before it returns a task, so the exception comes out of the call itself
    /// and not out of the await.
    /// </summary>
    private sealed class UnreachableStore : IStandingsStore
    {
        public Task SubmitAsync(Season season, string userId, string name, int points, CancellationToken cancel) =>
            throw new IOException("connection refused");

        public Task<StandingsView> ReadAsync(Season season, string userId, int top, CancellationToken cancel) =>
            throw new IOException("connection refused");

        public Task<bool> IsHealthyAsync(Season season, CancellationToken cancel) => throw new IOException("connection refused");
    }

    [Fact]
    public async Task An_unreachable_store_answers_unavailable_and_logs_the_cause()
    {
        using var service = new ServiceFactory();
        // Test services are registered after the service's own, and the last registration wins.
        // The derived factory keeps the configuration of the first, so its log lines still arrive
        // in service.Logs.
        using var failing = service.WithWebHostBuilder(b => b.ConfigureTestServices(s => s.AddSingleton<IStandingsStore>(new UnreachableStore())));
        using var game = failing.CreateClient();
        // WithWebHostBuilder returns the base factory type, which has no Game(), so the header is
        // set by hand.
        game.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", "Authorization " + ServiceFactory.Token);

        using var fetch = await game.GetAsync("api/LeaderboardItem/" + Ada);
        using var submit = await game.Submit(Ada, "Ada", 3);
        using var health = await game.GetAsync("health");
        // "nope" is not a valid user id; 400 instead of 503 shows that the input is checked before
        // the store is called.
        using var bad = await game.Submit("nope", "Ada", 3);

        Assert.Equal(
            [HttpStatusCode.ServiceUnavailable, HttpStatusCode.ServiceUnavailable, HttpStatusCode.ServiceUnavailable, HttpStatusCode.BadRequest],
            new[] { fetch.StatusCode, submit.StatusCode, health.StatusCode, bad.StatusCode });
        // One log line must hold both the message and the exception's own text, so the cause can
        // be read beside the failure.
        Assert.Contains(service.Logs.Lines, l => l.Contains("could not be reached", StringComparison.Ordinal) && l.Contains("connection refused", StringComparison.Ordinal));
    }
}
