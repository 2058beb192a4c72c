/*
 * Checks what a player's submissions leave in the season standings: the best score, the latest
 * name, the Guest fallback, survival of a restart and no losses under concurrent writes. The tests
 * submit through a client and read the season back through the same service. xUnit builds a new
 * instance of the class for each case, so one case's scores don't reach the next.
 */
namespace Ferrok.Leaderboard.Tests;

public sealed class SubmissionTests : IDisposable
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";
    private readonly ServiceFactory _service = new();

    /// <summary>
    /// Each row holds the submissions in order, then the expected score and name. The two are kept
    /// independently: 25 as "Ada" followed by 10 as "Ada Two" leaves 25 under "Ada Two".
    /// </summary>
    public static TheoryData<(int Points, string Name)[], int, string> Sequences => new()
    {
        { [(10, "Ada")], 10, "Ada" },
        { [(10, "Ada"), (25, "Ada")], 25, "Ada" },
        { [(25, "Ada"), (10, "Ada Two")], 25, "Ada Two" },
        { [(25, "Ada"), (0, "Ada")], 25, "Ada" },
        { [(5, "A1"), (30, "A2"), (12, "A3"), (30, "A4")], 30, "A4" },
        { [(150, "Top"), (149, "Top")], 150, "Top" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public async Task Points_never_go_down_within_a_season_and_the_last_name_is_kept((int Points, string Name)[] submissions, int points, string name)
    {
        using var game = _service.Game();
        // Awaited one by one, because the expected name depends on which submission comes last.
        foreach (var (p, n) in submissions)
            await game.SubmitOk(Ada, n, p);

        var line = (await game.Season(Ada)).LineOf(Ada)!.Value;

        Assert.Equal(points, line.GetProperty("score").GetInt32());
        Assert.Equal(name, line.GetProperty("name").GetString());
    }

    [Theory]
    [InlineData("", "Guest")]
    [InlineData("   ", "Guest")]
    [InlineData(null, "Guest")]
    [InlineData("<b>Ada</b>", "Guest")]
    [InlineData("Sh1t Head", "Guest")]
    [InlineData("Ada Lovelace", "Ada Lovelace")]
    public async Task A_name_that_fails_the_check_is_shown_as_Guest(string? sent, string shown)
    {
        using var game = _service.Game();
        await game.SubmitOk(Ada, sent, 7);

        var line = (await game.Season(Ada)).LineOf(Ada)!.Value;

        Assert.Equal(shown, line.GetProperty("name").GetString());
        Assert.Equal(7, line.GetProperty("score").GetInt32());
    }

    [Fact]
    public async Task Acknowledged_submissions_are_on_disk_for_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("lb-restart-").FullName;
        try
        {
            // The first service is fully disposed before the second opens the folder, so the score
            // can only come from disk.
            using (var first = new ServiceFactory(dataDir: folder))
            using (var game = first.Game())
                await game.SubmitOk(Ada, "Ada", 44);

            using var restarted = new ServiceFactory(dataDir: folder);
            using var again = restarted.Game();
            var line = (await again.Season(Ada)).LineOf(Ada)!.Value;

            Assert.Equal(44, line.GetProperty("score").GetInt32());
        }
        finally
        {
            // The using declarations inside the try are disposed before this runs, so the
            // restarted service has ended by the time its folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Concurrent_submissions_of_many_players_are_all_kept()
    {
        using var game = _service.Game();
        var ids = Enumerable.Range(0, 200).Select(i => $"00000000-0000-4000-8000-{i:D12}").ToArray();

        // Scores run 0 to 150 for the first 151 players, then 0 to 48 for the rest, so only player
        // 150 holds the top score.
        await Task.WhenAll(ids.Select((id, i) => game.SubmitOk(id, $"P{i}", i % 151)));

        var season = await game.Season(ids[150]);
        Assert.Equal(100, season.Items().Length);
        Assert.Equal(150, season.Items()[0].GetProperty("score").GetInt32());
        Assert.Equal(1, season.LineOf(ids[150])!.Value.GetProperty("rank").GetInt32());
        // Player 199 scores 48, below the hundred best (51 to 150), so this also checks that a
        // player outside them gets a line.
        Assert.Equal(199 % 151, (await game.Season(ids[199])).LineOf(ids[199])!.Value.GetProperty("score").GetInt32());
    }

    public void Dispose() => _service.Dispose();
}
