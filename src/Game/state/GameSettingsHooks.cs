namespace Ferrok.Solitaire;

/// <summary>
/// What the window does when a setting of the options changes; the desktop host sets these, and
/// without a host (tests, tools) a change is only stored.
/// </summary>
public static class GameSettingsHooks
{
    /// <summary>The card faces' look changed (four-colour deck, large corners): draw the faces again.</summary>
    public static Action<GameSettings>? CardLookChanged { get; set; }

    /// <summary>The full-screen option changed: switch the window to match (true: borderless full screen).</summary>
    public static Action<bool>? FullScreenChanged { get; set; }
}
