using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Reads and writes the profile and the game-wide record in their encrypted envelopes.
/// A file that exists but cannot be read is moved aside rather than left to be overwritten,
/// and every write goes through a temporary file so a crash mid-save never truncates a save.
/// </summary>
public sealed class PresistenceHelper
{
    public const string PlayerFileName = "player.dat";
    public const string GameFileName = "game.dat";
    public const string MapFileName = "MapInfo.json";

    private readonly string _key;
    private readonly IClock _clock;

    public PresistenceHelper(string dataDirectory, string key, IClock clock)
    {
        EncryptionHelper.KeyBytes(key);
        DataDirectory = dataDirectory;
        PlayerPath = Path.Combine(dataDirectory, PlayerFileName);
        GamePath = Path.Combine(dataDirectory, GameFileName);
        MapPath = Path.Combine(dataDirectory, MapFileName);
        _key = key;
        _clock = clock;
    }

    public string DataDirectory { get; }
    public string PlayerPath { get; }
    public string GamePath { get; }
    public string MapPath { get; }

    public void SavePlayer(PlayerInfo playerInfo) => SaveRecord(PlayerPath, playerInfo, SaveJsonContext.Default.PlayerInfo);

    /// <summary>The saved profile, or null when there is none (or it was unreadable and has been set aside).</summary>
    public PlayerInfo? ReadPlayer() => ReadRecord(PlayerPath, SaveJsonContext.Default.PlayerInfo);

    public void SaveGameInfo(GameInfo gameInfo) => SaveRecord(GamePath, gameInfo, SaveJsonContext.Default.GameInfo);

    public GameInfo? ReadGameInfo() => ReadRecord(GamePath, SaveJsonContext.Default.GameInfo);

    /// <summary>Removes the profile only; the game-wide record stays.</summary>
    public void Delete()
    {
        if (File.Exists(PlayerPath)) File.Delete(PlayerPath);
    }

    /// <summary>Writes the map-layout export as plain JSON text; the game never reads it back.</summary>
    public void WriteMapLevelInfo(MapLevelInfo mapLevelInfo)
    {
        var json = JsonSerializer.Serialize(mapLevelInfo, SaveJsonContext.Default.MapLevelInfo);
        SaveFile.WriteAtomically(MapPath, new System.Text.UTF8Encoding(false).GetBytes(json));
    }

    private void SaveRecord<T>(string path, T record, JsonTypeInfo<T> typeInfo)
    {
        var json = JsonSerializer.Serialize(record, typeInfo);
        SaveFile.WriteAtomically(path, EncryptionHelper.EncryptWithHash(json, _key));
    }

    private T? ReadRecord<T>(string path, JsonTypeInfo<T> typeInfo) where T : class
    {
        if (!File.Exists(path)) return null;
        var text = EncryptionHelper.DecryptNVerify(File.ReadAllBytes(path), _key);
        var record = text == null ? null : Parse(text, typeInfo);
        if (record != null) return record;
        var kept = SaveFile.MoveAside(path, _clock.Now);
        Log.Info("Save file {0} could not be read; it was kept as {1} and a new record starts", Path.GetFileName(path), Path.GetFileName(kept));
        return null;
    }

    private static T? Parse<T>(string text, JsonTypeInfo<T> typeInfo) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(text, typeInfo);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
