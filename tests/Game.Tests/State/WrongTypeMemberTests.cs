/*
 * Writes a profile, encrypted with its hash, into the fixture's folder, has
 * GameManager.LoadPlayerInfo read it, then looks at the static GameManager.Player and at whether a
 * player.dat.unreadable-* file has appeared. A JSON object with a refused or repeated member still
 * loads, while a cut-off object, an array or a bare string is set aside and a starting profile
 * takes its place. The player is shared static state, so the class belongs to the "GameManager"
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>One member of the wrong type costs that member, not the profile: the rest of the progress loads.</summary>
[Collection("GameManager")]
public sealed class WrongTypeMemberTests : IDisposable
{
    private readonly GameManagerFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>Where in the profile, the value of the wrong type, and what that member loads as.</summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "Worlds", "5", "[]" },
        { "NextFreeCoinsTime", "\"not a date\"", "\"0001-01-01T00:00:00\"" },
        { "WildCards", "\"many\"", "0" },
        { "IsSoundFxAudioOn", "1", "false" },
        { "ActiveQuests", """[{"QuestNumber":7,"StartTime":"soon","Total":"three"}]""", """[{"QuestType":0,"Suit":0,"MinCardsRemaining":0,"MustWin":false,"NumberCompleted":0,"QuestNumber":7,"Total":2,"DurationMinutes":0,"RewardAmount":250,"RewardMultipler":0,"IsComplete":false,"IsInProgress":false,"HasStarted":false,"QuestGroup":0}]""" },
        { "Worlds", """[{"WorldNumber":1,"Levels":[{"LevelNumber":3,"HighScore":"high"}]}]""", """[{"WorldNumber":1,"Levels":[{"LevelNumber":3,"StreakGoalCompleted":false,"TimeGoalCompleted":false,"CompletionGoal":false,"HighScore":0,"HighScoreText":"","CompletedGoals":0}]}]""" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_member_keeps_its_starting_value_and_the_rest_loads(string member, string value, string loaded)
    {
        // These three values are the witnesses: if the load fell back to a fresh profile because
        // of the one bad member, the tuple compared below would no longer match.
        var player = PlayerLoadRules.NewPlayer();
        (player.CurrentLevel, player.CompletedLevel, player.Score) = (14, 13, 4242);
        var json = JsonSerializer.SerializeToNode(player, SaveJsonContext.Default.PlayerInfo)!.AsObject();
        // The indexer replaces the member in the serialized tree, so the file differs from a valid
        // profile in that one place, for example "Worlds":5 where a list belongs.
        json[member] = JsonNode.Parse(value);
        File.WriteAllBytes(_fixture.Folder.File(PresistenceHelper.PlayerFileName), EncryptionHelper.EncryptWithHash(json.ToJsonString(), GameManagerFixture.Key));

        GameManager.LoadPlayerInfo();

        Assert.Empty(Directory.GetFileSystemEntries(_fixture.Folder.Path, "player.dat.unreadable-*"));
        Assert.Equal((14, 13, 4242), (GameManager.Player.CurrentLevel, GameManager.Player.CompletedLevel, GameManager.Player.Score));
        // Comparing re-serialized text also checks nested records. In the quest row, QuestNumber 7
        // survives beside the refused Total "three", which comes back as 2, a record's starting
        // value and not zero.
        Assert.Equal(loaded, JsonSerializer.SerializeToNode(GameManager.Player, SaveJsonContext.Default.PlayerInfo)![member]!.ToJsonString());
    }

    [Theory]
    [InlineData("{\"Score\":5,")]
    [InlineData("[1,2,3]")]
    [InlineData("\"text\"")]
    public void Text_that_is_no_profile_is_still_set_aside(string text)
    {
        // The text is encrypted with the right key and hash, so what fails here is reading it as a
        // profile, not decrypting it.
        File.WriteAllBytes(_fixture.Folder.File(PresistenceHelper.PlayerFileName), EncryptionHelper.EncryptWithHash(text, GameManagerFixture.Key));

        GameManager.LoadPlayerInfo();

        Assert.Single(Directory.GetFileSystemEntries(_fixture.Folder.Path, "player.dat.unreadable-*"));
        // The first text holds "Score":5 before it breaks off; the starting score shows that
        // nothing from a broken text is kept.
        Assert.Equal(PlayerLoadRules.StartingScore, GameManager.Player.Score);
    }

    // A refused member is left at the value a record read from the file starts with.
    private const float Unread = 0f;

    /// <summary>Profile text with members given twice; the last of each is the one read, as the JSON reader reads them.</summary>
    public static TheoryData<string, int, float> Duplicates => new()
    {
        { "\"Score\":5,\"Score\":77,\"SoundFxVolume\":\"loud\"", 77, Unread },
        { "\"SoundFxVolume\":\"loud\",\"Score\":5,\"Score\":77", 77, Unread },
        { "\"Score\":5,\"SoundFxVolume\":0.5,\"SoundFxVolume\":\"loud\",\"Score\":77", 77, Unread },
        { "\"Score\":5,\"Score\":77,\"Worlds\":[{\"WorldNumber\":1,\"WorldNumber\":1,\"Levels\":\"x\"}]", 77, Unread },
        { "\"Score\":5,\"Score\":77,\"SoundFxVolume\":0.25", 77, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Duplicates))]
    public void A_profile_with_duplicate_members_loads_with_the_last_of_each(string members, int score, float volume)
    {
        // The rows are fragments without braces, spliced in after CurrentLevel. In the third row
        // Score goes 5, then 77, and the volume goes 0.5, then "loud"; the last volume is refused,
        // so the result is 77 and 0, not the earlier 0.5.
        File.WriteAllBytes(_fixture.Folder.File(PresistenceHelper.PlayerFileName), EncryptionHelper.EncryptWithHash("{\"CurrentLevel\":3," + members + "}", GameManagerFixture.Key));

        GameManager.LoadPlayerInfo();

        Assert.Empty(Directory.GetFileSystemEntries(_fixture.Folder.Path, "player.dat.unreadable-*"));
        Assert.Equal((3, score, volume), (GameManager.Player.CurrentLevel, GameManager.Player.Score, GameManager.Player.SoundFxVolume));
    }
}
