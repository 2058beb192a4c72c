using System.Text.Json;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

[Collection("GameManager")]
public class GameManagerRulesTests : IDisposable
{
    private readonly GameManagerFixture _fixture = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture is in place when the
    /// profile loads. xUnit builds a new instance for each row, so every row begins with this load.
    /// </summary>
    public GameManagerRulesTests() => GameManager.LoadPlayerInfo();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The round is due from 25 games on, not only at exactly 25, and showing it sets the counter
    /// back to 0. Without a connection the counter stays at 25, so the round remains due until the
    /// player is online.
    /// </summary>
    [Theory]
    [InlineData(24, true, false, 24)]
    [InlineData(25, true, true, 0)]
    [InlineData(25, false, false, 25)]
    [InlineData(40, true, true, 0)]
    public void BonusRoundEveryTwentyFifthGameWithAConnection(int played, bool online, bool expected, int left)
    {
        GameManager.Player.GamesPlayedForBonus = played;
        _fixture.Online = online;

        Assert.Equal(expected, GameManager.ShowBonusRound());
        Assert.Equal(left, GameManager.Player.GamesPlayedForBonus);
    }

    /// <summary>
    /// The second row meets all the conditions; each of the others changes just one of them, so a
    /// failing row names the condition that broke.
    /// </summary>
    [Theory]
    [InlineData(5, true, false, false, false)]
    [InlineData(6, true, false, false, true)]
    [InlineData(6, false, false, false, false)]
    [InlineData(6, true, true, false, false)]
    [InlineData(6, true, false, true, false)]
    public void RatePromptAfterTheSixthLevel(int completed, bool gameEnded, bool rated, bool answered, bool expected)
    {
        GameManager.Player.CompletedLevel = completed;
        GameManager.LevelCompleted = gameEnded;
        GameManager.Player.HasRatedGame = rated;
        GameManager.Player.HasSeenRateGame = answered;

        Assert.Equal(expected, GameManager.ShowRateGame());
    }

    /// <summary>
    /// The remote number multiplies the score: 5 × 300 = 1500. Text, 11 and larger numbers fall
    /// back to 2, giving 600, and the Amazon build gives 3 × 300 = 900 whatever was fetched. The
    /// row for 2 × 100 expects 500 rather than 200, so small winnings are raised. 4294967299 is
    /// 2^32 + 3: cut down to 32 bits it would pass as 3 and give 900.
    /// </summary>
    [Theory]
    [InlineData(2L, 100, false, 500)]
    [InlineData(5L, 300, false, 1500)]
    [InlineData(3L, 300, false, 900)]
    [InlineData("five", 300, false, 600)]
    [InlineData(9L, 300, true, 900)]
    [InlineData(10L, 300, false, 3000)]
    [InlineData(11L, 300, false, 600)]
    [InlineData(4294967299L, 300, false, 600)]
    [InlineData(long.MaxValue, 300, false, 600)]
    public void LostGameWinningsForAVideo(object remote, int score, bool amazon, int expected)
    {
        _fixture.Remote.SetFetched(new Dictionary<string, object> { [RemoteSettingDefaults.LostRewardVideoMultiplier] = remote });
        _fixture.Remote.Activate();
        GameManager.IsAmazonBuild = amazon;

        Assert.Equal(expected, GameManager.IncreaseWinningAmountForAd(score));
    }

    /// <summary>
    /// A value outside its range gives the default and is not clamped: 168 hours is accepted, but
    /// 169 gives 4. The fifth row holds the highest accepted values and the sixth goes one above
    /// each. 4294967298 is 2^32 + 2, which a cast to int would turn into a believable 2.
    /// </summary>
    [Theory]
    [InlineData("{}", 4, 1000, 7, 7)]
    [InlineData("{\"sale_interval_in_hrs\":2,\"reward_video_amount\":250,\"reward_chest_levels\":3,\"reward_chest_duration\":12}", 2, 250, 3, 12)]
    [InlineData("{\"sale_interval_in_hrs\":0,\"reward_video_amount\":99,\"reward_chest_levels\":-1,\"reward_chest_duration\":true}", 4, 1000, 7, 7)]
    [InlineData("{\"sale_interval_in_hrs\":4294967298}", 4, 1000, 7, 7)]
    [InlineData("{\"sale_interval_in_hrs\":168,\"reward_video_amount\":10000,\"reward_chest_levels\":100,\"reward_chest_duration\":720}", 168, 10000, 100, 720)]
    [InlineData("{\"sale_interval_in_hrs\":169,\"reward_video_amount\":10001,\"reward_chest_levels\":101,\"reward_chest_duration\":721}", 4, 1000, 7, 7)]
    [InlineData("{\"reward_chest_duration\":100000000,\"reward_video_amount\":2147483648}", 4, 1000, 7, 7)]
    [InlineData("not json", 4, 1000, 7, 7)]
    public async Task RemoteSettingsFromTheDataDirectoryWithFallbacks(string file, int saleHours, int videoAmount, int chestLevels, int chestDays)
    {
        File.WriteAllText(_fixture.Folder.File(RemoteSettings.FileName), file);
        var remote = new RemoteSettings(_fixture.Folder.Path);
        remote.SetDefaults(RemoteSettingDefaults.All);
        // For the row that is not JSON this await must also finish without throwing, or the
        // defaults would never be reached.
        await remote.FetchAsync();

        Assert.Equal(4, RemoteSettingGetters.GetSaleIntervalTimeInHrs(remote, false)); // nothing counts before activation
        remote.Activate();

        Assert.Equal(saleHours, RemoteSettingGetters.GetSaleIntervalTimeInHrs(remote, false));
        Assert.Equal(videoAmount, RemoteSettingGetters.GetRewardVideoAmount(remote, false));
        Assert.Equal(chestLevels, RemoteSettingGetters.GetRewardChestLevels(remote, false));
        Assert.Equal(chestDays, RemoteSettingGetters.GetRewardChestDuration(remote, false));
        Assert.True(RemoteSettingGetters.GetRewardChestIsOn());
    }

    /// <summary>
    /// Numbers beyond either end are clamped to the nearest level: with 200 levels, 999 gives 200
    /// and 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(999, 200)]
    [InlineData(201, 200)]
    [InlineData(37, 37)]
    [InlineData(0, 1)]
    public void GetLevelInfoGivesALevelForAnyNumber(int asked, int expected)
    {
        _fixture.UseLevels(200);

        var level = GameManager.GetLevelInfo(asked, withLayout: false);

        Assert.Equal(expected, level.LevelNumber);
        Assert.NotNull(level.Layout);
        Assert.Equal(1, level.Economy!.EconomyNumber);
    }

    [Fact]
    public void LevelWithoutItsEconomyGetsNone()
    {
        // Levels and economies are joined by number; 9 has no match here, and the level must get
        // null instead of the only economy there is.
        GameManager.LevelList.Use(new List<LevelInfo> { new() { LevelNumber = 1, EconomyFileNumber = 9 } }, new List<EconomyInfo> { new() { EconomyNumber = 1 } });

        Assert.Null(GameManager.LevelList.Levels![0].Economy);
    }

    [Fact]
    public void FirstResultOfAWorldIsRecordedButNotSentToTheLeaderboard()
    {
        GameManager.UpdatePlayerStats(1, 4, true, false, true, 900);
        Assert.Empty(_fixture.Leaderboard.Calls);

        // The world now has a record, so this result and the next are sent, even though level 5
        // has none of its own yet.
        GameManager.UpdatePlayerStats(1, 4, false, true, false, 300);
        GameManager.UpdatePlayerStats(1, 5, true, false, false, 100);

        var stats = GameManager.GetPlayerLevelStats(1, 4);
        // Goals add up over games and the best score stays: the second game brought the streak
        // goal, but its 300 does not replace 900.
        Assert.Equal((true, true, true, 900), (stats.CompletionGoal, stats.StreakGoalCompleted, stats.TimeGoalCompleted, stats.HighScore));
        Assert.Equal(2, GameManager.Player.Worlds[0].Levels.Count);
        // The leaderboard gets the goals of the single game (false, true, false), not the merged
        // record.
        Assert.Equal(new[] { (1, 4, false, true, false, false), (1, 5, true, false, false, false) }, _fixture.Leaderboard.Calls);
    }

    [Fact]
    public void BoostCountsWhileItsEndLiesAhead()
    {
        // This result only creates the world's record and is not sent, which is why three updates
        // leave two calls.
        GameManager.UpdatePlayerStats(1, 1, true, true, true, 1);
        GameManager.Player.LBDoubleBoostEndTime = GameManager.LocalNow.AddMinutes(5);
        GameManager.UpdatePlayerStats(1, 1, true, true, true, 1);
        // Six minutes pass the boost's end, set five minutes ahead, so the next result counts
        // without it.
        _fixture.Clock.Jump(TimeSpan.FromMinutes(6));
        GameManager.UpdatePlayerStats(1, 1, true, true, true, 1);

        Assert.Equal(new[] { true, false }, _fixture.Leaderboard.Calls.Select(c => c.Boost));
    }

    [Fact]
    public void UnplayedLevelGivesAnEmptyRecordThatIsNotKept()
    {
        var stats = GameManager.GetPlayerLevelStats(1, 8);

        Assert.Equal((8, 0, 0), (stats.LevelNumber, stats.HighScore, stats.CompletedGoals));
        // Reading must not add a world: the first recorded result of a world is treated
        // differently, and a mere look would use that up.
        Assert.Empty(GameManager.Player.Worlds);
    }

    [Fact]
    public void UpdateQuestsAdvancesEveryActiveQuest()
    {
        GameManager.UpdateQuests(true, true, new List<Card>(), 10, 0); // no list yet: nothing happens
        GameManager.SetActiveQuests(new List<Quest>
        {
            new() { QuestType = QuestType.WinGames, Total = 5 },
            new() { QuestType = QuestType.NumberOfCards, Suit = SuitType.Clubs, Total = 5 },
            new() { QuestType = QuestType.NumberOfCoins, Total = 500 },
        });

        // One game feeds all three quests: the win adds 1, the two clubs add 2 and the coins add
        // 120.
        GameManager.UpdateQuests(true, false, new List<Card> { new() { Suit = SuitType.Clubs }, new() { Suit = SuitType.Clubs } }, 120, 3);

        Assert.Equal(new[] { 1, 2, 120 }, GameManager.GetActiveQuests()!.Select(q => q.NumberCompleted));
    }

    [Fact]
    public void ShuffleKeepsTheCardsAndUsesTheRandomSource()
    {
        var cards = Enumerable.Range(0, 52).ToList();

        var shuffled = GameManager.Shuffle(cards);

        // The list is shuffled in place and handed back, so a caller that needs the old order must
        // copy it first.
        Assert.Same(cards, shuffled);
        Assert.Equal(Enumerable.Range(0, 52), cards.OrderBy(c => c));
        // A fair shuffle could return the starting order, but with 52 cards the chance is 1 in
        // 52!, so this does not fail by luck.
        Assert.NotEqual(Enumerable.Range(0, 52), cards);
        Assert.InRange(GameManager.GetRandomArrayValueIndex(3), 0, 2);
    }

    [Fact]
    public void AnalyticsEventsAreJsonLinesUnlessTheOtherStoreEdition()
    {
        GameManager.AnalyticsLogEvent("Help");
        GameManager.AnalyticsLogEvent("DailyGift", "Day", 3);
        GameManager.AnalyticsLogLevelStart(12);
        // From here on events are dropped, so four calls leave three lines.
        GameManager.IsAmazonBuild = true;
        GameManager.AnalyticsLogEvent("Ignored");

        var lines = File.ReadAllLines(_fixture.Folder.File(AnalyticsLog.FileName));
        Assert.Equal(3, lines.Length);
        using var daily = JsonDocument.Parse(lines[1]);
        Assert.Equal(("DailyGift", "Day", 3), (daily.RootElement.GetProperty("name").GetString(), daily.RootElement.GetProperty("parameter").GetString(), daily.RootElement.GetProperty("value").GetInt32()));
        Assert.Equal(_fixture.Clock.Now, daily.RootElement.GetProperty("time").GetDateTimeOffset());
        Assert.StartsWith("{\"name\":\"level_start\",\"parameter\":\"level\",\"value\":12,", lines[2]);
        // An event without a parameter leaves the property out instead of writing null.
        Assert.False(JsonDocument.Parse(lines[0]).RootElement.TryGetProperty("parameter", out _));
    }

    [Fact]
    public void AnalyticsFileStartsWithTheFirstEventNotAByteOrderMark()
    {
        GameManager.AnalyticsLogEvent("Options");
        GameManager.AnalyticsLogEvent("Help");

        // The raw bytes are read because File.ReadAllLines would silently swallow a byte order
        // mark.
        var bytes = File.ReadAllBytes(_fixture.Folder.File(AnalyticsLog.FileName));
        Assert.Equal((byte)'{', bytes[0]);
        var lines = System.Text.Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, line => Assert.StartsWith("{\"name\":", line));
    }

    [Fact]
    public void AnalyticsKeepsABoundedTailOfWholeEvents()
    {
        var analytics = new AnalyticsLog(_fixture.Folder.Path, _fixture.Clock, maxBytes: 2000);

        for (var level = 1; level <= 1000; level++) analytics.LogEvent(AnalyticsLog.LevelStartEvent, AnalyticsLog.LevelParameter, level);

        var current = File.ReadAllLines(analytics.FilePath);
        var previous = File.ReadAllLines(analytics.PreviousPath);
        // The limit holds for each of the two files, not their sum, so together they may reach
        // about twice 2000 bytes.
        Assert.InRange(new FileInfo(analytics.FilePath).Length + new FileInfo(analytics.PreviousPath).Length, 2000, 4200);
        Assert.All(previous.Concat(current), line => JsonDocument.Parse(line).Dispose());
        var levels = previous.Concat(current).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("value").GetInt32()).ToList();
        // The kept levels must be the latest ones without a gap, also where one file ends and the
        // next begins: if 50 events remain, they are 951 to 1000.
        Assert.Equal(Enumerable.Range(1001 - levels.Count, levels.Count), levels);
    }
}
