namespace Ferrok.Solitaire;

/// <summary>
/// The coin amounts of one level's game. Costs are stored negative and payouts positive, so that
/// "affordable" is simply balance + cost &gt;= 0 everywhere.
/// </summary>
public sealed class EconomyInfo
{
    public int EconomyNumber { get; set; }
    public int GameExpense { get; set; }
    public int TimeGoal { get; set; }
    public int CardMatch { get; set; }
    public int UnplayedCard { get; set; }
    public int TimeGoalBonus { get; set; }
    public int Undo { get; set; }
    public int AdditionalCard { get; set; }
    public int CompletionReward { get; set; }
}
