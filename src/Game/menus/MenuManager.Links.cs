using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The rate prompt, store links, the screenshot share and the hidden log.</summary>
public sealed partial class MenuManager
{
    public const int DebugClicksBeforeLog = 10;

    public LinkOpener Links { get; set; } = new();
    public ScreenshotShare? Share { get; set; }

    /// <summary>The on-screen log panel that the hidden spot toggles.</summary>
    public SceneObject? LogPanel { get; set; }

    public void RateGame()
    {
        OpenLink(StoreLink());
        rateGamePopup?.Close();
        GameManager.Player.HasSeenRateGame = true;
        GameManager.Player.HasRatedGame = true;
    }

    public void DontRateGame()
    {
        rateGamePopup?.Close();
        GameManager.Player.HasSeenRateGame = true;
    }

    public void TryTarnwick()
    {
        OpenLink(Settings?.OtherGameLink ?? "");
        GameManager.AnalyticsLogEvent("TryTarnwickClick");
    }

    /// <summary>Saves a picture of the screen (without the share button) and shows the challenge text.</summary>
    public void TakeScreenShotAndShare()
    {
        Show(shareButton, false);
        GameManager.AnalyticsLogEvent("Share");
        if (Share == null)
        {
            Show(shareButton, true);
            return;
        }
        Share.Capture(Scene.ScreenCapture, OnScreenshot);
    }

    /// <summary>The unmarked spot: from the eleventh press on, each press shows or hides the log.</summary>
    public void DebugMode()
    {
        debugClickCount++;
        if (debugClickCount <= DebugClicksBeforeLog || !Exists(LogPanel)) return;
        LogPanel!.SetActive(!LogPanel.ActiveSelf);
    }

    /// <summary>Opens a link; when it cannot be opened the player sees it to copy.</summary>
    public void OpenLink(string? link)
    {
        if (Links.Open(link)) return;
        var shown = LinkOpener.ToWebLink(link) ?? link ?? "";
        MessageDialog?.Show("Link", shown);
    }

    private string StoreLink()
    {
        if (Settings == null) return "";
        return GameManager.IsAmazonBuild ? Settings.OtherStoreRateGameLink + Settings.OtherStoreItemNumber : Settings.RateGameLink;
    }

    private void OnScreenshot(string? path)
    {
        Show(shareButton, true);
        if (path == null) return;
        Log.Info("Screenshot saved to {0}", path);
        var text = ScreenshotShare.ShareMessage(GameManager.Player, Settings?.AndroidStoreAddress, Settings?.IosStoreAddress, path);
        MessageDialog?.Show(ScreenshotShare.Subject, text);
    }
}
