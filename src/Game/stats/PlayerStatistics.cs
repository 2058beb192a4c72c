namespace Ferrok.Solitaire;

/// <summary>
/// The counts kept over every finished game, in a file of their own (the profile keeps its fixed
/// form). Stars and the levels with all three goals are read from the profile's level results instead.
/// </summary>
public sealed class PlayerStatistics
{
    public int GamesPlayed { get; set; }
    public int GamesWon { get; set; }

    /// <summary>Games won in a row up to now; a lost game sets it back to zero.</summary>
    public int CurrentWinRun { get; set; }
    public int BestWinRun { get; set; }

    /// <summary>The most cards played in a row in one game.</summary>
    public int BestStreak { get; set; }

    /// <summary>The coins every game paid out, its costs not taken off.</summary>
    public long TotalCoinsWon { get; set; }

    /// <summary>Counts one finished game in.</summary>
    public void Record(FinishedGame game)
    {
        GamesPlayed = Saturating.Add(GamesPlayed, 1);
        if (game.Won)
        {
            GamesWon = Saturating.Add(GamesWon, 1);
            CurrentWinRun = Saturating.Add(CurrentWinRun, 1);
            BestWinRun = Math.Max(BestWinRun, CurrentWinRun);
        }
        else
        {
            CurrentWinRun = 0;
        }
        BestStreak = Math.Max(BestStreak, game.LongestStreak);
        if (game.CoinsWon > 0) TotalCoinsWon = TotalCoinsWon > long.MaxValue - game.CoinsWon ? long.MaxValue : TotalCoinsWon + game.CoinsWon;
    }
}
