/*
 * Checks how PresistenceHelper turns the profile, the game record and the map export into files in
 * a folder and back. Each test builds a helper over its own temporary folder, saves or plants a
 * file, and then looks at both what the helper reads and what lies on disk. The clock is set by
 * hand, so the time stamp in the name of a set-aside file is known beforehand. A file that cannot
 * be read must give null and be kept under another name, so that the next save does not destroy
 * it.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

public class PresistenceHelperTests : IDisposable
{
    private const string Key = "0123456789abcdef";
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Appears in file names as 20260304T050607; the tests below spell that stamp out, so a change
    /// here must be made there too.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero));

    public void Dispose() => _folder.Dispose();

    private PresistenceHelper Helper(string key = Key) => new(_folder.Path, key, _clock);

    [Fact]
    public void SavedRecordsReadBackAndMissingFilesReadAsNone()
    {
        var helper = Helper();
        // The folder is still empty: a missing file is an ordinary first start and reads as null,
        // not as an exception.
        Assert.Null(helper.ReadPlayer());
        Assert.Null(helper.ReadGameInfo());

        helper.SavePlayer(new PlayerInfo(10100) { WildCards = 3 });
        helper.SaveGameInfo(new GameInfo { RewardChestLevel = 9, SaleEvent = new SaleEventInfo { Sale1 = new SaleInfo { ProductId = "coins_1" } } });

        Assert.Equal(3, helper.ReadPlayer()!.WildCards);
        var game = helper.ReadGameInfo()!;
        Assert.Equal((9, "coins_1"), (game.RewardChestLevel, game.SaleEvent!.Sale1!.ProductId));
    }

    [Fact]
    public void TwoSavesDifferOnDiskButReadTheSame()
    {
        var helper = Helper();
        var player = new PlayerInfo(10100);
        helper.SavePlayer(player);
        var first = File.ReadAllBytes(helper.PlayerPath);
        helper.SavePlayer(player);
        var second = File.ReadAllBytes(helper.PlayerPath);

        // The same player under the same key and clock must still give different bytes, so
        // comparing files cannot tell whether two saves hold the same profile.
        Assert.NotEqual(first, second);
        Assert.Equal(player.UserId, helper.ReadPlayer()!.UserId);
        // The length is 80 bytes plus a multiple of 16: 96 or 112 would pass, 100 would not, as 20
        // % 16 = 4.
        Assert.Equal(0, (first.Length - 80) % 16);
    }

    /// <summary>
    /// Each entry gets the bytes of a good save and returns the spoiled ones; the last three ignore
    /// their input and encrypt a new text. "other key" holds valid JSON, so the key alone is wrong,
    /// while "not JSON" and "JSON null" use the right key and so reach the reading of the decrypted
    /// text.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "flipped byte", bytes => { bytes[70] ^= 0xFF; return bytes; } },
        { "truncated", bytes => bytes[..50] },
        { "other key", _ => EncryptionHelper.EncryptWithHash("{\"Score\":1}", "fedcba9876543210") },
        { "not JSON", _ => EncryptionHelper.EncryptWithHash("Score=1", Key) },
        { "JSON null", _ => EncryptionHelper.EncryptWithHash("null", Key) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void UnreadableFileIsSetAsideNotOverwritten(string damage, Func<byte[], byte[]> spoil)
    {
        var helper = Helper();
        helper.SavePlayer(new PlayerInfo(777));
        var spoiled = spoil(File.ReadAllBytes(helper.PlayerPath));
        File.WriteAllBytes(helper.PlayerPath, spoiled);

        // The read itself moves the file away, so the checks below must come after it.
        Assert.Null(helper.ReadPlayer());

        Assert.False(File.Exists(helper.PlayerPath), damage);
        var kept = _folder.File("player.dat.unreadable-20260304T050607");
        // The kept copy must equal the spoiled bytes, not the good save, since nothing may be lost
        // or repaired on the way.
        Assert.Equal(spoiled, File.ReadAllBytes(kept));
        Assert.Contains(Log.RecentLines(), line => line.Contains("player.dat could not be read") && line.Contains("player.dat.unreadable-20260304T050607"));
    }

    [Fact]
    public void ASecondUnreadableFileInTheSameSecondGetsItsOwnName()
    {
        var helper = Helper();
        File.WriteAllText(helper.GamePath, "junk");
        Assert.Null(helper.ReadGameInfo());
        // The clock has not moved, so this file would get the same stamped name as the first; the
        // suffix -2 keeps the two apart.
        File.WriteAllText(helper.GamePath, "more junk");
        Assert.Null(helper.ReadGameInfo());

        Assert.Equal("more junk", File.ReadAllText(_folder.File("game.dat.unreadable-20260304T050607-2")));
    }

    [Fact]
    public void SavingLeavesNoTemporaryFileAndCreatesTheFolder()
    {
        // The subfolder "new" does not exist yet, so the first save has to create it; the second
        // then replaces an existing file.
        var helper = new PresistenceHelper(Path.Combine(_folder.Path, "new"), Key, _clock);
        helper.SavePlayer(new PlayerInfo(1));
        helper.SavePlayer(new PlayerInfo(2));

        Assert.Equal(new[] { "player.dat" }, Directory.GetFiles(helper.DataDirectory).Select(Path.GetFileName));
        Assert.Equal(2, helper.ReadPlayer()!.Score);
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileWhole()
    {
        var helper = Helper();
        helper.SavePlayer(new PlayerInfo(5));
        var before = File.ReadAllBytes(helper.PlayerPath);
        Directory.CreateDirectory(helper.PlayerPath + SaveFile.TemporarySuffix); // the temporary file cannot be made

        // Here the failure reaches the caller as an exception, whereas GameManager.Save holds it
        // back for TakeSaveFailure. Any exception type is accepted.
        Assert.ThrowsAny<Exception>(() => helper.SavePlayer(new PlayerInfo(6)));
        Assert.Equal(before, File.ReadAllBytes(helper.PlayerPath));
    }

    [Fact]
    public void DeleteRemovesTheProfileOnly()
    {
        var helper = Helper();
        helper.SavePlayer(new PlayerInfo(1));
        helper.SaveGameInfo(new GameInfo());
        // Both files exist at this point, so a delete that took the game record along would show.
        helper.Delete();

        Assert.False(File.Exists(helper.PlayerPath));
        Assert.True(File.Exists(helper.GamePath));
    }

    [Fact]
    public void MapExportIsPlainJson()
    {
        var helper = Helper();
        helper.WriteMapLevelInfo(new MapLevelInfo { ImageName = "Map1", Levels = new() { new MapLevelButtonInfo { LevelNumber = 3, X = 1.5f, Y = -2f } } });

        // The export is compared as raw text: unencrypted, without spaces, in this order of
        // properties, and with -2f written as -2.
        Assert.Equal("{\"ImageName\":\"Map1\",\"Levels\":[{\"LevelNumber\":3,\"X\":1.5,\"Y\":-2}]}", File.ReadAllText(helper.MapPath));
    }
}
