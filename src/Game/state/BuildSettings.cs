using System.Text.Json;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Settings fixed when the game is built (keys, token, addresses, links), read from the packaged
/// "settings" file. Keys and the token are secrets: <see cref="ToString"/> never shows them.
/// </summary>
public sealed class BuildSettings
{
    public const string ResourceName = "settings";
    public const int AccessTokenLength = 42;

    public string SaveFileKey { get; init; } = "";
    public string LeaderboardCacheKey { get; init; } = "";
    public string LeaderboardAccessToken { get; init; } = "";
    public string LeaderboardServiceAddress { get; init; } = "";
    public string AdApplicationId { get; init; } = "";
    public string AdRewardedUnitId { get; init; } = "";
    public string RateGameLink { get; init; } = "";
    public string OtherStoreRateGameLink { get; init; } = "";
    public string OtherStoreItemNumber { get; init; } = "";

    /// <summary>The store page of the studio's other game, offered from the menu.</summary>
    public string OtherGameLink { get; init; } = "";
    public string AndroidStoreAddress { get; init; } = "";
    public string IosStoreAddress { get; init; } = "";
    public string HelpPageAddress { get; init; } = "";
    public string PrivacyPageAddress { get; init; } = "";
    public string Version { get; init; } = "";

    /// <summary>Reads and checks the settings file; a missing or malformed file is a broken build.</summary>
    public static BuildSettings Load(Resources resources)
    {
        var fileName = resources.RelativeName(resources.PathOf(ResourceName));
        var text = resources.ReadText(ResourceName);
        BuildSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(text, BuildSettingsJsonContext.Default.BuildSettings);
        }
        catch (JsonException e)
        {
            throw new ContentException(fileName, "not valid JSON: " + e.Message, e);
        }
        if (settings == null) throw new ContentException(fileName, "holds no settings object");
        settings.Check(fileName);
        return settings;
    }

    public override string ToString() => $"BuildSettings(version {Version}, leaderboard at {LeaderboardServiceAddress})";

    private void Check(string fileName)
    {
        CheckKey(fileName, nameof(SaveFileKey), SaveFileKey);
        CheckKey(fileName, nameof(LeaderboardCacheKey), LeaderboardCacheKey);
        if (!Uri.TryCreate(LeaderboardServiceAddress, UriKind.Absolute, out _) || !LeaderboardServiceAddress.EndsWith('/'))
            throw new ContentException(fileName, $"{nameof(LeaderboardServiceAddress)} must be an absolute address ending in '/'");
        if (LeaderboardAccessToken.Length != AccessTokenLength || LeaderboardAccessToken.Any(c => c <= 0x20 || c > 0x7E))
            throw new ContentException(fileName, $"{nameof(LeaderboardAccessToken)} must be {AccessTokenLength} printable ASCII characters without spaces");
    }

    private static void CheckKey(string fileName, string member, string value)
    {
        // The value itself is a secret and stays out of the message.
        if (value.Length != EncryptionHelper.BlockLength || value.Any(c => c < 0x20 || c > 0x7E))
            throw new ContentException(fileName, $"{member} must be 16 printable ASCII characters");
    }
}
