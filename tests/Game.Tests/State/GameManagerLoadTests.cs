/*
 * Checks how GameManager loads, corrects, saves and resets the player and game records. Most tests
 * put a profile in the fixture's folder or leave it empty, call a load method, then compare the
 * state in memory with what a separate helper reads from disk. OnSceneCreated loads both records,
 * so calling it again after Save serves as a restart.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

[Collection("GameManager")]
public class GameManagerLoadTests : IDisposable
{
    private readonly GameManagerFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void FirstStartWritesANewProfileAtOnce()
    {
        GameManager.LoadPlayerInfo();

        // No Save call comes before this read, so the file can only come from the load itself.
        var saved = _fixture.Files.ReadPlayer()!;
        Assert.Equal((10100, 1, AdNetworkType.SponsorVideo), (saved.Score, saved.CurrentLevel, saved.DefaultAdNetwork));
        Assert.Equal(saved.UserId, GameManager.Player.UserId);
        Assert.Equal(AdNetworkType.SponsorVideo, GameManager.AdNetwork);
    }

    [Fact]
    public void OutOfRangeValuesAreCorrectedAtLoad()
    {
        _fixture.Files.SavePlayer(new PlayerInfo(-50) { CurrentLevel = 450, WildCards = -2, AddTime = -1, FreeGames = -3, RemoveBombs = -1, UserId = "  ", HasSeenRateGame = true });

        GameManager.LoadPlayerInfo();

        var player = GameManager.Player;
        // The score rises from -50 to 0 and the level drops from 450 to 400, while negative counts
        // become 0. RemoveBombs keeps its -1, so a blanket clamp to zero would break this test.
        Assert.Equal((0, 400, 0, 0, 0, -1), (player.Score, player.CurrentLevel, player.WildCards, player.AddTime, player.FreeGames, player.RemoveBombs));
        // The blank id is replaced by a GUID in its 36-character hyphenated form.
        Assert.Equal(36, player.UserId!.Length);
        Assert.False(player.HasSeenRateGame);
    }

    /// <summary>
    /// From level 2 on, NewPlayer is added to the flags already held, so WildCard survives at level
    /// 30. Level 1 gains nothing.
    /// </summary>
    [Theory]
    [InlineData(1, Tutorials.UnInitialized, Tutorials.UnInitialized)]
    [InlineData(2, Tutorials.UnInitialized, Tutorials.NewPlayer)]
    [InlineData(30, Tutorials.WildCard, Tutorials.NewPlayer | Tutorials.WildCard)]
    public void PlayersPastTheFirstLevelHaveSeenTheBasics(int level, Tutorials seen, Tutorials expected)
    {
        _fixture.Files.SavePlayer(new PlayerInfo(100) { CurrentLevel = level, SeenTutorials = seen });

        GameManager.LoadPlayerInfo();

        Assert.Equal(expected, GameManager.Player.SeenTutorials);
    }

    [Theory]
    [InlineData(null, "ada", "Google")]
    [InlineData("Guest", "ada", "Google")]
    [InlineData("Zed", "Zed", "User")]
    public void SignedInNameReplacesOnlyABlankOrGuestName(string? name, string expectedName, string expectedSource)
    {
        // This second fixture initialises GameManager again and so takes over from _fixture; the
        // profile must therefore be written through its own folder. Sign-in comes before the load,
        // which is where the name is filled in.
        using var fixture = new GameManagerFixture(new PlatformSignIn(() => "ada"));
        GameManager.SignIn.Authenticate();
        fixture.Files.SavePlayer(new PlayerInfo(1) { DisplayName = name, DisplayNameSource = name == null ? null : "User" });

        GameManager.LoadPlayerInfo();

        Assert.Equal((expectedName, expectedSource), (GameManager.Player.DisplayName!, GameManager.Player.DisplayNameSource!));
    }

    [Fact]
    public void UnreadableProfileIsKeptAsideAndANewOneStarts()
    {
        File.WriteAllBytes(_fixture.Folder.File("player.dat"), new byte[200]);

        GameManager.LoadPlayerInfo();

        Assert.Equal(10100, GameManager.Player.Score);
        // The suffix after "unreadable-" is left open, and exactly one such file may exist. The id
        // check below shows that player.dat now holds the new profile.
        Assert.Single(Directory.GetFiles(_fixture.Folder.Path, "player.dat.unreadable-*"));
        Assert.Equal(GameManager.Player.UserId, _fixture.Files.ReadPlayer()!.UserId);
    }

    [Fact]
    public void MissingGameRecordStartsADayBeforeNowAndIsNotSaved()
    {
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();

        // Exact equality works because the fixture's clock shows the same time at the load and
        // here.
        Assert.Equal(_fixture.Clock.Now.LocalDateTime.AddDays(-1), GameManager.Game.LastSaleEventDate);
        Assert.False(File.Exists(_fixture.Folder.File("game.dat")));
    }

    [Fact]
    public void SaveWritesBothRecordsThatLoadBack()
    {
        GameManager.OnSceneCreated();
        GameManager.AddScore(default, -100);
        GameManager.Game.RewardChestLevel = 12;
        GameManager.Save();

        // Loading again replaces the state in memory, so the values below come from the files:
        // 10100 - 100 = 10000, and chest level 12.
        GameManager.OnSceneCreated();

        Assert.Equal((10000, 12), (GameManager.Player.Score, GameManager.Game.RewardChestLevel));
    }

    [Fact]
    public void ResetGameStartsAFreshProfileAndKeepsTheGameRecord()
    {
        GameManager.OnSceneCreated();
        var oldId = GameManager.Player.UserId;
        GameManager.SetScore(3);
        GameManager.Game.RewardChestLevel = 5;
        GameManager.Save();

        // No Save follows, so the fresh score found on disk below must have been written by
        // ResetGame. The chest level 5 saved earlier has to survive.
        GameManager.ResetGame();

        Assert.Equal(10100, GameManager.Player.Score);
        Assert.NotEqual(oldId, GameManager.Player.UserId);
        Assert.Equal(10100, _fixture.Files.ReadPlayer()!.Score);
        Assert.Equal(5, _fixture.Files.ReadGameInfo()!.RewardChestLevel);
    }

    [Fact]
    public void FirstFrameTurnsOnTheServicesAndLogsPushMessages()
    {
        GameManager.OnSceneCreated();
        // Cleared first, so that the assertion below can only hold if ActivateServices sets the
        // network.
        GameManager.AdNetwork = AdNetworkType.None;
        _fixture.UseLevels(3);

        GameManager.ActivateServices();
        PushMessaging.RaiseTokenReceived("secret-token-value");
        PushMessaging.RaiseMessageReceived("tour-office");

        Assert.Equal(AdNetworkType.SponsorVideo, GameManager.AdNetwork);
        Assert.True(GameManager.IsShowFreeStuffBuyButtonEnabled);
        var lines = Log.RecentLines();
        // This compares whole lines, so the label must stand alone with nothing after it; the
        // token itself must not reach the log.
        Assert.Contains("Received Registration Token: ", lines);
        Assert.Contains("Received a new message from: tour-office", lines);
        Assert.DoesNotContain(lines, line => line.Contains("secret-token-value"));
    }
}
