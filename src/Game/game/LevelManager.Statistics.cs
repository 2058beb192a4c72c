namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    private int _longestStreak;

    /// <summary>Keeps the longest run of cards of this game for the statistics.</summary>
    private void NoteStreak(int streak)
    {
        if (!_endGameRecorded) _longestStreak = Math.Max(_longestStreak, streak);
    }

    /// <summary>Counts the game that just ended into the statistics (the deal sets the run back to zero).</summary>
    private void RecordStatistics() =>
        GameManager.RecordFinishedGame(new FinishedGame(_hasWon, _longestStreak, _levelScore));
}
