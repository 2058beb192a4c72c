/*
 * Checks what happens when the service clock crosses a season boundary. Tests submit and fetch
 * through a game client and move the ManualClock between requests, so no real time has to pass.
 * The clock starts 30 hours into the season that begins at SeasonStart.
 */
namespace Ferrok.Leaderboard.Tests;

public sealed class SeasonRolloverTests : IDisposable
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";
    private const string Bob = "0b7c1e2a-5d4f-4c3b-8a9e-1f2d3c4b5a60";
    private readonly ServiceFactory _service = new();

    [Fact]
    public async Task At_the_end_of_a_season_the_next_one_starts_empty_and_takes_the_new_points()
    {
        using var game = _service.Game();
        await game.SubmitOk(Ada, "Ada", 90);
        await game.SubmitOk(Bob, "Bob", 40);
        var first = await game.Season(Bob);
        // Bob is asking and Ada leads with 90, so this holds the opaque id under which he sees
        // Ada.
        var bobInFirst = first.Items()[0].GetProperty("userId").GetString();

        _service.Clock.Now = ServiceFactory.SeasonStart + TimeSpan.FromDays(7);
        // Fetched before the new submissions, so it must be empty.
        var second = await game.Season(Ada);
        await game.SubmitOk(Ada, "Ada", 3);
        await game.SubmitOk(Bob, "Bob", 4);
        var later = await game.Season(Bob);

        Assert.NotEqual(first.GetProperty("id").GetString(), second.GetProperty("id").GetString());
        // Seasons join without a gap: the end of one is the start of the next.
        Assert.Equal(first.GetProperty("expirationDate").GetString(), second.GetProperty("timeStamp").GetString());
        Assert.Equal("2026-03-16T00:00:00Z", second.GetProperty("expirationDate").GetString());
        Assert.Empty(second.Items());
        Assert.Equal([4, 3], later.Items().Select(l => l.GetProperty("score").GetInt32()));
        // Ada is now second with 3 points. Her opaque id has changed with the season, so other
        // players cannot follow her from one season to the next.
        Assert.NotEqual(bobInFirst, later.Items()[1].GetProperty("userId").GetString());
    }

    [Fact]
    public async Task The_last_moment_of_a_season_still_counts_for_it()
    {
        using var game = _service.Game();
        // One tick is the smallest step of the clock, so this is the last moment before the end.
        _service.Clock.Now = ServiceFactory.SeasonStart + TimeSpan.FromDays(7) - TimeSpan.FromTicks(1);
        await game.SubmitOk(Ada, "Ada", 10);
        var before = await game.Season(Ada);

        // Lands exactly on the boundary, which already belongs to the next season.
        _service.Clock.Advance(TimeSpan.FromTicks(1));
        var after = await game.Season(Ada);

        Assert.Equal(10, before.LineOf(Ada)!.Value.GetProperty("score").GetInt32());
        Assert.Null(after.LineOf(Ada));
    }

    [Fact]
    public async Task A_short_season_set_on_the_service_rolls_over_by_its_clock()
    {
        using var service = new ServiceFactory(new() { ["Leaderboard:SeasonLength"] = "00:10:00" });
        using var game = service.Game();
        await game.SubmitOk(Ada, "Ada", 10);
        var first = await game.Season(Ada);

        // The 30 hours on the clock are 180 whole ten-minute seasons, so it stood at a season's
        // start and now stands at the start of the following one.
        service.Clock.Advance(TimeSpan.FromMinutes(10));
        var second = await game.Season(Ada);

        // RoundtripKind keeps the Z times in UTC.
        var start = DateTime.Parse(first.GetProperty("timeStamp").GetString()!, null, System.Globalization.DateTimeStyles.RoundtripKind);
        var end = DateTime.Parse(first.GetProperty("expirationDate").GetString()!, null, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.Equal(TimeSpan.FromMinutes(10), end - start);
        Assert.Equal(first.GetProperty("nextSeasonStartDate").GetString(), second.GetProperty("timeStamp").GetString());
        Assert.Empty(second.Items());
    }

    public void Dispose() => _service.Dispose();
}
