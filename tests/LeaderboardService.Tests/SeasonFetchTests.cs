/*
 * Checks the season answer as the game receives it: its members, dates, ranks, prizes, the ids it
 * shows and where the asking player's line stands. Players are submitted over HTTP and the
 * standings fetched back as JSON. xunit creates the class anew for each test, so each one starts
 * with its own service, data folder and empty standings. Expected dates and prizes follow from the
 * settings in ServiceFactory: a seven-day season from 2 March 2026 and the prize table
 * "1:5000,3:2000,10:500".
 */
using System.Text.Json;

namespace Ferrok.Leaderboard.Tests;

public sealed class SeasonFetchTests : IDisposable
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";
    private const string Bob = "0b7c1e2a-5d4f-4c3b-8a9e-1f2d3c4b5a60";
    private const string Cy = "c4d5e6f7-0a1b-4c2d-9e3f-405162738495";
    private readonly ServiceFactory _service = new();

    [Fact]
    public async Task A_season_carries_the_members_the_game_reads_with_dates_in_utc()
    {
        using var game = _service.Game();
        await game.SubmitOk(Ada, "Ada", 12);

        var season = await game.Season(Ada);

        // EnumerateObject yields members in document order, so this fixes their order as well as
        // their names.
        Assert.Equal(
            ["id", "timeStamp", "expirationDate", "nextSeasonStartDate", "leaderboardItems"],
            season.EnumerateObject().Select(m => m.Name));
        // The clock stands 30 hours into the season, but the dates are the season's bounds: 2
        // March plus seven days is 9 March, which is both the end and the start of the next one.
        Assert.Equal("2026-03-02T00:00:00Z", season.GetProperty("timeStamp").GetString());
        Assert.Equal("2026-03-09T00:00:00Z", season.GetProperty("expirationDate").GetString());
        Assert.Equal("2026-03-09T00:00:00Z", season.GetProperty("nextSeasonStartDate").GetString());
        var line = Assert.Single(season.Items());
        Assert.Equal(["userId", "name", "score", "rank", "prize"], line.EnumerateObject().Select(m => m.Name));
        Assert.Equal(Ada, line.GetProperty("userId").GetString());
        Assert.Equal("Ada", line.GetProperty("name").GetString());
        Assert.Equal(12, line.GetProperty("score").GetInt32());
        Assert.Equal(1, line.GetProperty("rank").GetInt32());
        Assert.Equal(5000, line.GetProperty("prize").GetInt32());
    }

    [Fact]
    public async Task Standings_rank_by_points_share_ranks_on_ties_and_pay_by_the_prize_table()
    {
        using var game = _service.Game();
        // D12 pads the number to the twelve digits of the last group, so each id is a well-formed
        // GUID.
        string[] ids = [.. Enumerable.Range(0, 12).Select(i => $"00000000-0000-4000-8000-{i:D12}")];
        int[] points = [90, 80, 80, 70, 60, 50, 40, 30, 20, 10, 5, 0];
        for (var i = 0; i < ids.Length; i++)
            await game.SubmitOk(ids[i], $"P{i}", points[i]);

        var lines = (await game.Season(ids[0])).Items();

        Assert.Equal(points, lines.Select(l => l.GetProperty("score").GetInt32()));
        // A rank is one more than the number of players with more points: both 80s have one player
        // above them and rank 2, and the 70 has three above and ranks 4.
        Assert.Equal([1, 2, 2, 4, 5, 6, 7, 8, 9, 10, 11, 12], lines.Select(l => l.GetProperty("rank").GetInt32()));
        // Each table entry names the last rank it pays: rank 1 gets 5000, ranks 2 to 3 get 2000,
        // ranks 4 to 10 get 500 and later ranks nothing. Tied players each get the full 2000; it
        // is not split.
        Assert.Equal([5000, 2000, 2000, 500, 500, 500, 500, 500, 500, 500, 0, 0], lines.Select(l => l.GetProperty("prize").GetInt32()));
    }

    [Fact]
    public async Task Players_tied_at_no_points_share_the_first_place_and_no_prize()
    {
        using var game = _service.Game();
        string[] ids = ["00000000-0000-4000-8000-000000000001", "00000000-0000-4000-8000-000000000002"];
        foreach (var id in ids) await game.SubmitOk(id, "Zero", 0);

        var lines = (await game.Season(ids[0])).Items();

        Assert.Equal([1, 1], lines.Select(l => l.GetProperty("rank").GetInt32()));
        // Rank 1 would pay 5000 by the table, so zero points must rule out a prize whatever the
        // rank.
        Assert.Equal([0, 0], lines.Select(l => l.GetProperty("prize").GetInt32()));
    }

    [Fact]
    public async Task Only_the_asking_players_line_carries_a_real_user_id()
    {
        using var game = _service.Game();
        await game.SubmitOk(Ada, "Ada", 30);
        await game.SubmitOk(Bob, "Bob", 20);
        await game.SubmitOk(Cy, "Cy", 10);

        var seenByBob = await game.Season(Bob);
        var seenByCy = await game.Season(Cy);

        var shown = seenByBob.Items().Select(l => l.GetProperty("userId").GetString()).ToArray();
        // Bob's 20 points put him second, at index 1; the other two lines must carry opaque ids.
        Assert.Equal(Bob, shown[1]);
        Assert.DoesNotContain(Ada, shown);
        Assert.DoesNotContain(Cy, shown);
        // Three different values mean the two hidden players do not share one placeholder id.
        Assert.Equal(3, shown.Distinct().Count());
        // One player keeps one opaque id within the season, whoever asks.
        Assert.Equal(shown[0], seenByCy.Items()[0].GetProperty("userId").GetString());
        // Searching the whole text also catches a real id that slips out in some other member.
        Assert.DoesNotContain(Cy, seenByBob.GetRawText());
    }

    [Fact]
    public async Task A_player_outside_the_best_lines_finds_the_own_line_after_them()
    {
        // With three best lines, P0 to P2 (50, 49, 48) fill them. Ada ties P4 at 46 behind four
        // players, so her line is the fourth item but carries rank 5.
        using var service = new ServiceFactory(new() { ["Leaderboard:TopLines"] = "3" });
        using var game = service.Game();
        for (var i = 0; i < 5; i++)
            await game.SubmitOk($"00000000-0000-4000-8000-{i:D12}", $"P{i}", 50 - i);
        await game.SubmitOk(Ada, "Ada", 46);

        var season = await game.Season(Ada);

        var items = season.Items();
        Assert.Equal(4, items.Length);
        Assert.Equal(Ada, items[3].GetProperty("userId").GetString());
        Assert.Equal(5, items[3].GetProperty("rank").GetInt32());
        // Bob has submitted nothing, so no line is added to the three.
        Assert.Equal(3, (await game.Season(Bob)).Items().Length);
    }

    [Fact]
    public async Task A_player_who_never_submitted_gets_the_standings_without_an_own_line()
    {
        using var game = _service.Game();
        await game.SubmitOk(Ada, "Ada", 10);

        var season = await game.Season(Bob);

        Assert.Null(season.LineOf(Bob));
        Assert.Single(season.Items());
    }

    [Fact]
    public async Task An_upper_case_user_id_is_the_same_player_and_is_answered_as_asked()
    {
        using var game = _service.Game();
        await game.SubmitOk(Ada.ToUpperInvariant(), "Ada", 10);
        // The lower-case id must reach the same player: one line with the better 10 points
        // remains, where two players would give two lines.
        await game.SubmitOk(Ada, "Ada", 5);

        var season = await game.Season(Ada.ToUpperInvariant());

        var line = Assert.Single(season.Items());
        Assert.Equal(Ada.ToUpperInvariant(), line.GetProperty("userId").GetString());
        Assert.Equal(10, line.GetProperty("score").GetInt32());
    }

    [Fact]
    public async Task The_health_probe_answers_without_a_token()
    {
        // A plain client, because Game() would add the Authorization header.
        using var client = _service.CreateClient();

        using var response = await client.GetAsync("health");

        Assert.True(response.IsSuccessStatusCode);
        Assert.StartsWith("ok", await response.Content.ReadAsStringAsync());
    }

    public void Dispose() => _service.Dispose();
}
