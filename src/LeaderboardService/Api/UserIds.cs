namespace Ferrok.Leaderboard.Api;

internal static class UserIds
{
    /// <summary>A user id is a GUID in its 36-character hyphenated form; it is kept in lower case.</summary>
    public static bool TryNormalize(string? text, out string userId)
    {
        if (text is { Length: 36 } && Guid.TryParseExact(text, "D", out var guid))
        {
            userId = guid.ToString("D");
            return true;
        }
        userId = "";
        return false;
    }
}
