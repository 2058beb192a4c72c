/*
 * Runs the inherited day store contract tests against SqliteDayStore on a file in a temporary
 * folder, and adds checks of what is kept in the file, when old days are removed and which table
 * holds them. Open creates every store over the same file with the test's manual clock and records
 * it, so Dispose can close them all before the folder is deleted.
 */
using Ferrok.Leaderboard.Days;
using Microsoft.Data.Sqlite;

namespace Ferrok.Leaderboard.Tests;

public sealed class SqliteDayStoreTests : DayStoreContractTests, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lb-sqlite-day-").FullName;
    /// <summary>
    /// Noon UTC on Day makes Day the store's today, and the age of a stored day is counted from
    /// there.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTimeOffset(Day.ToDateTime(new TimeOnly(12, 0)), TimeSpan.Zero));
    private readonly List<SqliteDayStore> _stores = [];

    private string File => Path.Combine(_folder, "standings.db");

    protected override Task<IDayStore> CreateStore() => Task.FromResult<IDayStore>(Open());

    private SqliteDayStore Open()
    {
        var store = new SqliteDayStore(File, syncEveryCommit: false, _clock);
        _stores.Add(store);
        return store;
    }

    [Fact]
    public async Task The_days_are_read_back_from_the_file_and_those_older_than_a_week_are_removed()
    {
        var first = Open();
        foreach (var day in new[] { Day, Day.AddDays(-7), Day.AddDays(-8) })
            await first.SubmitAsync(day, new DayResult(Id(1), "Ada", true, 0, 42.5, 7), CancellationToken.None);
        // Closing the first store leaves the file as the only source for the second. Dispose at
        // the end reaches this store again, so a second Dispose call must do no harm.
        first.Dispose();

        var again = Open();
        var kept = await again.ReadAsync(Day, Id(1), 100, CancellationToken.None);
        var lastKept = await again.ReadAsync(Day.AddDays(-7), Id(1), 100, CancellationToken.None);
        var removed = await again.ReadAsync(Day.AddDays(-8), Id(1), 100, CancellationToken.None);

        Assert.Equal(new DayLine(new DayResult(Id(1), "Ada", true, 0, 42.5, 7), 1), kept.Own);
        // The limit is inclusive: seven days back (24 February) is kept, eight days back (23
        // February) is removed.
        Assert.Equal(1, lastKept.Players);
        Assert.Equal(0, removed.Players);
    }

    [Fact]
    public async Task A_store_that_runs_for_days_removes_old_days_on_the_first_submission_of_a_new_day()
    {
        var store = Open();
        await store.SubmitAsync(Day, new DayResult(Id(1), "Ada", true, 0, 1, 0), CancellationToken.None);

        // Day is now eight days old, one past the limit. The store stays open, so the removal must
        // come from the next submission and not from opening the file.
        _clock.Advance(TimeSpan.FromDays(8));
        await store.SubmitAsync(Day.AddDays(8), new DayResult(Id(2), "Bob", true, 0, 1, 0), CancellationToken.None);

        Assert.Equal(0, (await store.ReadAsync(Day, Id(1), 100, CancellationToken.None)).Players);
    }

    [Fact]
    public async Task The_days_share_the_standings_file_in_a_table_of_their_own()
    {
        var store = Open();
        await store.SubmitAsync(Day, new DayResult(Id(1), "Ada", true, 0, 1, 0), CancellationToken.None);

        // A connection outside the store sees only what has been committed to the file.
        await using var connection = new SqliteConnection($"Data Source={File}");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM day_results WHERE day = '2026-03-03'";
        // SQLite returns a count as a 64-bit integer, so the expected value must be a long; an int
        // would not be equal to the boxed result.
        Assert.Equal(1L, await command.ExecuteScalarAsync());
    }

    public void Dispose()
    {
        foreach (var store in _stores)
            store.Dispose();
        // Microsoft.Data.Sqlite keeps pooled connections open after they are disposed, and an open
        // file can stop the folder from being deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }
}
