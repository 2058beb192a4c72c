namespace Ferrok.Leaderboard.Api;

/// <summary>Writes storage failures at most once a second: the first with its cause, then a count of those
/// since the last line with the latest cause, so an outage under load does not flood the log.</summary>
public sealed partial class StorageFailureLog(TimeProvider clock, ILogger<StorageFailureLog> log)
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly Lock _gate = new();
    private DateTimeOffset _lastWritten = DateTimeOffset.MinValue;
    private int _unwritten;

    public void Failed(Exception failure, string method, string? endpoint)
    {
        int count;
        lock (_gate)
        {
            _unwritten++;
            var now = clock.GetUtcNow();
            if (now - _lastWritten < Interval)
                return;
            _lastWritten = now;
            count = _unwritten;
            _unwritten = 0;
        }
        StoreUnreachable(log, failure, count, method, endpoint);
    }

    [LoggerMessage(Level = LogLevel.Error, Message = "The standings could not be reached for {Count} request(s), the latest {Method} {Endpoint}")]
    private static partial void StoreUnreachable(ILogger log, Exception failure, int count, string method, string? endpoint);
}
