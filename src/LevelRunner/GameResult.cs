namespace Ferrok.LevelRunner;

/// <summary>The outcome of one runner game, as its end line prints it.</summary>
public sealed record GameResult
{
    public int Level { get; init; }
    public int Seed { get; init; }
    public bool Won { get; init; }
    public bool CompletionGoal { get; init; }
    public bool TimeGoal { get; init; }
    public bool StreakGoal { get; init; }
    public int LevelScore { get; init; }
    public int StreakBonus { get; init; }
    public int SpeedBonus { get; init; }
    public int CompletionBonus { get; init; }
    public int SingleGameScore { get; init; }
    public double Seconds { get; init; }
    public int DrawPileLeft { get; init; }
    public int StartBalance { get; init; }
    public int Balance { get; init; }

    /// <summary>Every cost booked in the game (entry and anything bought), a sum of negative amounts.</summary>
    public int Costs { get; init; }

    public int Taps { get; init; }
    public int Frames { get; init; }

    public bool AllGoals => CompletionGoal && TimeGoal && StreakGoal;
}
