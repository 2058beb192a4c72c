using System.ComponentModel;
using System.Diagnostics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Opens a web link with the desktop's own opener. Only http and https links are opened, and the
/// link is handed over as one argument, never through a shell command line. Store links of the
/// phone stores ("market://details?id=...") open as the store's web page. When no opener can be
/// started the caller shows the link to the player instead.
/// </summary>
public sealed class LinkOpener
{
    public const string MarketPrefix = "market://details?id=";
    public const string MarketWebPrefix = "https://play.google.com/store/apps/details?id=";

    private readonly Func<ProcessStartInfo, bool> _start;

    /// <param name="start">Starts the opener; false when it could not be started (tests replace it).</param>
    public LinkOpener(Func<ProcessStartInfo, bool>? start = null) => _start = start ?? StartProcess;

    /// <summary>The last link that was asked for, as it would be opened.</summary>
    public string? LastLink { get; private set; }

    /// <summary>Opens the link; false when it is not a web link or no opener could be started.</summary>
    public bool Open(string? link)
    {
        var web = ToWebLink(link);
        LastLink = web;
        if (web == null)
        {
            Log.Info("Link not opened, not a web link: {0}", link ?? "(none)");
            return false;
        }
        Log.Info("Opening link {0}", web);
        var opened = _start(StartInfoFor(web, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()));
        if (!opened) Log.Info("No program to open links with; showing the link instead");
        return opened;
    }

    /// <summary>The http or https form of a link, or null when it has none.</summary>
    public static string? ToWebLink(string? link)
    {
        if (string.IsNullOrWhiteSpace(link)) return null;
        var text = link.Trim();
        if (text.StartsWith(MarketPrefix, StringComparison.OrdinalIgnoreCase))
            text = MarketWebPrefix + Uri.EscapeDataString(text[MarketPrefix.Length..]);
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return null;
        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps ? uri.AbsoluteUri : null;
    }

    /// <summary>The opener of the platform with the link as its single argument.</summary>
    public static ProcessStartInfo StartInfoFor(string link, bool windows, bool mac)
    {
        if (windows) return new ProcessStartInfo(link) { UseShellExecute = true };
        var info = new ProcessStartInfo(mac ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(link);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process != null || info.UseShellExecute;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Info("Opener could not be started: {0}", e.Message);
            return false;
        }
    }
}
