using System.Globalization;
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

    /// <summary>The challenge text with the player's score and the two store pages.</summary>
    public static string ShareText(long score, string androidAddress, string iosAddress) =>
        string.Format(CultureInfo.InvariantCulture, "Can you beat my score of {0}", score)
        + "\nAndroid:\n" + androidAddress + "\niOS:\n" + iosAddress;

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
