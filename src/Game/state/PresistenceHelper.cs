using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Reads and writes the profile and the game-wide record in their encrypted envelopes.
/// A file that exists but cannot be read (altered, too large for any profile, a folder or a device
/// in its place) is moved aside rather than left to be overwritten, and every write goes through a
/// temporary file forced to disk, so neither a crash nor a power loss mid-save truncates a save.
/// </summary>
public sealed class PresistenceHelper
{
    public const string PlayerFileName = "player.dat";
    public const string GameFileName = "game.dat";
    public const string MapFileName = "MapInfo.json";

    /// <summary>The game in progress, after its last move (gone once the game has ended).</summary>
    public const string PlayFileName = "play.dat";

    /// <summary>Far more than any profile reaches; a larger file is damaged and is not read.</summary>
    public const long MaxSaveBytes = 4 * 1024 * 1024;

    private readonly string _key;
    private readonly IClock _clock;

    public PresistenceHelper(string dataDirectory, string key, IClock clock)
    {
        EncryptionHelper.KeyBytes(key);
        DataDirectory = dataDirectory;
        PlayerPath = Path.Combine(dataDirectory, PlayerFileName);
        GamePath = Path.Combine(dataDirectory, GameFileName);
        MapPath = Path.Combine(dataDirectory, MapFileName);
        PlayPath = Path.Combine(dataDirectory, PlayFileName);
        _key = key;
        _clock = clock;
    }

    public string DataDirectory { get; }
    public string PlayerPath { get; }
    public string GamePath { get; }
    public string MapPath { get; }
    public string PlayPath { get; }

    /// <summary>The saved game's file bytes: its JSON text in the envelope.</summary>
    public byte[] SealSavedGame(SavedGame game) => Seal(game, SavedGameJsonContext.Default.SavedGame);

    /// <summary>The game in progress, or null when there is none (or it was unreadable and has been set aside).</summary>
    public SavedGame? ReadSavedGame() => ReadRecord(PlayPath, SavedGameJsonContext.Default.SavedGame);

    /// <summary>Sets a saved game aside that cannot be resumed (it fails its checks), as an unreadable save is.</summary>
    public void SetAsideSavedGame(string why)
    {
        if (!File.Exists(PlayPath)) return;
        var kept = SaveFile.MoveAside(PlayPath, _clock.Now);
        Log.Info("The saved game could not be resumed ({0}); it was kept as {1}", why, Path.GetFileName(kept));
    }

    public void SavePlayer(PlayerInfo playerInfo) => SaveFile.WriteAtomically(PlayerPath, SealPlayer(playerInfo));

    /// <summary>The profile's file bytes: its JSON text in the envelope.</summary>
    public byte[] SealPlayer(PlayerInfo playerInfo) => Seal(playerInfo, SaveJsonContext.Default.PlayerInfo);

    public byte[] SealGameInfo(GameInfo gameInfo) => Seal(gameInfo, SaveJsonContext.Default.GameInfo);

    /// <summary>The saved profile, or null when there is none (or it was unreadable and has been set aside).</summary>
    public PlayerInfo? ReadPlayer() => ReadRecord(PlayerPath, SaveJsonContext.Default.PlayerInfo);

    public void SaveGameInfo(GameInfo gameInfo) => SaveFile.WriteAtomically(GamePath, SealGameInfo(gameInfo));

    public GameInfo? ReadGameInfo() => ReadRecord(GamePath, SaveJsonContext.Default.GameInfo);

    /// <summary>Removes the profile only; the game-wide record stays.</summary>
    public void Delete()
    {
        SaveWriter.WaitForAll();
        if (File.Exists(PlayerPath)) File.Delete(PlayerPath);
    }

    /// <summary>The data folder's files that are replaced through a temporary copy.</summary>
    public static IReadOnlyList<string> ReplacedFiles { get; } = new[]
    {
        PlayerFileName, GameFileName, MapFileName, PlayFileName, GameSettingsFile.FileName, StatisticsFile.FileName,
        NotificationPlanFile.FileName, StoreLedger.FileName,
    };

    /// <summary>Removes what a save cut off mid-write (or anything else) left at the files' temporary paths.</summary>
    public void RemoveStrayTemporaries()
    {
        foreach (var name in ReplacedFiles) SaveFile.RemoveTemporary(Path.Combine(DataDirectory, name));
    }

    /// <summary>Writes the map-layout export as plain JSON text; the game never reads it back.</summary>
    public void WriteMapLevelInfo(MapLevelInfo mapLevelInfo)
    {
        var json = JsonSerializer.Serialize(mapLevelInfo, SaveJsonContext.Default.MapLevelInfo);
        SaveFile.WriteAtomically(MapPath, new System.Text.UTF8Encoding(false).GetBytes(json));
    }

    private byte[] Seal<T>(T record, JsonTypeInfo<T> typeInfo) =>
        EncryptionHelper.EncryptWithHash(JsonSerializer.Serialize(record, typeInfo), _key);

    private T? ReadRecord<T>(string path, JsonTypeInfo<T> typeInfo) where T : class
    {
        // A save still on its way to the disk is part of what this read must see.
        SaveWriter.WaitForAll();
        return DataFileReader.Read(path, MaxSaveBytes, bytes => Open(bytes, typeInfo, Path.GetFileName(path)), null, _clock, "a new record starts");
    }

    private T? Open<T>(byte[] bytes, JsonTypeInfo<T> typeInfo, string fileName) where T : class =>
        EncryptionHelper.DecryptNVerify(bytes, _key) is { } text ? LenientJson.Deserialize(text, typeInfo, fileName) : null;
}
