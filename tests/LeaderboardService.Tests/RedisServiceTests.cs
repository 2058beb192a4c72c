/*
 * Runs service instances in memory against one real Redis server and checks over HTTP that
 * standings and day results hold across them. Every test first skips when redis-server is missing,
 * then flushes the server so nothing an earlier test stored is seen, and only then creates its
 * services and clients. Each ServiceFactory has its own data folder and its own clock, so what two
 * instances have in common must come through Redis.
 */
using System.Net;

namespace Ferrok.Leaderboard.Tests;

/// <summary>Two service instances over one Redis share one truth.</summary>
[Collection(RedisCollection.Name)]
public sealed class RedisServiceTests(RedisServer redis)
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";
    private const string Bob = "0b7c1e2a-5d4f-4c3b-8a9e-1f2d3c4b5a60";

    /// <summary>
    /// Both instances get the same IdSecret because tests compare their raw JSON, which includes
    /// the opaque ids given to other players.
    /// </summary>
    private ServiceFactory Instance() => new(new()
    {
        ["Leaderboard:Storage"] = redis.Configuration,
        ["Leaderboard:IdSecret"] = "shared secret of the instances",
    });

    [SkippableFact]
    public async Task Instances_behind_one_address_serve_what_either_of_them_stored()
    {
        // The skip has to come before the flush: without the program the fixture starts no server,
        // and there is nothing to connect to.
        Skip.If(redis.Missing is not null, redis.Missing);
        await redis.FlushAsync();
        using var first = Instance();
        using var second = Instance();
        using var one = first.Game();
        using var two = second.Game();

        await one.SubmitOk(Ada, "Ada", 30);
        // A lower score sent through the other instance keeps the 30 points but still replaces the
        // name, which gives Bob 40 and "Ada Again" 30 below.
        await two.SubmitOk(Ada, "Ada Again", 12);
        await two.SubmitOk(Bob, "Bob", 40);
        var seenByAda = await one.Season(Ada);
        var seenByBobThere = await one.Season(Bob);
        var seenByBobHere = await two.Season(Bob);

        Assert.Equal(["Bob", "Ada Again"], seenByAda.Items().Select(l => l.GetProperty("name").GetString()));
        Assert.Equal([40, 30], seenByAda.Items().Select(l => l.GetProperty("score").GetInt32()));
        Assert.Equal(Ada, seenByAda.Items()[1].GetProperty("userId").GetString());
        Assert.NotEqual(Bob, seenByAda.Items()[0].GetProperty("userId").GetString());
        // Comparing the raw text covers member order, ranks and opaque ids at once, so any
        // difference between the instances fails here.
        Assert.Equal(seenByBobThere.GetRawText(), seenByBobHere.GetRawText());
    }

    [SkippableFact]
    public async Task A_player_among_the_best_lines_sees_the_points_just_submitted_while_the_best_lines_are_reused()
    {
        Skip.If(redis.Missing is not null, redis.Missing);
        await redis.FlushAsync();
        // One hour outlasts the test, so the best lines cannot expire between the two fetches and
        // hide a stale own line.
        using var service = new ServiceFactory(new()
        {
            ["Leaderboard:Storage"] = redis.Configuration,
            ["Leaderboard:IdSecret"] = "shared secret of the instances",
            ["Leaderboard:RedisTopCacheTime"] = "01:00:00",
        });
        using var game = service.Game();
        await game.SubmitOk(Bob, "Bob", 40);
        await game.SubmitOk(Ada, "Ada", 30);
        // The answer is dropped on purpose: this fetch fills the cache with Bob 40 and Ada 30,
        // which the next submission makes outdated.
        await game.Season(Ada);

        await game.SubmitOk(Ada, "Ada Lovelace", 55);
        var seen = await game.Season(Ada);

        var own = seen.LineOf(Ada)!.Value;
        Assert.Equal(55, own.GetProperty("score").GetInt32());
        Assert.Equal("Ada Lovelace", own.GetProperty("name").GetString());
        // With 55 against Bob's 40 Ada is first; her cached line would still show 30 points and
        // rank 2.
        Assert.Equal(1, own.GetProperty("rank").GetInt32());
    }

    [SkippableFact]
    public async Task A_season_over_Redis_rolls_over_by_the_service_clock()
    {
        Skip.If(redis.Missing is not null, redis.Missing);
        await redis.FlushAsync();
        using var service = Instance();
        using var game = service.Game();
        await game.SubmitOk(Ada, "Ada", 30);

        // Seven days is the season length, so this is the first instant of the next season: the
        // end of a season is exclusive.
        service.Clock.Now = ServiceFactory.SeasonStart + TimeSpan.FromDays(7);
        var next = await game.Season(Ada);
        await game.SubmitOk(Ada, "Ada", 2);
        // Going back to day six returns to the first season, where the 30 points must stand
        // untouched by the 2 submitted after the rollover.
        service.Clock.Now = ServiceFactory.SeasonStart + TimeSpan.FromDays(6);
        var back = await game.Season(Ada);

        Assert.Empty(next.Items());
        Assert.Equal(30, back.LineOf(Ada)!.Value.GetProperty("score").GetInt32());
    }

    [SkippableFact]
    public async Task Instances_over_one_Redis_share_a_day_and_take_each_player_once_between_them()
    {
        Skip.If(redis.Missing is not null, redis.Missing);
        await redis.FlushAsync();
        using var first = Instance();
        using var second = Instance();
        using var one = first.Game();
        using var two = second.Game();

        var taken = await one.SubmitDay(DayClient.Body(Ada, DayClient.Today, seconds: 60));
        // One second would beat the stored 60, yet the day takes one result per player, so the
        // second instance answers Conflict. Bob's 30 seconds then rank first, which shows that the
        // refused time was not stored.
        var twice = await two.SubmitDay(DayClient.Body(Ada, DayClient.Today, seconds: 1));
        var bob = await two.SubmitDay(DayClient.Body(Bob, DayClient.Today, seconds: 30, name: "Bob"));
        var seenThere = await one.Day(DayClient.Today, Ada);
        var seenHere = await two.Day(DayClient.Today, Ada);

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.Conflict, HttpStatusCode.OK), (taken.Status, twice.Status, bob.Status));
        Assert.Equal("""{"day":"2026-03-03","rank":1}""", bob.Body);
        Assert.Equal(["Bob", "Ana"], seenThere.DayItems().Select(l => l.GetProperty("name").GetString()));
        Assert.Equal(2, seenThere.GetProperty("player").GetProperty("rank").GetInt32());
        Assert.Equal(seenThere.GetRawText(), seenHere.GetRawText());
    }
}
