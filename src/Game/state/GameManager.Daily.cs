using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>The day's deal: which deal today is, and the day's game being played.</summary>
public static partial class GameManager
{
    private static readonly Dictionary<DateOnly, DealCode> DailyCodes = new();
    private static DeckFaces? _dailyFaces;

    /// <summary>The day's deal being played, or about to be dealt; null for a game of the tour.</summary>
    public static DailyGame? Daily { get; set; }

    /// <summary>Today by the UTC calendar, which names the day's deal everywhere.</summary>
    public static DateOnly UtcToday => DateOnly.FromDateTime(Clock.UtcNow);

    /// <summary>The deal of <paramref name="day"/>: the solver's search is paid once a day, then kept.</summary>
    public static DealCode DailyCode(DateOnly day)
    {
        lock (DailyCodes)
        {
            if (DailyCodes.TryGetValue(day, out var code)) return code;
            _dailyFaces ??= new DeckFaces(GameViewBuilder.CardFaceNames());
            code = DailyDeal.For(day, TotalLevels, level => GameSetup.ForBoard(GetLevelInfo(level, true), _dailyFaces));
            DailyCodes[day] = code;
            return code;
        }
    }

    /// <summary>Today's deal as a game: it counts unless the player has a result for today already.</summary>
    public static DailyGame TodaysDailyGame()
    {
        var day = UtcToday;
        return new DailyGame(day, DailyCode(day), !DailyRecord.HasPlayed(Player.DailyResults, day));
    }
}
