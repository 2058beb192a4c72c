namespace Ferrok.Solitaire;

/// <summary>Where a recorded level result goes to count towards the leaderboard season.</summary>
public interface ILeaderboardStats
{
    void UpdateStats(int worldNumber, int levelNumber, bool completed, bool streakGoalCompleted, bool timeGoalCompleted, bool isBoostOn);

    /// <summary>Sends the season's points after a game; completes without waiting on anything when there is nothing to send.</summary>
    Task SubmitAfterGame(string? name, string? nameSource) => Task.CompletedTask;
}
