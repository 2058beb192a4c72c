namespace Ferrok.Solitaire;

/// <summary>Where a recorded level result goes to count towards the leaderboard season.</summary>
public interface ILeaderboardStats
{
    void UpdateStats(int worldNumber, int levelNumber, bool completed, bool streakGoalCompleted, bool timeGoalCompleted, bool isBoostOn);
}
