using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The player's desktop options on disk: <c>settings.json</c> in the data folder, read leniently
/// (see <see cref="SideFile"/>: a damaged file gives the defaults and a log line); a failed save is
/// logged, never thrown.
/// </summary>
public static class GameSettingsFile
{
    public const string FileName = "settings.json";

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    public static GameSettings Read(string dataDirectory) => SideFile.Read(PathIn(dataDirectory), GameSettingsJsonContext.Default.GameSettings);

    /// <summary>The same as <see cref="Read"/>: the host reads the window's placement before the game starts.</summary>
    public static GameSettings Load(string dataDirectory) => Read(dataDirectory);

    public static byte[] Bytes(GameSettings settings) => SideFile.Bytes(settings, GameSettingsJsonContext.Default.GameSettings);

    /// <summary>Writes the settings beside a temporary copy first, so a crash mid-write leaves the old file.</summary>
    public static bool Save(string dataDirectory, GameSettings settings)
    {
        var path = PathIn(dataDirectory);
        try
        {
            SaveFile.WriteAtomically(path, Bytes(settings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("saving the settings to {0} failed: {1}", path, e.Message);
            return false;
        }
    }
}
