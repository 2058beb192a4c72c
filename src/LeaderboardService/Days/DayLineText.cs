using System.Globalization;

namespace Ferrok.Leaderboard.Days;

/// <summary>A result as one string in the day's hash: the numbers first and the name last, so a name holding
/// the separator still reads back whole.</summary>
internal static class DayLineText
{
    public static string Write(DayResult result) => string.Create(CultureInfo.InvariantCulture,
        $"{(result.Cleared ? 1 : 0)}|{result.CardsLeft}|{result.Seconds:R}|{result.LongestStreak}|{result.Name}");

    public static DayResult Read(string userId, string text)
    {
        var parts = text.Split('|', 5);
        return new DayResult(userId, parts[4], parts[0] == "1", int.Parse(parts[1], CultureInfo.InvariantCulture),
            double.Parse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture), int.Parse(parts[3], CultureInfo.InvariantCulture));
    }
}
