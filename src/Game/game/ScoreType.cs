namespace Ferrok.Solitaire;

/// <summary>The kinds of coin change; costs reach the balance at once, winnings at the summary.</summary>
public enum ScoreType
{
    CardMatch = 0,
    UnplayedCard = 1,
    CompletionReward = 2,
    Undo = 3,
    AdditionalCard = 4,
    GameExpense = 5,
    TimeGoalBonus = 6,
    StreakBonus = 7,
    Reward = 8,
    Quest = 9,
}
