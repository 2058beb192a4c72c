namespace Ferrok.Solitaire.Model;

/// <summary>
/// The coins of one game: costs leave the player's balance at once, winnings wait in the level score
/// until the game is over. Every line is kept in order.
/// </summary>
public sealed class Ledger
{
    private readonly List<(ScoreType Type, int Amount)> _lines = new();

    public IReadOnlyList<(ScoreType Type, int Amount)> Lines => _lines;
    public int LevelScore { get; private set; }
    public int SingleGameScore { get; private set; }
    public int StreakBonus { get; private set; }
    public int SpeedBonus { get; private set; }
    public int CompletionBonus { get; private set; }

    /// <summary>
    /// Books a line, doubled when it is a winning under the double-score power-up, and returns what was
    /// booked. A cost (zero or less) is the caller's to take from the balance at once.
    /// </summary>
    public int Book(ScoreType type, int amount, bool doubled)
    {
        if (amount > 0 && doubled) amount *= 2;
        _lines.Add((type, amount));
        switch (type)
        {
            case ScoreType.CardMatch:
            case ScoreType.Reward:
            case ScoreType.StreakBonus:
                StreakBonus += amount;
                break;
            case ScoreType.UnplayedCard:
            case ScoreType.CompletionReward:
                CompletionBonus += amount;
                break;
            case ScoreType.TimeGoalBonus:
                SpeedBonus += amount;
                break;
        }
        if (amount > 0) LevelScore += amount;
        if (type != ScoreType.GameExpense) SingleGameScore += amount;
        return amount;
    }
}
