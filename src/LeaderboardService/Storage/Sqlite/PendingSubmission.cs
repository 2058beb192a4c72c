namespace Ferrok.Leaderboard.Storage.Sqlite;

/// <summary>A submission waiting for the writer's next commit; completed once that commit is on disk.</summary>
internal sealed record PendingSubmission(string SeasonId, string UserId, string Name, int Points)
{
    public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
}
