using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>The leaderboard button's short time left: whole days, else hours, else minutes, else nothing.</summary>
public static class SeasonTimeLeft
{
    public static string ButtonText(TimeSpan left)
    {
        if (left.Days > 0) return Format("{0} d", left.Days);
        if (left.Hours > 0) return Format("{0} hrs", left.Hours);
        if (left.Minutes > 0) return Format("{0} min", left.Minutes);
        return "";
    }

    private static string Format(string pattern, int value) => string.Format(CultureInfo.InvariantCulture, pattern, value);
}
