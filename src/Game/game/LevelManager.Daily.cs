using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// A day's deal on the controller: the deal names its board and is free (<see cref="Deal"/>), and its end
/// records the day's result and puts the player's levels back instead of moving the tour on.
/// </summary>
public sealed partial class LevelManager
{
    private DailyGame? _daily;

    /// <summary>The game on the table is a day's deal.</summary>
    public bool IsDailyGame => _daily != null;

    /// <summary>The day's deal of the game on the table, if it is one.</summary>
    public DailyGame? DailyGame => _daily;

    /// <summary>At the start of a game: a day's deal asked for sets the player's levels aside and plays its own.</summary>
    private void BeginDaily()
    {
        _daily = GameManager.Daily;
        _daily?.Begin(GameManager.Player);
    }

    /// <summary>A resumed game is the day's deal it was when saved.</summary>
    private void ResumeDaily(SavedGame saved)
    {
        _daily = DailyGame.FromSaved(saved.Daily, saved.Level);
        GameManager.Daily = _daily;
    }

    /// <summary>The day's first play is recorded; every play of it gives the player's levels back.</summary>
    private void EndDaily()
    {
        if (_daily is not { } daily) return;
        var player = GameManager.Player;
        if (daily.Counts)
        {
            DailyRecord.Add(player.DailyResults, new DailyResult
            {
                Day = DailyRecord.DayText(daily.Day),
                Cleared = _hasWon,
                CardsLeft = Model?.Tableau.Count ?? 0,
                Seconds = Math.Round(Math.Clamp(Now, 0, 86400), 1),
                LongestStreak = Math.Clamp(_longestStreak, 0, 1000),
            });
            daily.Recorded();
        }
        daily.Restore(player);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Day's deal {0} ({1}) ended: {2}", DailyRecord.DayText(daily.Day), daily.Code, _hasWon ? "cleared" : "not cleared"));
    }

    /// <summary>The results waiting for the service go now (it may not answer: they wait for the next try).</summary>
    private static void SendDailyResults()
    {
        if (LeaderboardManager.Instance?.Service is { } service) _ = DailyResultSender.SendPending(service, GameManager.Player, GameManager.UtcToday, GameManager.Save);
    }

    /// <summary>Leaving the game leaves the day's deal too: the next game is the tour's unless the daily screen asks again.</summary>
    private void LeaveDaily()
    {
        _daily = null;
        GameManager.Daily = null;
    }
}
