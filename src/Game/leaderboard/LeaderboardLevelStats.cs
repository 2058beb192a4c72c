namespace Ferrok.Solitaire;

/// <summary>
/// A level's results in the current season: the goals met, and the goals first met while the double
/// boost ran. Like the goals, the boost flags only ever switch on.
/// </summary>
public sealed class LeaderboardLevelStats : LevelStats
{
    private bool _boostStreak;
    private bool _boostTime;
    private bool _boostCompletion;

    public bool BoostStreakGoalCompleted
    {
        get => _boostStreak;
        set => _boostStreak |= value;
    }

    public bool BoostTimeGoalCompleted
    {
        get => _boostTime;
        set => _boostTime |= value;
    }

    public bool BoostCompletionGoal
    {
        get => _boostCompletion;
        set => _boostCompletion |= value;
    }

    public int CompletedBoostGoals => (_boostStreak ? 1 : 0) + (_boostTime ? 1 : 0) + (_boostCompletion ? 1 : 0);

    /// <summary>A level's season points: each goal met, and each goal first met under the boost once more.</summary>
    public int Points => CompletedGoals + CompletedBoostGoals;
}
