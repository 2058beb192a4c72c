using System.Globalization;
using System.Text;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The screenshot share of the desktop: the window's picture is saved as "screenshot.png" in the
/// data directory and the challenge text that goes with it is handed to the player to pass on.
/// </summary>
public sealed class ScreenshotShare
{
    public const string FileName = "screenshot.png";
    public const string Subject = "Ferrok Solitaire";

    private readonly string _dataDirectory;

    public ScreenshotShare(string dataDirectory) => _dataDirectory = dataDirectory;

    public string FilePath => Path.Combine(_dataDirectory, FileName);

    /// <summary>
    /// The challenge text: the player's progress, then the store pages the build names (a page the
    /// build leaves blank is left out).
    /// </summary>
    public static string ShareText(int levelsCompleted, int stars, string? androidAddress, string? iosAddress)
    {
        var text = new StringBuilder(string.Format(CultureInfo.InvariantCulture,
            "I have completed {0} and earned {1} in Ferrok Solitaire. Can you beat that?",
            Counted(levelsCompleted, "level", "levels"), Counted(stars, "star", "stars")));
        if (!string.IsNullOrWhiteSpace(androidAddress)) text.Append("\nAndroid: ").Append(androidAddress.Trim());
        if (!string.IsNullOrWhiteSpace(iosAddress)) text.Append("\niOS: ").Append(iosAddress.Trim());
        return text.ToString();
    }

    /// <summary>The challenge text for this profile, with where the picture was saved.</summary>
    public static string ShareMessage(PlayerInfo player, string? androidAddress, string? iosAddress, string savedPath) =>
        ShareText(player.CompletedLevel, StarsOf(player), androidAddress, iosAddress) + "\n\nScreenshot saved to:\n" + savedPath;

    /// <summary>Every goal star the player has earned (up to three a level), over all worlds.</summary>
    public static int StarsOf(PlayerInfo player) =>
        player.Worlds?.Sum(world => world.Levels?.Sum(level => level.CompletedGoals) ?? 0) ?? 0;

    private static string Counted(int count, string one, string many) =>
        AmountText.Of(count) + " " + (count == 1 ? one : many);

    /// <summary>
    /// Asks for a picture of the next frame; <paramref name="done"/> gets the file's path, or null
    /// when there is no screen to capture or the file was not written.
    /// </summary>
    public void Capture(IScreenCapture? capture, Action<string?> done)
    {
        if (capture == null)
        {
            Log.Info("No screen to capture; nothing to share");
            done(null);
            return;
        }
        capture.Capture(FilePath, written => done(written && File.Exists(FilePath) ? FilePath : null));
    }
}
