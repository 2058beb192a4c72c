namespace Ferrok.Solitaire;

/// <summary>
/// One level's best results. The goal flags only ever switch on and the high score only ever rises,
/// so replaying a level can never take away what the player already earned.
/// </summary>
public class LevelStats
{
    private bool _streakGoalCompleted;
    private bool _timeGoalCompleted;
    private bool _completionGoal;
    private int _highScore;

    public int LevelNumber { get; set; }

    public bool StreakGoalCompleted
    {
        get => _streakGoalCompleted;
        set => _streakGoalCompleted |= value;
    }

    public bool TimeGoalCompleted
    {
        get => _timeGoalCompleted;
        set => _timeGoalCompleted |= value;
    }

    public bool CompletionGoal
    {
        get => _completionGoal;
        set => _completionGoal |= value;
    }

    public int HighScore
    {
        get => _highScore;
        set
        {
            if (value > _highScore) _highScore = value;
        }
    }

    public string HighScoreText => _highScore > 0 ? _highScore.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";

    public int CompletedGoals => (_streakGoalCompleted ? 1 : 0) + (_timeGoalCompleted ? 1 : 0) + (_completionGoal ? 1 : 0);
}
