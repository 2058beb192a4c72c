namespace Ferrok.Solitaire;

/// <summary>Where the settings file lives and how it is read and written (see <see cref="SideFile"/>).</summary>
public static class GameSettingsFile
{
    public const string FileName = "settings.json";

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    public static GameSettings Read(string dataDirectory) => SideFile.Read(PathIn(dataDirectory), GameSettingsJsonContext.Default.GameSettings);

    public static byte[] Bytes(GameSettings settings) => SideFile.Bytes(settings, GameSettingsJsonContext.Default.GameSettings);
}
