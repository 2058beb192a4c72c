/*
 * Drives the day's endpoints over HTTP against a service with an adjustable clock, checking what
 * is accepted, what is refused and how the standings read afterwards. Most cases submit through
 * DayClient and then fetch the day again, so a refusal is proved by the stored state as well as by
 * the status. A malformed request is expected to give 400, a well-formed day outside the window
 * 422, and a second result for the same player and day 409.
 */
using System.Net;
using System.Text.Json;
using static Ferrok.Leaderboard.Tests.DayClient;

namespace Ferrok.Leaderboard.Tests;

public sealed class DayEndpointTests : IDisposable
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";
    private const string Bob = "0b7c1e2a-5d4f-4c3b-8a9e-1f2d3c4b5a60";
    private const string Cem = "5a1c0d9e-2b3f-4e6a-9c7d-8e0f1a2b3c4d";
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with its own
    /// service and clock, and advancing the clock or storing a result in one case can't leak into
    /// another.
    /// </summary>
    private readonly ServiceFactory _service = new();

    /// <summary>
    /// Bob's 50 seconds put Ada's 83.5 at rank 2. Her second try of 10 seconds would take rank 1 if
    /// it were kept, so reading back Ana, 83.5 and rank 2 shows that neither the name nor the time
    /// was replaced.
    /// </summary>
    [Fact]
    public async Task A_result_is_taken_once_with_its_rank_and_a_second_one_that_day_is_refused_and_changes_nothing()
    {
        using var game = _service.Game();

        var bob = await game.SubmitDay(Body(Bob, Today, seconds: 50));
        var ada = await game.SubmitDay(Body(Ada, Today, seconds: 83.5));
        var again = await game.SubmitDay(Body(Ada, Today, seconds: 10, name: "Other"));

        Assert.Equal((HttpStatusCode.OK, """{"day":"2026-03-03","rank":1}"""), bob);
        Assert.Equal((HttpStatusCode.OK, """{"day":"2026-03-03","rank":2}"""), ada);
        Assert.Equal((HttpStatusCode.Conflict, """{"error":"already"}"""), again);
        var own = (await game.Day(Today, Ada)).GetProperty("player");
        Assert.Equal(("Ana", 83.5, 2), (own.GetProperty("name").GetString(), own.GetProperty("seconds").GetDouble(), own.GetProperty("rank").GetInt32()));
    }

    /// <summary>
    /// Hours to advance the clock, the day submitted and the status expected. The switch at 18
    /// hours means the clock starts at 06:00 on 2026-03-03: from then on 2026-03-04 is today,
    /// 2026-03-03 is yesterday and 2026-03-02 is too old.
    /// </summary>
    public static TheoryData<double, string, HttpStatusCode> Days => new()
    {
        { 0, Today, HttpStatusCode.OK },
        { 0, "2026-03-02", HttpStatusCode.OK },
        { 0, "2026-03-04", (HttpStatusCode)422 },
        { 0, "2026-03-01", (HttpStatusCode)422 },
        { 0, "2025-03-03", (HttpStatusCode)422 },
        // The last moment of the day before the clock's midnight, and the first of the next.
        { 17.999, "2026-03-02", HttpStatusCode.OK },
        { 18, "2026-03-02", (HttpStatusCode)422 },
        { 18, "2026-03-04", HttpStatusCode.OK },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public async Task Only_today_or_yesterday_by_the_service_clock_is_taken(double hoursLater, string day, HttpStatusCode expected)
    {
        using var game = _service.Game();
        _service.Clock.Advance(TimeSpan.FromHours(hoursLater));

        var (status, body) = await game.SubmitDay(Body(Ada, day));

        Assert.Equal(expected, status);
        if (expected != HttpStatusCode.OK)
            Assert.Equal("""{"error":"day"}""", body);
        // Reads the submitted day itself, not Today, so a result stored despite a 422 would show
        // up as one player.
        Assert.Equal(expected == HttpStatusCode.OK ? 1 : 0, (await game.Day(day, Ada)).GetProperty("players").GetInt32());
    }

    /// <summary>
    /// Most entries cut or swap an exact piece of the valid body, so they depend on Body's member
    /// order, spacing and default values. If one of those changes, Replace finds nothing, the body
    /// stays valid and the case fails with a 200. The numeric entries sit just past the limits:
    /// 1001 against 1000, and 86400.01 against 86400.
    /// </summary>
    public static TheoryData<string> BadBodies => new()
    {
        Body(Ada, Today).Replace("\"cardsLeft\":0,", "", StringComparison.Ordinal),
        Body(Ada, Today).Replace("\"cleared\":true,", "", StringComparison.Ordinal),
        Body(Ada, Today).Replace(",\"longestStreak\":9", "", StringComparison.Ordinal),
        Body(Ada, Today).Replace("\"seconds\":83.5,", "", StringComparison.Ordinal),
        Body(Ada, Today).Replace("\"name\":\"Ana\",", "", StringComparison.Ordinal),
        Body(Ada, Today).Replace("\"day\":\"2026-03-03\",", "", StringComparison.Ordinal),
        Body(Ada, Today).Replace("\"userId\":\"" + Ada + "\",", "", StringComparison.Ordinal),
        Body(Ada, Today, cardsLeft: -1),
        Body(Ada, Today, cardsLeft: 1001),
        Body(Ada, Today, seconds: -0.1),
        Body(Ada, Today, seconds: 86400.01),
        Body(Ada, Today, longestStreak: -1),
        Body(Ada, Today, longestStreak: 1001),
        Body(Ada, Today).Replace("83.5", "\"83.5\"", StringComparison.Ordinal),
        Body(Ada, Today).Replace("83.5", "1e400", StringComparison.Ordinal),
        Body(Ada, Today).Replace("true", "1", StringComparison.Ordinal),
        Body(Ada, Today).Replace("\"cardsLeft\":0", "\"cardsLeft\":0.5", StringComparison.Ordinal),
        Body(Ada, "2026-3-3"),
        Body(Ada, "2026-03-03T00:00:00Z"),
        Body(Ada, "03/03/2026"),
        Body(Ada, "2026-02-30"),
        Body("not-a-guid", Today),
        Body(Ada.Replace("-", "", StringComparison.Ordinal), Today),
        Body(Ada, Today, name: new string('a', 65)),
        Body(Ada, Today, name: "Ana\uFFFE"),
        Body(Ada, Today).Replace("\"User\"", "\"\\ud800\"", StringComparison.Ordinal),
        "",
        "null",
        "[]",
        "{}",
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task A_result_with_a_member_missing_out_of_range_or_malformed_is_400_and_kept_nowhere(string body)
    {
        using var game = _service.Game();

        var (status, _) = await game.SubmitDay(body);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(0, (await game.Day(Today, Ada)).GetProperty("players").GetInt32());
    }

    /// <summary>
    /// The counterpart to BadBodies: 1000 cards, 86400 seconds and a streak of 1000 are still
    /// inside the ranges. A blocked name does not refuse the result; it is answered with 200 and
    /// only the stored name changes.
    /// </summary>
    [Fact]
    public async Task The_bounds_themselves_are_taken_and_a_blocked_name_is_kept_as_Guest()
    {
        using var game = _service.Game();

        var most = await game.SubmitDay(Body(Ada, Today, cleared: false, cardsLeft: 1000, seconds: 86400, longestStreak: 1000));
        var blocked = await game.SubmitDay(Body(Bob, Today, name: "ShitHead"));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (most.Status, blocked.Status));
        Assert.Equal("Guest", (await game.Day(Today, Bob)).GetProperty("player").GetProperty("name").GetString());
    }

    /// <summary>
    /// 40.01 and 39.98 both round to 40.0 seconds, so Bob and Cem share rank 1 and Ada comes third,
    /// not second. Her 5 seconds don't help, because an uncleared day ranks below a cleared one.
    /// </summary>
    [Fact]
    public async Task The_standings_show_others_by_opaque_ids_the_asker_by_the_id_sent_and_ties_share_a_rank()
    {
        using var game = _service.Game();
        await game.SubmitDay(Body(Bob, Today, seconds: 40.01));
        await game.SubmitDay(Body(Cem, Today, seconds: 39.98, name: "Cem"));
        await game.SubmitDay(Body(Ada, Today, cleared: false, cardsLeft: 3, seconds: 5));
        // Ada submitted in lower case and asks in upper case, so the lookup has to ignore case and
        // the answer has to repeat the asker's own spelling.
        var sent = Ada.ToUpperInvariant();

        var day = await game.Day(Today, sent);
        var stranger = await game.Day(Today, "00000000-0000-4000-8000-000000000009");

        var items = day.DayItems();
        Assert.Equal((Today, 3), (day.GetProperty("day").GetString(), day.GetProperty("players").GetInt32()));
        Assert.Equal([1, 1, 3], items.Select(i => i.GetProperty("rank").GetInt32()));
        Assert.Equal(sent, items[2].GetProperty("userId").GetString());
        Assert.All(items[..2], i => Assert.Matches("^p[0-9a-f]{32}$", i.GetProperty("userId").GetString()));
        // Searches the whole raw answer, so Bob's real id may not appear in any member or letter
        // case.
        Assert.DoesNotContain(day.GetRawText(), Bob, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(items[2].GetRawText(), day.GetProperty("player").GetRawText());
        Assert.Equal(JsonValueKind.Null, stranger.GetProperty("player").ValueKind);
        // The id is swapped for a fixed word so that the rest can be compared as literal text,
        // which pins the member names, their order and the absence of nameSource.
        Assert.Equal("""{"userId":"SHOWN","name":"Ana","cleared":false,"cardsLeft":3,"seconds":5,"longestStreak":9,"rank":3}""",
            items[2].GetRawText().Replace(sent, "SHOWN", StringComparison.Ordinal));
    }

    /// <summary>
    /// The result is taken while 2026-03-02 is yesterday. Two days later the clock stands at
    /// 2026-03-05 and that day could no longer be submitted, yet it still reads one player. A day
    /// without results is a 200 with an empty list and a null player, not a 404.
    /// </summary>
    [Fact]
    public async Task A_day_outside_the_two_is_read_as_kept_and_a_day_never_played_is_empty()
    {
        using var game = _service.Game();
        await game.SubmitDay(Body(Ada, "2026-03-02"));
        _service.Clock.Advance(TimeSpan.FromDays(2));

        var kept = await game.Day("2026-03-02", Ada);
        var never = await game.Day("2030-01-01", Ada);

        Assert.Equal(1, kept.GetProperty("players").GetInt32());
        Assert.Equal((0, 0, JsonValueKind.Null), (never.GetProperty("players").GetInt32(), never.DayItems().Length, never.GetProperty("player").ValueKind));
    }

    /// <summary>
    /// The paths are sent as they stand because DayClient.Day insists on a 200. The last one is the
    /// percent-encoded UTF-8 of U+FFFE, a noncharacter.
    /// </summary>
    [Theory]
    [InlineData("2026-3-3/" + Ada)]
    [InlineData("2026-03-03T00:00/" + Ada)]
    [InlineData("today/" + Ada)]
    [InlineData("2026-02-30/" + Ada)]
    [InlineData("2026-03-03/not-a-guid")]
    [InlineData("2026-03-03/%EF%BF%BE")]
    public async Task A_fetch_with_a_bad_day_or_user_id_is_400(string path)
    {
        using var game = _service.Game();

        using var response = await game.GetAsync("api/DayResult/" + path);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    public void Dispose() => _service.Dispose();
}
