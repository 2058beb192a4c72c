using System.Globalization;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// What the options make of a typed deal code: the code, or the words that say why it is refused (not a
/// code, a level that does not exist, a level the player has not reached, a game still in play).
/// </summary>
public static class DealCodeEntry
{
    public const string NotACodeKey = "txtDealCodeNotACode";
    public const string NoSuchLevelKey = "txtDealCodeNoSuchLevel";
    public const string NotReachedKey = "txtDealCodeNotReached";
    public const string InGameKey = "txtDealCodeInGame";

    public static readonly string[] Keys = { NotACodeKey, NoSuchLevelKey, NotReachedKey, InGameKey };

    /// <summary>The code to start, or null and the refusal in the player's language.</summary>
    public static (DealCode? Code, string? Refusal) Check(string? text, int completedLevel, int levelCount, bool inGame)
    {
        if (inGame) return (null, Tr(InGameKey));
        if (!DealCode.TryParse(text, out var code)) return (null, Tr(NotACodeKey));
        if (code.Level > levelCount) return (null, Words(NoSuchLevelKey, code.Level));
        // The tour opens one level past the last one completed.
        if (code.Level > completedLevel + 1) return (null, Words(NotReachedKey, code.Level));
        return (code, null);
    }

    private static string Words(string key, int level) =>
        string.Format(CultureInfo.CurrentCulture, Tr(key), level.ToString("N0", CultureInfo.CurrentCulture));

    private static string Tr(string key) => TextHelper.GetTranslation(key) ?? key;
}
