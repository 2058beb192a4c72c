using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>The door to the translated texts, and the count-down and button captions of every screen.</summary>
public static class TextHelper
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The current language's table; the host loads it at start-up.</summary>
    public static TranslationTable Table { get; set; } = TranslationTable.Empty;

    /// <summary>The term's text in the current language, or null when the table has no such term.</summary>
    public static string? GetTranslation(string key) => Table.Lookup(key);

    /// <summary>The term's text in the current language, or the given English when the table has no such term.</summary>
    public static string Translate(string key, string english) => Table.Lookup(key) ?? english;

    /// <summary>The undo caption with the price of the next undo.</summary>
    public static string Undo(int undoCost, int undoCount) =>
        string.Format(Invariant, "{0} {1}", GetTranslation("txtUndo") ?? "", Math.Abs(undoCost * (undoCount + 1)));

    /// <summary>The more-cards caption: the price, a video offer, or free during the tutorial.</summary>
    public static string MoreCard(int numberOfCards, int cost, int count, bool adSystemReady, bool isTutorial)
    {
        var word = GetTranslation("txtMoreCards") ?? "";
        if (isTutorial) return string.Format(Invariant, "{0} {1} {2}", numberOfCards, word, "Free");
        if (adSystemReady && count < 3 && NetworkReachability.IsReachable)
            return string.Format(Invariant, "{0} {1} - {2}", numberOfCards, word, GetTranslation("txtWatchAd") ?? "");
        return string.Format(Invariant, "{0} {1} {2}", numberOfCards, word, Math.Abs(cost * count));
    }

    public static string SecondsToTime(int seconds) => SecondsToTime(seconds, false);

    public static string SecondsToTime(int seconds, bool includeHrs)
    {
        if (includeHrs)
        {
            var span = TimeSpan.FromSeconds(seconds);
            return string.Format(Invariant, "{0:D1}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
        }
        var positive = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return string.Format(Invariant, "{0:D1}:{1:D2}", positive.Minutes, positive.Seconds);
    }

    public static string SecondsToTimeWithDay(double seconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
        if (span.Days >= 1)
            return string.Format(Invariant, "{0:D1}d:{1:D1}:{2:D2}:{3:D2}", span.Days, span.Hours, span.Minutes, span.Seconds);
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        return string.Format(Invariant, "{0:D1}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }

    public static string SecondsOnlyToTime(int seconds) =>
        string.Format(Invariant, "{0:D2}", TimeSpan.FromSeconds(Math.Max(seconds, 0)).Seconds);
}
