/*
 * Queues results in a channel that a single background loop drains into SQLite, one transaction
 * per batch. WriteAsync returns the task of the pending result's Done; this class completes it
 * only on failure. After a commit the batch goes to the callback given to the constructor, with a
 * flag per result telling whether its row was new. Disposal closes the queue and waits for the
 * loop to finish what is left.
 */
using System.Threading.Channels;
using Ferrok.Leaderboard.Storage.Sqlite;
using Microsoft.Data.Sqlite;

namespace Ferrok.Leaderboard.Days;

/// <summary>The one writer of the day's rows. Results that arrive while a commit is under way wait for the next
/// one, so many share one commit; each row is inserted only if the player has none that day, and each result
/// is answered after its commit.</summary>
internal sealed class DayWriter : IAsyncDisposable
{
    /// <summary>
    /// With 2500 results waiting, the loop makes commits of 1024, 1024 and 452.
    /// </summary>
    private const int MaxBatch = 1024;

    private const string Insert = """
        INSERT INTO day_results (user_id, name, cleared, cards_left, seconds, longest_streak, day, sort_key)
        VALUES ($user, $name, $cleared, $cards, $seconds, $streak, $day, $key)
        ON CONFLICT (day, user_id) DO NOTHING
        """;

    private readonly Channel<PendingDayResult> _queue = Channel.CreateUnbounded<PendingDayResult>(new UnboundedChannelOptions { SingleReader = true });
    private readonly SqliteDatabase _database;
    private readonly Action<IReadOnlyList<(PendingDayResult Pending, bool Inserted)>> _committed;
    private readonly Task _loop;

    public DayWriter(SqliteDatabase database, Action<IReadOnlyList<(PendingDayResult Pending, bool Inserted)>> committed)
    {
        _database = database;
        _committed = committed;
        // Started last, because the loop uses the fields set above.
        _loop = Task.Run(RunAsync);
    }

    public Task<int?> WriteAsync(PendingDayResult pending)
    {
        // The channel is unbounded, so this fails only once the queue has been completed, by
        // disposal or by a failed loop.
        if (!_queue.Writer.TryWrite(pending))
            throw new InvalidOperationException("the day's writer has stopped");
        return pending.Done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        await _loop.ConfigureAwait(false);
    }

    private async Task RunAsync()
    {
        try
        {
            await WriteBatchesAsync().ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            // Closed before draining: a result queued after the drain would have no reader left to
            // answer it.
            _queue.Writer.TryComplete(failure);
            while (_queue.Reader.TryRead(out var pending))
                pending.Done.TrySetException(failure);
        }
    }

    private async Task WriteBatchesAsync()
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = Insert;
        (string Name, SqliteType Type)[] columns =
        [
            ("$user", SqliteType.Text), ("$name", SqliteType.Text), ("$cleared", SqliteType.Integer), ("$cards", SqliteType.Integer),
            ("$seconds", SqliteType.Real), ("$streak", SqliteType.Integer), ("$day", SqliteType.Text), ("$key", SqliteType.Integer),
        ];
        // The order of the columns here must match the order of the values in Execute, which pairs
        // them by index.
        var parameters = columns.Select(c => command.Parameters.Add(c.Name, c.Type)).ToArray();
        var batch = new List<(PendingDayResult Pending, bool Inserted)>(MaxBatch);
        while (await _queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            // The list is reused for the next batch, so the callback must not hold on to it after
            // returning.
            batch.Clear();
            while (batch.Count < MaxBatch && _queue.Reader.TryRead(out var next))
                batch.Add((next, false));
            try
            {
                using var transaction = connection.BeginTransaction();
                command.Transaction = transaction;
                for (var i = 0; i < batch.Count; i++)
                    batch[i] = (batch[i].Pending, Execute(command, parameters, batch[i].Pending));
                transaction.Commit();
            }
            catch (Exception failure)
            {
                // A failure before the commit completes fails the whole batch, including rows
                // already executed; the loop then carries on with the next batch.
                foreach (var (pending, _) in batch)
                    pending.Done.TrySetException(failure);
                continue;
            }
            _committed(batch);
        }
    }

    private static bool Execute(SqliteCommand command, SqliteParameter[] parameters, PendingDayResult pending)
    {
        var result = pending.Result;
        // The last value is the sort key: not cleared, 3 cards left and 83.2 seconds give
        // 2,000,000,000 + 3,000,000 + 832 = 2,003,000,832.
        object[] values = [result.UserId, result.Name, result.Cleared ? 1 : 0, result.CardsLeft, result.Seconds, result.LongestStreak, DayWindow.Text(pending.Day), result.Order];
        for (var i = 0; i < values.Length; i++)
            parameters[i].Value = values[i];
        // A player who already has a row that day changes 0 rows, which gives false rather than an
        // exception.
        return command.ExecuteNonQuery() == 1;
    }
}
