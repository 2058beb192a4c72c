/*
 * Runs the shared store contract against SqliteStandingsStore in a temporary folder and adds a
 * test that data survives reopening. xUnit builds the class anew for each test, so each starts
 * without a database file.
 */
using Ferrok.Leaderboard.Storage;
using Ferrok.Leaderboard.Storage.Sqlite;

namespace Ferrok.Leaderboard.Tests;

public sealed class SqliteStoreTests : StoreContractTests, IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lb-sqlite-").FullName;
    private readonly List<SqliteStandingsStore> _stores = [];

    protected override Task<IStandingsStore> CreateStore()
    {
        // The path is the same on each call, so a second store opens the first one's file. The
        // first store runs with syncEveryCommit false and the second with true.
        var store = new SqliteStandingsStore(Path.Combine(_folder, "standings.db"), 150, syncEveryCommit: _stores.Count % 2 == 1);
        _stores.Add(store);
        return Task.FromResult<IStandingsStore>(store);
    }

    [Fact]
    public async Task A_store_opened_again_reads_the_kept_points_and_last_names_back_from_the_file()
    {
        var season = new Seasons.Season("s1", DateTime.UnixEpoch, DateTime.UnixEpoch.AddDays(7));
        var first = await CreateStore();
        await first.SubmitAsync(season, "00000000-0000-4000-8000-000000000001", "Ada", 33, CancellationToken.None);
        await first.SubmitAsync(season, "00000000-0000-4000-8000-000000000002", "Bob", 44, CancellationToken.None);
        await first.SubmitAsync(season, "00000000-0000-4000-8000-000000000001", "Ada Two", 20, CancellationToken.None);
        // Closed before reopening, so the data must come from the file. DisposeAsync below closes
        // this store again, so closing twice has to be harmless.
        await _stores[0].DisposeAsync();

        var again = await CreateStore();
        var view = await again.ReadAsync(season, "00000000-0000-4000-8000-000000000001", 100, CancellationToken.None);

        Assert.Equal([44, 33], view.Top.Select(l => l.Points));
        Assert.Equal(new StandingLine("00000000-0000-4000-8000-000000000001", "Ada Two", 33, 2), view.Own);
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The stores must let go of the database before its folder is deleted.
        foreach (var store in _stores)
            await store.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }
}
