/*
 * Sets very small permits in the configuration and counts requests until the service answers 429.
 * ClientPermits limits all requests of one client, whichever user id or endpoint they name;
 * UserPermits limits the requests about one user id. The windows last an hour, so no permit comes
 * back during a test and the order of the calls decides which one is refused. Later reads show
 * that a refused submission changed nothing.
 */
using System.Net;

namespace Ferrok.Leaderboard.Tests;

public sealed class RateLimitTests
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";
    private const string Bob = "0b7c1e2a-5d4f-4c3b-8a9e-1f2d3c4b5a60";

    [Fact]
    public async Task A_client_over_its_permits_is_told_to_wait_whatever_it_asks()
    {
        using var service = new ServiceFactory(new() { ["Leaderboard:ClientPermits"] = "4", ["Leaderboard:ClientWindow"] = "01:00:00" });
        using var game = service.Game();

        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 6; i++)
        {
            // Fetches and submissions alternate, and the ids swap after the fourth request:
            // fetches go from Ada to Bob, submissions from Bob to Ada. The fifth and sixth
            // requests are thus new pairings of endpoint and id, and are still refused, because
            // the limit belongs to the client.
            using var response = i % 2 == 0
                ? await game.GetAsync("api/LeaderboardItem/" + (i < 4 ? Ada : Bob))
                : await game.Submit(i < 4 ? Bob : Ada, "Bob", 1);
            statuses.Add(response.StatusCode);
        }
        using var health = await game.GetAsync("health");

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.NoContent, HttpStatusCode.OK, HttpStatusCode.NoContent,
            HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
        // The probe is no way around the limit: it counts like any request, and the refusal says when to come back.
        Assert.Equal(HttpStatusCode.TooManyRequests, health.StatusCode);
        // A missing header becomes 0, which falls outside the range and fails the test. The upper
        // end is the window of one hour in seconds.
        Assert.InRange(health.Headers.RetryAfter?.Delta?.TotalSeconds ?? 0, 1, 3600);
    }

    [Fact]
    public async Task One_user_id_over_its_permits_is_refused_while_others_go_on()
    {
        using var service = new ServiceFactory(new() { ["Leaderboard:UserPermits"] = "3", ["Leaderboard:UserWindow"] = "01:00:00" });
        using var game = service.Game();
        await game.SubmitOk(Ada, "Ada", 1);
        await game.SubmitOk(Ada, "Ada", 2);
        // The fetch takes Ada's third and last permit, so submissions and fetches draw on the same
        // allowance.
        await game.Season(Ada);

        using var fourthSubmission = await game.Submit(Ada, "Ada", 50);
        using var fourthFetch = await game.GetAsync("api/LeaderboardItem/" + Ada);

        Assert.Equal(HttpStatusCode.TooManyRequests, fourthSubmission.StatusCode);
        Assert.Equal(HttpStatusCode.TooManyRequests, fourthFetch.StatusCode);
        Assert.All([fourthSubmission, fourthFetch], r => Assert.InRange(r.Headers.RetryAfter?.Delta?.TotalSeconds ?? 0, 1, 3600));
        await game.SubmitOk(Bob, "Bob", 5);
        var seen = await game.Season(Bob);
        // Bob leads with 5 and Ada comes second with 2, her last accepted score. A 50 there would
        // mean that the refused submission had been stored.
        Assert.Equal(2, seen.Items()[1].GetProperty("score").GetInt32());
    }

    [Fact]
    public async Task The_day_requests_count_against_the_client_limit_with_the_season_ones()
    {
        // Three permits are used up by one season fetch, one day submission and one day fetch, so
        // the next two day requests are over the limit.
        using var service = new ServiceFactory(new() { ["Leaderboard:ClientPermits"] = "3", ["Leaderboard:ClientWindow"] = "01:00:00" });
        using var game = service.Game();

        using var season = await game.GetAsync("api/LeaderboardItem/" + Ada);
        var submitted = await game.SubmitDay(DayClient.Body(Ada, DayClient.Today));
        using var fetched = await game.GetAsync($"api/DayResult/{DayClient.Today}/{Bob}");
        // Bob's result is new and well formed, so nothing but the client's limit stands in its
        // way.
        var refused = await game.SubmitDay(DayClient.Body(Bob, DayClient.Today));
        using var refusedFetch = await game.GetAsync($"api/DayResult/{DayClient.Today}/{Ada}");

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests],
            [season.StatusCode, submitted.Status, fetched.StatusCode, refused.Status, refusedFetch.StatusCode]);
        Assert.InRange(refusedFetch.Headers.RetryAfter?.Delta?.TotalSeconds ?? 0, 1, 3600);
    }

    [Fact]
    public async Task One_user_id_over_its_permits_is_refused_on_the_day_requests_before_its_result_is_looked_at()
    {
        // The season submission and the first day submission use up Ada's two permits, which shows
        // that both kinds of request share them.
        using var service = new ServiceFactory(new() { ["Leaderboard:UserPermits"] = "2", ["Leaderboard:UserWindow"] = "01:00:00" });
        using var game = service.Game();
        await game.SubmitOk(Ada, "Ada", 1);
        Assert.Equal(HttpStatusCode.OK, (await game.SubmitDay(DayClient.Body(Ada, DayClient.Today))).Status);

        // The same result is sent again on purpose: 429 shows that the limit answers before the
        // repeated result is considered.
        var again = await game.SubmitDay(DayClient.Body(Ada, DayClient.Today));
        using var fetch = await game.GetAsync($"api/DayResult/{DayClient.Today}/{Ada}");

        Assert.Equal((HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests), (again.Status, fetch.StatusCode));
        Assert.Equal(HttpStatusCode.OK, (await game.SubmitDay(DayClient.Body(Bob, DayClient.Today))).Status);
        // The two players are Ada, from her one accepted result, and Bob. His submission and this
        // fetch are exactly his two permits, so another request for Bob before this line would
        // make it fail.
        Assert.Equal(2, (await game.Day(DayClient.Today, Bob)).GetProperty("players").GetInt32());
    }
}
