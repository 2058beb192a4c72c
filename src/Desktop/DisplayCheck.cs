namespace Ferrok.Desktop;

/// <summary>
/// Whether there is a screen to open the window on. Without one the video library falls back to an
/// off-screen surface and the game would render for ever where nobody sees it, so it does not start.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplay = "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (start it from a desktop session)";

    /// <summary>What is missing, or null when a screen is named (or a video driver is chosen by hand, as tests do).</summary>
    public static string? Missing(Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(environment("SDL_VIDEODRIVER"))) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return NoDisplay;
    }
}
