using Ferrok.Leaderboard.Storage.Sqlite;
using Microsoft.Data.Sqlite;

namespace Ferrok.Leaderboard.Days;

/// <summary>The day's standings in a table of their own in the standings file, the truth on disk: a result is
/// answered only once its row is committed (by <see cref="DayWriter"/>, many to a commit). Each day asked for is loaded from the file once and then held in
/// memory in its order, so reads and ranks wait for no query. Days older than <see cref="KeptDays"/> are removed
/// from both when the store opens and then once a day on the first submission.</summary>
internal sealed class SqliteDayStore : IDayStore, IDisposable, IAsyncDisposable
{
    public const int KeptDays = 7;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS day_results (
            day TEXT NOT NULL,
            user_id TEXT NOT NULL,
            name TEXT NOT NULL,
            cleared INTEGER NOT NULL,
            cards_left INTEGER NOT NULL,
            seconds REAL NOT NULL,
            longest_streak INTEGER NOT NULL,
            sort_key INTEGER NOT NULL,
            PRIMARY KEY (day, user_id)
        ) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS day_results_order ON day_results (day, sort_key);
        """;

    private const string Columns = "user_id, name, cleared, cards_left, seconds, longest_streak";

    private readonly SqliteConnection _connection;
    private readonly DayWriter _writer;
    private readonly TimeProvider _clock;
    private readonly Lock _gate = new();
    private readonly Dictionary<DateOnly, DayStandings> _days = [];
    private DateOnly _prunedOn;

    public SqliteDayStore(string path, bool syncEveryCommit, TimeProvider clock)
    {
        var database = new SqliteDatabase(path, syncEveryCommit);
        _connection = database.Open();
        _clock = clock;
        using (var command = Command(Schema))
            command.ExecuteNonQuery();
        lock (_gate)
            PruneIfDue();
        _writer = new DayWriter(database, ApplyCommitted);
    }

    public Task<int?> SubmitAsync(DateOnly day, DayResult result, CancellationToken cancel)
    {
        lock (_gate)
        {
            PruneIfDue();
            // A second result is refused from memory; one that races another of the same player is refused by the row.
            if (Standings(day).Has(result.UserId))
                return Task.FromResult<int?>(null);
        }
        return _writer.WriteAsync(new PendingDayResult(day, result));
    }

    public Task<DayView> ReadAsync(DateOnly day, string userId, int top, CancellationToken cancel)
    {
        lock (_gate)
        {
            var standings = Standings(day);
            return Task.FromResult(new DayView(standings.Players, standings.Top(top), standings.Line(userId)));
        }
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        await _writer.DisposeAsync().ConfigureAwait(false);
        await _connection.DisposeAsync().ConfigureAwait(false);
    }

    private void ApplyCommitted(IReadOnlyList<(PendingDayResult Pending, bool Inserted)> batch)
    {
        lock (_gate)
        {
            foreach (var (pending, inserted) in batch)
            {
                int? rank = null;
                if (inserted)
                {
                    var standings = Standings(pending.Day);
                    standings.Add(pending.Result);
                    rank = standings.RankOf(pending.Result);
                }
                pending.Done.TrySetResult(rank);
            }
        }
    }

    private DayStandings Standings(DateOnly day)
    {
        if (_days.TryGetValue(day, out var standings))
            return standings;
        standings = new DayStandings();
        using var all = Command($"SELECT {Columns} FROM day_results WHERE day = $day", day);
        foreach (var result in Results(all))
            standings.Add(result);
        _days[day] = standings;
        return standings;
    }

    private static List<DayResult> Results(SqliteCommand command)
    {
        var results = new List<DayResult>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            results.Add(new DayResult(reader.GetString(0), reader.GetString(1), reader.GetInt64(2) != 0,
                reader.GetInt32(3), reader.GetDouble(4), reader.GetInt32(5)));
        }
        return results;
    }

    // Once a day by the service's clock, so a service that runs for weeks keeps no more than one that restarts.
    private void PruneIfDue()
    {
        var today = DateOnly.FromDateTime(_clock.GetUtcNow().UtcDateTime);
        if (today == _prunedOn)
            return;
        using var prune = Command("DELETE FROM day_results WHERE day < $day", today.AddDays(-KeptDays));
        prune.ExecuteNonQuery();
        foreach (var old in _days.Keys.Where(d => d < today.AddDays(-KeptDays)).ToList())
            _days.Remove(old);
        _prunedOn = today;
    }

    private SqliteCommand Command(string sql, DateOnly? day = null)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        if (day is { } value)
            command.Parameters.AddWithValue("$day", DayWindow.Text(value));
        return command;
    }
}
