/*
 * Queues submissions and commits them in batches from one background loop, which owns the
 * connection. For each batch the loop writes the rows in one transaction, hands the batch to the
 * callback, and then completes the callers' tasks. A failed transaction fails just its own batch,
 * and the loop goes on. Disposal closes the queue and waits until the loop has finished what was
 * queued.
 */
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Ferrok.Leaderboard.Storage.Sqlite;

/// <summary>The one writer of the standings file. Submissions that arrive while a commit is under way wait
/// for the next one, so many share one synced commit; each is acknowledged only after its commit.</summary>
internal sealed class SqliteWriter : IAsyncDisposable
{
    /// <summary>
    /// Bounds one transaction: with 1500 waiting, the first takes 1024 and the next the other 476.
    /// </summary>
    private const int MaxBatch = 1024;
    /// <summary>
    /// Must keep the same rule as MemoryStandings.Apply, or memory and file drift apart: a stored
    /// 40 with a submitted 30 stays 40 but takes the new name.
    /// </summary>
    private const string Upsert = """
        INSERT INTO standings (season, user_id, name, points) VALUES ($season, $user, $name, $points)
        ON CONFLICT (season, user_id) DO UPDATE SET
            name = excluded.name,
            points = max(standings.points, excluded.points)
        """;

    private readonly Channel<PendingSubmission> _queue = Channel.CreateUnbounded<PendingSubmission>(
        new UnboundedChannelOptions { SingleReader = true });
    private readonly SqliteDatabase _database;
    private readonly Action<IReadOnlyList<PendingSubmission>> _committed;
    private readonly Task _loop;

    public SqliteWriter(SqliteDatabase database, Action<IReadOnlyList<PendingSubmission>> committed)
    {
        _database = database;
        _committed = committed;
        // Started last, because the loop uses the fields set above.
        _loop = Task.Run(RunAsync);
    }

    /// <summary>
    /// The queue has no size limit, so TryWrite fails only once the queue is closed.
    /// </summary>
    public Task WriteAsync(PendingSubmission submission)
    {
        if (!_queue.Writer.TryWrite(submission))
            throw new InvalidOperationException("the standings writer has stopped");
        return submission.Done.Task;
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
            // The file cannot be opened: refuse new submissions and fail the waiting ones.
            _queue.Writer.TryComplete(failure);
            // The queue is closed before it is drained, so no submission can slip in afterwards
            // and wait forever.
            while (_queue.Reader.TryRead(out var pending))
                pending.Done.TrySetException(failure);
        }
    }

    private async Task WriteBatchesAsync()
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = Upsert;
        var season = command.Parameters.Add("$season", SqliteType.Text);
        var user = command.Parameters.Add("$user", SqliteType.Text);
        var name = command.Parameters.Add("$name", SqliteType.Text);
        var points = command.Parameters.Add("$points", SqliteType.Integer);
        var batch = new List<PendingSubmission>(MaxBatch);
        while (await _queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            // Takes what is already queued without waiting for more, so a lone submission is not
            // held back to fill a batch.
            while (batch.Count < MaxBatch && _queue.Reader.TryRead(out var next))
                batch.Add(next);
            try
            {
                // Disposed on leaving the try block, so an uncommitted transaction is rolled back
                // before the catch block runs.
                using var transaction = connection.BeginTransaction();
                command.Transaction = transaction;
                foreach (var pending in batch)
                {
                    season.Value = pending.SeasonId;
                    user.Value = pending.UserId;
                    name.Value = pending.Name;
                    points.Value = pending.Points;
                    command.ExecuteNonQuery();
                }
                transaction.Commit();
            }
            catch (Exception failure)
            {
                foreach (var pending in batch)
                    pending.Done.TrySetException(failure);
                continue;
            }
            // Runs before the tasks complete, so a caller who reads after its submission finds it
            // applied. The list is cleared and reused for the next batch, so the callback must not
            // keep it.
            _committed(batch);
            foreach (var pending in batch)
                pending.Done.TrySetResult();
        }
    }
}
