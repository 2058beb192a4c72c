/*
 * Exercises the two cache files through a real service in the kit's folder. Each test saves, reads
 * the file back through the service or as raw bytes, and compares. A file that cannot be unsealed
 * or parsed must read as null, and the next save must work as if it were not there.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The season cache and the statistics cache: sealed, read back whole, and a damaged file counts as missing.</summary>
public class CacheTests
{
    /// <summary>
    /// Builds a new object on each call with fixed UTC dates, so a test can compare what it read
    /// with a fresh copy.
    /// </summary>
    private static LeaderboardSeason Season() => new()
    {
        Id = "s-3",
        TimeStamp = new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc),
        ExpirationDate = new DateTime(2026, 6, 8, 0, 0, 0, DateTimeKind.Utc),
        NextSeasonStartDate = new DateTime(2026, 6, 8, 1, 0, 0, DateTimeKind.Utc),
        LeaderboardItems = new() { new() { UserId = "me", Name = "Ana", Score = 9, Rank = 2, Prize = 700 } },
    };

    private static LeaderboardGameInfo GameInfo()
    {
        var level = new LeaderboardLevelStats { LevelNumber = 4, StreakGoalCompleted = true, TimeGoalCompleted = true, BoostTimeGoalCompleted = true };
        var world = new WorldStats<LeaderboardLevelStats> { WorldNumber = 1 };
        world.Levels.Add(level);
        return new LeaderboardGameInfo { Worlds = new() { world }, PlayerPreviousRank = 12 };
    }

    [Fact]
    public void BothCachesReadBackWhatWasSaved()
    {
        using var kit = new ServiceKit();
        kit.Service.Save(Season());
        kit.Service.SaveGameInfo(GameInfo());

        var season = kit.Service.GetSavedLeaderboard();
        var info = kit.Service.ReadGameInfo();

        Assert.NotNull(season);
        Assert.Equal("s-3", season.Id);
        Assert.Equal(Season().ExpirationDate, season.ExpirationDate);
        Assert.Equal(700, Assert.Single(season.LeaderboardItems!).Prize);
        Assert.NotNull(info);
        Assert.Equal(12, info.PlayerPreviousRank);
        var level = Assert.Single(Assert.Single(info.Worlds!).Levels);
        // Three goals were set: streak and time count as the 2 completed goals, boost time as the
        // 1 boost goal, and together they give 3 points.
        Assert.Equal((4, 2, 1, 3), (level.LevelNumber, level.CompletedGoals, level.CompletedBoostGoals, level.Points));
        // The player's name must not be legible in the file, which shows that the text was sealed
        // before it was written.
        Assert.DoesNotContain("Ana", File.ReadAllText(kit.Service.SeasonCachePath));
    }

    [Fact]
    public void CacheTextIsOneLineWithoutNullMembers()
    {
        using var kit = new ServiceKit();
        kit.Service.Save(new LeaderboardSeason { Id = null, LeaderboardItems = null });

        // Unsealing the file by hand exposes the exact text, which a read through the service
        // would hide.
        var text = EncryptionHelper.DecryptNVerify(File.ReadAllBytes(kit.Service.SeasonCachePath), ServiceKit.CacheKey);

        Assert.NotNull(text);
        Assert.DoesNotContain("\n", text);
        Assert.DoesNotContain("null", text);
        Assert.DoesNotContain("\"id\"", text);
    }

    /// <summary>
    /// Each name must match a case in the switch below; a name without one would leave the file
    /// intact and fail the null check.
    /// </summary>
    public static TheoryData<string> Damages => new() { "one byte changed", "cut short", "another key", "sealed text that is no season", "empty file" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedCacheReadsAsMissingAndTheNextWriteReplacesIt(string damage)
    {
        using var kit = new ServiceKit();
        kit.Service.Save(Season());
        var path = kit.Service.SeasonCachePath;
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            // Flipping one bit with XOR is sure to change the byte, whatever its value.
            case "one byte changed": bytes[bytes.Length / 2] ^= 0x01; break;
            // One byte less than the shortest length that sealed data can have.
            case "cut short": bytes = bytes[..(EncryptionHelper.MinimumLength - 1)]; break;
            // The same text is sealed again under a different key, so the file is whole but does
            // not verify with the kit's key.
            case "another key": bytes = EncryptionHelper.EncryptWithHash(EncryptionHelper.DecryptNVerify(bytes, ServiceKit.CacheKey)!, "0000000000000000"); break;
            // The seal is valid here, so this damage can be noticed only when the text is parsed.
            case "sealed text that is no season": bytes = EncryptionHelper.EncryptWithHash("[1,2", ServiceKit.CacheKey); break;
            case "empty file": bytes = Array.Empty<byte>(); break;
        }
        File.WriteAllBytes(path, bytes);

        Assert.Null(kit.Service.Read());

        kit.Service.Save(Season());
        Assert.Equal("s-3", kit.Service.Read()?.Id);
    }

    [Fact]
    public void DeletingRemovesOnlyItsOwnFile()
    {
        using var kit = new ServiceKit();
        kit.Service.Save(Season());
        kit.Service.SaveGameInfo(GameInfo());

        kit.Service.DeleteLeaderboardSeason();
        // The second call finds no file and must pass quietly.
        kit.Service.DeleteLeaderboardSeason();

        Assert.Null(kit.Service.Read());
        Assert.NotNull(kit.Service.ReadGameInfo());
        kit.Service.DeleteGameInfo();
        Assert.Null(kit.Service.ReadGameInfo());
    }
}
