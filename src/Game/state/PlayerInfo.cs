/*
 * Holds a player's progress, coins, stock, options and leaderboard standing as plain settable
 * properties, with no checks of its own. A new player is built by PlayerLoadRules.NewPlayer
 * through the int constructor, while the JSON reader uses the empty one and then sets the members
 * it finds. PlayerLoadRules.Correct afterwards mends values out of range, so code that skips it
 * may meet a null UserId or negative counts.
 */
namespace Ferrok.Solitaire;

/// <summary>
/// The saved profile. Property order is the order of the save file's members, so it must not change.
/// </summary>
public sealed class PlayerInfo
{
    /// <summary>The starting point of the JSON reader: members missing from a file keep these values.</summary>
    public PlayerInfo()
    {
    }

    /// <summary>A brand-new player with <paramref name="score"/> coins.</summary>
    public PlayerInfo(int score)
    {
        Score = score;
        CompletedLevel = 0;
        CurrentWorld = 1;
        CompletedWorld = 0;
        CurrentLevel = 1;
        // Sound switches and volumes are set only in this constructor; a file lacking them reads
        // as off and 0.
        IsBackgroundAudioOn = true;
        IsSoundFxAudioOn = true;
        SoundFxVolume = 0.1f;
        BackgroundVolume = 0.1f;
        QuestNumber = 1;
        // The empty constructor leaves the id null, and Correct then creates one, so an existing
        // id survives loading.
        UserId = NewUserId();
    }

    public string? UserId { get; set; }
    /// <summary>
    /// Correct replaces a blank name or "Guest" with the signed-in user's name and sets the source
    /// with it; another name stays.
    /// </summary>
    public string? DisplayName { get; set; }
    public string? DisplayNameSource { get; set; }
    public int Score { get; set; }
    public int CurrentWorld { get; set; }
    public int CompletedWorld { get; set; }
    public int CurrentLevel { get; set; }
    public int PreviousLevel { get; set; }
    public int CompletedLevel { get; set; }
    public bool IsBackgroundAudioOn { get; set; }
    public bool IsSoundFxAudioOn { get; set; }
    public float SoundFxVolume { get; set; }
    public float BackgroundVolume { get; set; }
    public DateTime NextFreeCoinsTime { get; set; }
    public DateTime NextRewardVideoTime { get; set; }
    public List<WorldStats<LevelStats>> Worlds { get; set; } = new();
    public Quest? Quest { get; set; }
    /// <summary>
    /// The initializer covers both constructors, so a file without this member gives 1, not 0.
    /// </summary>
    public int QuestNumber { get; set; } = 1;
    public int GamesPlayedForBonus { get; set; }
    /// <summary>
    /// Derived from FreeGames and has no setter: a stock of -2 is raised to 0 on load and gives
    /// false.
    /// </summary>
    public bool HasFreeGame => FreeGames > 0;
    public int GamesPlayed { get; set; }
    public int GamesWon { get; set; }
    /// <summary>
    /// Correct clears this on each load, so a saved true does not carry over.
    /// </summary>
    public bool HasSeenRateGame { get; set; }
    public bool HasRatedGame { get; set; }
    public AdNetworkType DefaultAdNetwork { get; set; }
    public bool IsBuyButtonAnimationEnabled { get; set; }
    public int SingleGameScore { get; set; }
    public long DailyLeaderboardScore { get; set; }
    public long DailyLeaderboardRank { get; set; }
    public long WeeklyLeaderboardScore { get; set; }
    public long WeeklyLeaderboardRank { get; set; }
    public long OverallLeaderboardScore { get; set; }
    public long OverallLeaderboardRank { get; set; }
    public DateTime ReturnPrizeEndDate { get; set; }
    public DateTime ReturnPrizeEligibleDate { get; set; }
    public int ReturnPrizeDays { get; set; }
    public int FreeGames { get; set; }
    public int WildCards { get; set; }
    public int RemoveCards { get; set; }
    public int FlipCardsPowerup { get; set; }
    public int TimesTwoPowerup { get; set; }
    public int RemoveChainPowerup { get; set; }
    public int LuckyWheelSpins { get; set; }
    public int SlotMachineSpins { get; set; }
    public int RemoveRedOrBlackCards { get; set; }
    public int RemoveBombs { get; set; }
    public int RemoveMoonCards { get; set; }
    public int AddTime { get; set; }
    public string? LastLeaderboardSeasonPaidOut { get; set; }
    public string? CurrentLeaderboardSeasonId { get; set; }
    public DateTime LBDoubleBoostEndTime { get; set; }
    /// <summary>
    /// Combined as bit flags: MarkBasicsSeen adds NewPlayer with an OR once CurrentLevel is 2 or
    /// more, keeping the flags already set.
    /// </summary>
    public Tutorials SeenTutorials { get; set; }
    public List<Quest>? ActiveQuests { get; set; }

    /// <summary>The counted result of each day's deal played (<see cref="DailyRecord"/>), oldest first.</summary>
    public List<DailyResult> DailyResults { get; set; } = new();

    /// <summary>A random identity for the leaderboard, in the 36-character hyphenated form.</summary>
    public static string NewUserId() => Guid.NewGuid().ToString("D");
}
