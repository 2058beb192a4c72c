/*
 * Submissions go to the writer and reach memory through its callback, ApplyCommitted, while reads
 * are answered from memory alone. One lock guards the single season held there, because requests
 * and that callback both touch it. Whichever request first names another season replaces the held
 * one with a load from the file.
 */
using Ferrok.Leaderboard.Seasons;

namespace Ferrok.Leaderboard.Storage.Sqlite;

/// <summary>The embedded store: the truth in one SQLite file, the current season's standings held in memory
/// for reads. A season seen for the first time (a rollover, or a restart) is loaded whole from the file.</summary>
internal sealed class SqliteStandingsStore : IStandingsStore, IAsyncDisposable
{
    private readonly SqliteDatabase _database;
    private readonly int _maxPoints;
    private readonly SqliteWriter _writer;
    private readonly Lock _gate = new();
    private MemoryStandings? _current;

    public SqliteStandingsStore(string path, int maxPoints, bool syncEveryCommit)
    {
        _database = new SqliteDatabase(path, syncEveryCommit);
        // Load selects from this table, so it must exist before the first request.
        _database.CreateSchema();
        _maxPoints = maxPoints;
        _writer = new SqliteWriter(_database, ApplyCommitted);
    }

    public Task SubmitAsync(Season season, string userId, string name, int points, CancellationToken cancel)
    {
        lock (_gate)
            Standings(season.Id);
        return _writer.WriteAsync(new PendingSubmission(season.Id, userId, name, points));
    }

    public Task<StandingsView> ReadAsync(Season season, string userId, int top, CancellationToken cancel)
    {
        // Both lookups share one lock hold, so the top list and the player's own line describe the
        // same state.
        lock (_gate)
        {
            var standings = Standings(season.Id);
            return Task.FromResult(new StandingsView(standings.Top(top), standings.Line(userId)));
        }
    }

    public Task<bool> IsHealthyAsync(Season season, CancellationToken cancel)
    {
        // Bypasses memory to test the file itself; a failed open throws, which StorageHealth
        // records as down.
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1";
        return Task.FromResult(Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 1);
    }

    public ValueTask DisposeAsync() => _writer.DisposeAsync();

    /// <summary>
    /// Callers must hold the gate. Only one season is kept, so alternating between two reloads at
    /// each switch.
    /// </summary>
    private MemoryStandings Standings(string seasonId)
    {
        if (_current is null || _current.SeasonId != seasonId)
            _current = _database.Load(seasonId, _maxPoints);
        return _current;
    }

    private void ApplyCommitted(IReadOnlyList<PendingSubmission> batch)
    {
        lock (_gate)
        {
            foreach (var pending in batch)
            {
                // After a rollover a batch can still carry the old season's submissions, which
                // must not enter the new standings.
                if (_current is not null && _current.SeasonId == pending.SeasonId)
                    _current.Apply(pending.UserId, pending.Name, pending.Points);
            }
        }
    }
}
