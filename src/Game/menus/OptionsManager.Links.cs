using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Help, privacy, credits and rating: the game's own pages, or the build's pages outside the game.</summary>
public sealed partial class OptionsManager
{
    public const string VersionFormat = "Version {0}";

    /// <summary>The credits' version line.</summary>
    public SceneObject? AdNetworkId { get; set; }

    /// <summary>The version text at the foot of the options screen (also the hidden spot).</summary>
    public SceneObject? VersionText { get; set; }

    /// <summary>Opens a page with the desktop's opener; links go nowhere (only a log line) when unset.</summary>
    public Action<string>? OpenLink { get; set; }

    /// <summary>The game's own "How to play" page, shown when the build names no help page.</summary>
    public DialogPanelBase? HelpPage { get; set; }

    /// <summary>The game's own privacy page, shown when the build names no privacy page.</summary>
    public DialogPanelBase? PrivacyPage { get; set; }

    public void ShowHelp()
    {
        OpenOrShow(Settings?.HelpPageAddress, HelpPage, "help");
        GameManager.AnalyticsLogEvent("Help");
    }

    public void ShowTermsOfService() => OpenOrShow(Settings?.PrivacyPageAddress, PrivacyPage, "privacy");

    public void ShowCredits()
    {
        SetVersionTexts();
        var dialog = DialogOf(creditsCanvas);
        if (dialog != null) dialog.Show();
        else if (Exists(creditsCanvas)) creditsCanvas!.SetActive(true);
        GameManager.AnalyticsLogEvent("Credits");
    }

    public void CloseCredits() => DialogOf(creditsCanvas)?.Close();

    public void RateGame()
    {
        Open(Settings == null ? null : StorePageLink(Settings, GameManager.IsAmazonBuild), "store");
        GameManager.Player.HasSeenRateGame = true;
    }

    /// <summary>
    /// The game's store page. The stores' own app links only open on a phone, so a desktop gets the
    /// store's web page instead.
    /// </summary>
    public static string StorePageLink(BuildSettings settings, bool isAmazonBuild)
    {
        var link = isAmazonBuild ? settings.OtherStoreRateGameLink + settings.OtherStoreItemNumber : settings.RateGameLink;
        if (IsWebLink(link)) return link;
        return string.IsNullOrWhiteSpace(settings.AndroidStoreAddress) ? LinkOpener.ToWebLink(link) ?? "" : settings.AndroidStoreAddress;
    }

    public static string VersionLine(BuildSettings? settings) =>
        string.IsNullOrEmpty(settings?.Version) ? "" : string.Format(VersionFormat, settings.Version);

    private void SetVersionTexts()
    {
        var line = VersionLine(Settings);
        if (Exists(AdNetworkId)) AdNetworkId!.Text = line;
        if (Exists(VersionText)) VersionText!.Text = line;
    }

    private void OpenOrShow(string? link, DialogPanelBase? page, string what)
    {
        if (string.IsNullOrWhiteSpace(link) && page != null) page.Show();
        else Open(link, what);
    }

    private void Open(string? link, string what)
    {
        if (string.IsNullOrWhiteSpace(link))
        {
            Log.Info($"No {what} page is set for this build");
            return;
        }
        if (OpenLink == null)
        {
            Log.Info($"No link opener: {link}");
            return;
        }
        OpenLink(link);
    }

    private static bool IsWebLink(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
