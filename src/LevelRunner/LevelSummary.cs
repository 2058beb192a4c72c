namespace Ferrok.LevelRunner;

/// <summary>The bot's results on one level over several games.</summary>
public sealed class LevelSummary(int level)
{
    public int Level { get; } = level;
    public int Games { get; private set; }
    public int Wins { get; private set; }
    public int AllGoals { get; private set; }
    public long CoinsWon { get; private set; }

    public double WinRate => Games == 0 ? 0 : (double)Wins / Games;
    public double MeanCoinsWon => Games == 0 ? 0 : (double)CoinsWon / Games;
    public double AllGoalsShare => Games == 0 ? 0 : (double)AllGoals / Games;

    public void Add(GameResult result)
    {
        Games++;
        if (result.Won) Wins++;
        if (result.AllGoals) AllGoals++;
        CoinsWon += result.LevelScore;
    }
}
