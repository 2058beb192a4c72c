using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Ferrok.Solitaire;

/// <summary>
/// Names from the service are other players' text: before display, tags and markup characters are
/// stripped, control and direction-changing characters dropped, spaces collapsed and the length limited.
/// </summary>
public static partial class LeaderboardNames
{
    public const int MaxDisplayLength = 20;

    public static string ForDisplay(string? name)
    {
        var text = Tag().Replace(name ?? "", "");
        var kept = new StringBuilder(text.Length);
        var space = false;
        foreach (var c in text)
        {
            if (char.IsWhiteSpace(c)) { space = kept.Length > 0; continue; }
            if (IsRefused(c)) continue;
            if (space) kept.Append(' ');
            space = false;
            kept.Append(c);
        }
        var clean = Cut(kept.ToString(), MaxDisplayLength);
        return clean.Length == 0 ? LeaderboardService.GuestName : clean;
    }

    private static bool IsRefused(char c) =>
        c is '<' or '>' or '[' or ']' or '{' or '}' or '\\'
        || char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse;

    // Cuts by whole characters as a reader sees them, so no surrogate pair or accent is split.
    private static string Cut(string text, int length)
    {
        var info = new StringInfo(text);
        return info.LengthInTextElements <= length ? text : info.SubstringByTextElements(0, length).TrimEnd();
    }

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tag();
}
