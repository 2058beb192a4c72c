using System.Text.Json;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The player's desktop options on disk: <c>settings.json</c> in the data folder. A missing or
/// unreadable file gives the defaults (and a log line); a failed save is logged, never thrown.
/// </summary>
public static class GameSettingsFile
{
    public const string FileName = "settings.json";

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    public static GameSettings Load(string dataDirectory)
    {
        var path = PathIn(dataDirectory);
        if (!File.Exists(path)) return new GameSettings();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), GameSettingsJsonContext.Default.GameSettings) ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("the settings in {0} cannot be read ({1}); the defaults are used", path, e.Message);
            return new GameSettings();
        }
    }

    /// <summary>Writes the settings beside a temporary copy first, so a crash mid-write leaves the old file.</summary>
    public static bool Save(string dataDirectory, GameSettings settings)
    {
        var path = PathIn(dataDirectory);
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(settings, GameSettingsJsonContext.Default.GameSettings));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("saving the settings to {0} failed: {1}", path, e.Message);
            return false;
        }
    }
}
