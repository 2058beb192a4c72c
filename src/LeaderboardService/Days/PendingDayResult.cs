namespace Ferrok.Leaderboard.Days;

/// <summary>A day's result waiting for the writer's next commit; completed with its rank (null when the player
/// had one already) once that commit is on disk.</summary>
internal sealed record PendingDayResult(DateOnly Day, DayResult Result)
{
    public TaskCompletionSource<int?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
}
