namespace Ferrok.Leaderboard.Days;

/// <summary>Where the day's standings live, beside the seasons'.</summary>
public interface IDayStore
{
    /// <summary>Keeps the first result of a player for a day and answers its rank; null when the player
    /// already has one that day (which is left as it was).</summary>
    Task<int?> SubmitAsync(DateOnly day, DayResult result, CancellationToken cancel);

    Task<DayView> ReadAsync(DateOnly day, string userId, int top, CancellationToken cancel);
}
