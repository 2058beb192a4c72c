using Ferrok.Solitaire;

namespace Ferrok.LevelRunner;

/// <summary>The bot's results on one level over several games.</summary>
public sealed class LevelSummary(int level)
{
    public int Level { get; } = level;
    public int Games { get; private set; }
    public int Wins { get; private set; }
    public int AllGoals { get; private set; }
    public long CoinsWon { get; private set; }

    /// <summary>Deals the solver cleared, and those it could not decide within its budget.</summary>
    public int Winnable { get; private set; }
    public int Undecided { get; private set; }

    public double WinRate => Games == 0 ? 0 : (double)Wins / Games;
    public double MeanCoinsWon => Games == 0 ? 0 : (double)CoinsWon / Games;
    public double AllGoalsShare => Games == 0 ? 0 : (double)AllGoals / Games;
    public double WinnableShare => Games == 0 ? 0 : (double)Winnable / Games;

    public void Add(GameResult result, SolverVerdict deal)
    {
        if (deal == SolverVerdict.Winnable) Winnable++;
        if (deal == SolverVerdict.Unknown) Undecided++;
        Games++;
        if (result.Won) Wins++;
        if (result.AllGoals) AllGoals++;
        CoinsWon += result.LevelScore;
    }
}
