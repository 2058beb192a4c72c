using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>
/// The words of the daily screen, free of scene objects: a standings line, a table of the top lines and
/// the player's own, the month's title and the streak, in the player's language and culture.
/// </summary>
public static class DailyScreen
{
    public const string TitleKey = "txtDailyDeal";
    public const string TodayKey = "txtDailyToday";
    public const string YesterdayKey = "txtDailyYesterday";
    public const string ClearedKey = "txtDailyCleared";
    public const string CardsLeftKey = "txtDailyCardsLeft";
    public const string PlayersKey = "txtDailyPlayers";
    public const string StreakKey = "txtDailyStreak";
    public const string PlayKey = "txtDailyPlayToday";
    public const string PlayAgainKey = "txtDailyPlayAgain";
    public const string ReplayNoteKey = "txtDailyReplayNote";
    public const string NoResultsKey = "txtDailyNoResults";
    public const string PlayedKey = "txtDailyPlayed";
    public const string OfflineKey = "txtOffline";

    public static readonly string[] Keys =
    {
        TitleKey, TodayKey, YesterdayKey, ClearedKey, CardsLeftKey, PlayersKey, StreakKey,
        PlayKey, PlayAgainKey, ReplayNoteKey, NoResultsKey, PlayedKey,
    };

    /// <summary>Keys whose text takes the amount as {0}.</summary>
    public static readonly string[] CountKeys = { CardsLeftKey, PlayersKey, StreakKey };

    /// <summary>Top lines shown of a day's table; the player's own line follows when it is not among them.</summary>
    public const int TopLines = 5;

    /// <summary>"3  Ana  Cleared  1:24" or "3  Ana  12 cards left  2:10".</summary>
    public static string Line(DayLine line)
    {
        var result = line.Cleared ? Tr(ClearedKey) : Count(CardsLeftKey, line.CardsLeft);
        var seconds = (int)Math.Round(Math.Clamp(line.Seconds, 0, 86400));
        return string.Format(CultureInfo.CurrentCulture, "{0}  {1}  {2}  {3}", AmountText.Of(line.Rank), line.Name, result, TextHelper.SecondsToTime(seconds));
    }

    /// <summary>The table's lines: its heading's count of players, the top lines, the player's own line if below them; "Offline" without an answer.</summary>
    public static IReadOnlyList<string> Table(DayStandings? standings, string? userId)
    {
        if (standings == null) return new[] { Tr(OfflineKey) };
        var items = standings.Items ?? new List<DayLine>();
        if (items.Count == 0) return new[] { Tr(NoResultsKey) };
        var lines = new List<string> { Count(PlayersKey, standings.Players) };
        lines.AddRange(items.Take(TopLines).Select(Line));
        if (standings.Player is { } own && !items.Take(TopLines).Any(l => l.UserId == userId)) lines.Add(Line(own));
        return lines;
    }

    /// <summary>"January 2027", in the player's culture.</summary>
    public static string MonthTitle(DateOnly day) => day.ToString("MMMM yyyy", CultureInfo.CurrentCulture);

    public static string Streak(int days) => Count(StreakKey, days);

    /// <summary>The first day of the month's weekday column, Monday first.</summary>
    public static int FirstColumn(DateOnly day) => ((int)new DateOnly(day.Year, day.Month, 1).DayOfWeek + 6) % 7;

    private static string Count(string key, int amount) =>
        string.Format(CultureInfo.CurrentCulture, Tr(key), AmountText.Of(amount));

    public static string Tr(string key) => TextHelper.GetTranslation(key) ?? key;
}
