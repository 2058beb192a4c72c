/*
 * Pins the exact JSON of a player profile, so that a change to a member's name, order, default or
 * format shows up as a failing test. Write and Read go through the same source-generated
 * SaveJsonContext, and the tests either compare the text Write gives or feed Read text and check
 * the object. Several cases alter or shorten the text by hand, because saves on disk can lack
 * members or hold values that contradict each other.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

public class PlayerInfoJsonTests
{
    private static string Write(PlayerInfo player) => JsonSerializer.Serialize(player, SaveJsonContext.Default.PlayerInfo);

    private static PlayerInfo Read(string json) => JsonSerializer.Deserialize(json, SaveJsonContext.Default.PlayerInfo)!;

    [Fact]
    public void NewProfileStartsWithItsValuesAndLeavesAbsentMembersOut()
    {
        var json = Write(new PlayerInfo(10100));

        // UserId is new for each profile, so the text is checked in pieces around it and not as
        // one string.
        Assert.StartsWith("{\"UserId\":\"", json);
        Assert.Contains("\",\"Score\":10100,\"CurrentWorld\":1,\"CompletedWorld\":0,\"CurrentLevel\":1,\"PreviousLevel\":0,\"CompletedLevel\":0,\"IsBackgroundAudioOn\":true,\"IsSoundFxAudioOn\":true,\"SoundFxVolume\":0.1,\"BackgroundVolume\":0.1,\"NextFreeCoinsTime\":\"0001-01-01T00:00:00\",\"NextRewardVideoTime\":\"0001-01-01T00:00:00\",\"Worlds\":[],\"QuestNumber\":1,\"GamesPlayedForBonus\":0,\"HasFreeGame\":false,", json);
        Assert.EndsWith(",\"LBDoubleBoostEndTime\":\"0001-01-01T00:00:00\",\"SeenTutorials\":0,\"DailyResults\":[]}", json);
        // "Quest" is looked for with its quotes, since the bare word is also part of QuestNumber,
        // which is written.
        foreach (var absent in new[] { "DisplayName", "DisplayNameSource", "\"Quest\"", "LastLeaderboardSeasonPaidOut", "CurrentLeaderboardSeasonId", "ActiveQuests" })
            Assert.DoesNotContain(absent, json);
        Assert.DoesNotContain(" ", json);
        // The 4 that opens the third group marks a random (version 4) GUID.
        Assert.Matches("^\\{\"UserId\":\"[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[0-9a-f]{4}-[0-9a-f]{12}\"", json);
    }

    [Fact]
    public void NewProfileRoundTripsUnchanged()
    {
        // The score of 5,000,000,000 is beyond an int's 2,147,483,647, and the three tutorial
        // flags combine into the single number 69 checked below.
        var player = new PlayerInfo(10100) { DefaultAdNetwork = AdNetworkType.SponsorVideo, SeenTutorials = Tutorials.NewPlayer | Tutorials.WildCard | Tutorials.ChainCards, RemoveBombs = -1, DailyLeaderboardScore = 5_000_000_000 };
        var json = Write(player);

        Assert.Equal(json, Write(Read(json)));
        Assert.Contains("\"DefaultAdNetwork\":1,", json);
        Assert.Contains("\"SeenTutorials\":69,\"DailyResults\":[]}", json);
    }

    [Fact]
    public void MissingMembersKeepTheStartingValues()
    {
        var player = Read("{\"Score\":5}");

        Assert.Empty(player.Worlds);
        // A save from before the day's deals has an empty record of days.
        Assert.Empty(player.DailyResults);
        // Sound is off here although a profile made with new PlayerInfo(10100) writes true: an
        // absent member keeps the value of the object the reader builds, not that of a new
        // profile.
        Assert.Equal((1, 5, false, DateTime.MinValue), (player.QuestNumber, player.Score, player.IsSoundFxAudioOn, player.NextFreeCoinsTime));
    }

    [Theory]
    [InlineData("{\"HasFreeGame\":true,\"FreeGames\":0}", false)]
    [InlineData("{\"HasFreeGame\":false,\"FreeGames\":2}", true)]
    public void HasFreeGameFollowsFreeGamesWhateverTheFileSays(string json, bool expected) =>
        Assert.Equal(expected, Read(json).HasFreeGame);

    [Fact]
    public void LocalDatesCarryTheirOffsetAndDropTrailingZeros()
    {
        // A tick is 100 ns, so 1,200,000 ticks are 0.12 s, which must be written as .12 and not
        // .1200000.
        var local = new DateTime(2026, 6, 1, 14, 30, 5, DateTimeKind.Local).AddTicks(1_200_000);
        var json = Write(new PlayerInfo { NextFreeCoinsTime = local });

        var written = Regex.Match(json, "\"NextFreeCoinsTime\":\"([^\"]+)\"").Groups[1].Value;
        Assert.Matches("^2026-06-01T14:30:05\\.12[+-]\\d\\d:\\d\\d$", written);
        // DateTime equality compares ticks and ignores Kind, so this proves the clock time
        // survives, not that it is still marked local.
        Assert.Equal(local, Read(json).NextFreeCoinsTime);
    }

    [Fact]
    public void ActiveQuestsAreWrittenWithTheirReadOnlyMembers()
    {
        // Only three members are set; Total 2, RewardAmount 250 and QuestGroup 1 in the expected
        // text are worked out by Quest itself.
        var quest = new Quest { QuestType = QuestType.TimeLimit, QuestNumber = 7, NumberCompleted = 1 };
        var json = Write(new PlayerInfo { ActiveQuests = new List<Quest> { quest } });

        Assert.Contains("\"ActiveQuests\":[{\"QuestType\":4,\"Suit\":0,\"MinCardsRemaining\":0,\"MustWin\":false,\"NumberCompleted\":1,\"QuestNumber\":7,\"Total\":2,\"DurationMinutes\":0,\"RewardAmount\":250,\"RewardMultipler\":0,\"IsComplete\":false,\"IsInProgress\":false,\"HasStarted\":false,\"QuestGroup\":1}]", json);
        // The text is altered to claim a finished quest in group 9; reading must ignore both, as
        // these members are computed and have no stored value to restore.
        var back = Read(json.Replace("\"IsComplete\":false", "\"IsComplete\":true").Replace("\"QuestGroup\":1", "\"QuestGroup\":9"));
        Assert.Equal((false, 1), (back.ActiveQuests![0].IsComplete, back.ActiveQuests[0].QuestGroup));
    }
}
