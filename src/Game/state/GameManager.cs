using System.Collections;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// The state the whole game shares: profile, game-wide record, levels, flags, remote settings and
/// analytics. The state is process-wide; <see cref="GameManagerComponent"/> on the menu object only
/// drives the scene-start steps. Everything else is a plain call that works without a scene.
/// </summary>
public static partial class GameManager
{
    private static GameEnvironment? _environment;
    private static PresistenceHelper? _persistence;
    private static RemoteSettings _remoteSettings = new();
    private static AnalyticsLog? _analytics;
    private static PlatformSignIn _signIn = new();
    private static bool _pushSubscribed;
    private static SaveWriter _saves = new(background: false);

    public static PlayerInfo Player { get; set; } = null!;
    public static GameInfo Game { get; set; } = null!;
    public static bool IsAmazonBuild { get; set; }
    public static bool LeaderboardIsEnabled { get; set; }

    /// <summary>The play dialog is up (and not shrinking away): no other dialog opens.</summary>
    public static bool PlayCanvasOpen => Dialogs?.AnyOpen(d => d is DialogPanelBase { BlocksOtherDialogs: true }) == true;

    /// <summary>A dialog shows or hides over the game: card taps are ignored.</summary>
    public static bool IsDialogEnabled => Dialogs?.Count > 0;

    /// <summary>The dialog stack of the scene the game runs in; the scene's builders set it.</summary>
    public static DialogStack? Dialogs { get; set; }
    public static bool LevelCompleted { get; set; }
    public static LevelCompletionType LevelCompletionType { get; set; }

    /// <summary>The deal the next game of the code's level deals (a code the player gave); taken by that deal.</summary>
    public static DealCode? NextDealCode { get; set; }
    public static bool ReturnPrizeMissed { get; set; }
    public static AdNetworkType AdNetwork { get; set; }
    public static bool IsShowFreeStuffBuyButtonEnabled { get; set; }
    public static int TotalLevels => 200;

    public static IClock Clock { get; private set; } = new SystemClock();
    public static IRandom Random { get; private set; } = new RandomSource();

    /// <summary>The device's local time now, as the save files keep it (with its UTC offset).</summary>
    public static DateTime LocalNow => Clock.Now.LocalDateTime;

    public static RemoteSettings RemoteSettings => _remoteSettings;

    /// <summary>The player's desktop options (see <see cref="GameSettings"/>).</summary>
    public static GameSettings Settings { get; set; } = new();
    public static PlatformSignIn SignIn => _signIn;
    public static ILeaderboardStats? Leaderboard { get; set; }
    public static LevelCatalog LevelList { get; private set; } = new();

    private static GameEnvironment Environment =>
        _environment ?? throw new InvalidOperationException("GameManager.Initialize must run before the game manager is used");

    /// <summary>Replaces all process-wide state: start-up calls it once, tests before each case.</summary>
    public static void Initialize(GameEnvironment environment)
    {
        UnsubscribePush();
        _saves.Dispose();
        _saves = environment.Saves ?? new SaveWriter(environment.SaveInBackground);
        _environment = environment;
        UncountedWinnings = 0;
        Clock = environment.Clock;
        Random = environment.Random;
        _persistence = null;
        _remoteSettings = environment.RemoteSettings ?? new RemoteSettings(environment.DataDirectory);
        _analytics = environment.Analytics ?? new AnalyticsLog(environment.DataDirectory, environment.Clock);
        _signIn = environment.SignIn ?? new PlatformSignIn();
        Leaderboard = environment.Leaderboard;
        LevelList = new LevelCatalog();
        Player = null!;
        Game = null!;
        ResetFlags();
        Dialogs = null;
        LoadSideFiles(environment.DataDirectory);
    }

    // ---- scene events ----

    public static void OnSceneCreated()
    {
        LoadPlayerInfo();
        LoadGameInfo();
    }

    /// <summary>The scene's first frame: levels, remote settings, ad network and push messages.</summary>
    public static IEnumerator FirstFrame()
    {
        var sequence = LevelLoadingSequence();
        if (!IsAmazonBuild) ActivateServices();
        return sequence;
    }

    /// <summary>Reads the levels at once; only the final wait for the next tick is left to the loop.</summary>
    public static IEnumerator LevelLoadingSequence()
    {
        LevelList.Load();
        return WaitOneTick();
    }

    public static void ActivateServices()
    {
        _remoteSettings.Activate();
        AdNetwork = AdNetworkType.SponsorVideo;
        IsShowFreeStuffBuyButtonEnabled = true;
        SubscribePush();
    }

    // ---- profile and saving ----

    public static void LoadPlayerInfo()
    {
        _persistence = NewPersistence();
        _persistence.RemoveStrayTemporaries();
        var player = _persistence.ReadPlayer();
        if (player == null)
        {
            player = PlayerLoadRules.NewPlayer();
            Write(_persistence, player);
        }
        else
        {
            PlayerLoadRules.MarkBasicsSeen(player);
        }
        Player = player;
        PlayerLoadRules.Correct(player, _signIn, LevelList.Levels is { Count: > 0 } levels ? levels.Count : null);
        AdNetwork = player.DefaultAdNetwork;
    }

    public static void LoadGameInfo()
    {
        _persistence ??= NewPersistence();
        Game = _persistence.ReadGameInfo() ?? new GameInfo { LastSaleEventDate = LocalNow.AddDays(-1) };
    }

    public static void Save()
    {
        var persistence = _persistence ??= NewPersistence();
        Write(persistence, Player);
        Write(persistence, Game);
    }

    /// <summary>The number of the last save handed to the writer; <see cref="HasSaveLanded"/> tells when it is on the disk.</summary>
    public static long SaveMark => _saves.Mark;

    public static bool HasSaveLanded(long mark) => _saves.HasLanded(mark);

    /// <summary>The game in progress goes to its file, in the background like every save.</summary>
    public static void SaveGameInProgress(SavedGame game)
    {
        var persistence = _persistence ??= NewPersistence();
        Submit(persistence.PlayPath, () => persistence.SealSavedGame(game));
    }

    /// <summary>The game in progress has ended: its file goes.</summary>
    public static void ClearGameInProgress()
    {
        var persistence = _persistence ??= NewPersistence();
        _saves.Remove(persistence.PlayPath);
    }

    /// <summary>The game in progress saved by an earlier run, or null.</summary>
    public static SavedGame? ReadGameInProgress() => (_persistence ??= NewPersistence()).ReadSavedGame();

    public static void SetAsideGameInProgress(string why) => (_persistence ??= NewPersistence()).SetAsideSavedGame(why);

    public static void SavePlayer() => Write(NewPersistence(), Player);

    public static void SaveGame() => Write(NewPersistence(), Game);

    /// <summary>
    /// Why saving fails, once per run of failed saves (the player is told once, not at every save);
    /// null while saves land. A failed save keeps the old file and is tried again with the next one.
    /// </summary>
    public static string? TakeSaveFailure() => _saves.TakeNewFailure() is { } e ? SaveFailureReason.Describe(e) : null;

    /// <summary>At quit: waits until the last save is on the disk and clears away temporary files.</summary>
    public static void FinishSaves()
    {
        _saves.WaitIdle();
        if (_environment != null) NewPersistence().RemoveStrayTemporaries();
    }

    public static void ResetGame()
    {
        // A new profile has no game in progress.
        ClearGameInProgress();
        NewPersistence().Delete();
        Player = new PlayerInfo(10000);
        LoadPlayerInfo();
        Save();
    }

    public static void AddScore(ScoreType scoreType, int scoreValue) => Player.Score = Saturating.Add(Player.Score, scoreValue);

    public static void SetScore(int scoreValue) => Player.Score = scoreValue;

    /// <summary>
    /// Coins already in the balance (and saved) that a count on screen has not shown yet: the summary
    /// counts a game's winnings up while they are the player's from the game's end. The top bar shows the
    /// balance less this amount.
    /// </summary>
    public static int UncountedWinnings { get; set; }

    /// <summary>The balance as the top bar shows it: less what a count on screen still has to add.</summary>
    public static int ShownScore => Saturating.Add(Player.Score, -UncountedWinnings);

    public static void CheckInventoryCounts() => PlayerLoadRules.CheckInventoryCounts(Player);

    // ---- levels and results ----

    public static LevelInfo GetLevelInfo(int level) => LevelList.Get(level);

    /// <summary>The layout is attached either way; callers rely on it.</summary>
    public static LevelInfo GetLevelInfo(int level, bool withLayout) => LevelList.Get(level);

    public static void UpdatePlayerStats(int worldNumber, int levelNumber, bool completed, bool streakGoalCompleted, bool timeGoalCompleted, int score)
    {
        var isBoostOn = Player.LBDoubleBoostEndTime > LocalNow;
        var world = Player.Worlds.FirstOrDefault(w => w.WorldNumber == worldNumber);
        if (world == null)
        {
            world = new WorldStats<LevelStats> { WorldNumber = worldNumber };
            world.Levels.Add(NewStats(levelNumber, completed, streakGoalCompleted, timeGoalCompleted, score));
            Player.Worlds.Add(world);
            return;
        }
        var stats = world.Levels.FirstOrDefault(l => l.LevelNumber == levelNumber);
        if (stats == null) world.Levels.Add(NewStats(levelNumber, completed, streakGoalCompleted, timeGoalCompleted, score));
        else SetResults(stats, completed, streakGoalCompleted, timeGoalCompleted, score);
        Leaderboard?.UpdateStats(worldNumber, levelNumber, completed, streakGoalCompleted, timeGoalCompleted, isBoostOn);
    }

    public static LevelStats GetPlayerLevelStats(int worldNumber, int levelNumber) =>
        Player.Worlds.FirstOrDefault(w => w.WorldNumber == worldNumber)?.Levels.FirstOrDefault(l => l.LevelNumber == levelNumber)
        ?? new LevelStats { LevelNumber = levelNumber };

    public static void UpdateGamesPlayed() => Player.GamesPlayedForBonus = Saturating.Add(Player.GamesPlayedForBonus, 1);

    public static bool ShowBonusRound()
    {
        if (Player.GamesPlayedForBonus < 25 || !NetworkReachability.IsReachable) return false;
        Player.GamesPlayedForBonus = 0;
        return true;
    }

    public static bool ShowRateGame() =>
        !Player.HasSeenRateGame && LevelCompleted && !Player.HasRatedGame && Player.CompletedLevel >= 6;

    public static void UpdateQuests(bool hasWon, bool underTime, IReadOnlyList<Card> cardsCleared, int numberOfCoins, int numberOfCardsRemaining)
    {
        if (Player.ActiveQuests == null) return;
        foreach (var quest in Player.ActiveQuests)
            quest.Update(hasWon, underTime, cardsCleared, numberOfCoins, numberOfCardsRemaining);
    }

    public static List<Quest>? GetActiveQuests() => Player.ActiveQuests;

    public static void SetActiveQuests(List<Quest>? quests) => Player.ActiveQuests = quests;

    public static int GetRandomArrayValueIndex(int MaxExclusiveValue) => Random.Range(0, MaxExclusiveValue);

    public static IList<T> Shuffle<T>(IList<T> cards)
    {
        Deck.Shuffle(cards, Random);
        return cards;
    }

    /// <summary>Two short waits, then the card game's scene (build index 1).</summary>
    public static IEnumerator LoadLevel()
    {
        yield return Wait.Seconds(0.25f);
        yield return Wait.Seconds(0.25f);
        if (Environment.LoadScene is { } load) load(1);
        else Log.Info("LoadLevel: no scene loader is set up");
    }

    // ---- remote settings ----

    public static int GetSaleIntervalTimeInHrs() => RemoteSettingGetters.GetSaleIntervalTimeInHrs(_remoteSettings, IsAmazonBuild);
    public static int GetRewardVideoAmount() => RemoteSettingGetters.GetRewardVideoAmount(_remoteSettings, IsAmazonBuild);
    public static int IncreaseWinningAmountForAd(int score) => RemoteSettingGetters.IncreaseWinningAmountForAd(_remoteSettings, IsAmazonBuild, score);
    public static int GetRewardChestLevels() => RemoteSettingGetters.GetRewardChestLevels(_remoteSettings, IsAmazonBuild);
    public static int GetRewardChestDuration() => RemoteSettingGetters.GetRewardChestDuration(_remoteSettings, IsAmazonBuild);
    public static bool GetRewardChestIsOn() => RemoteSettingGetters.GetRewardChestIsOn();

    // ---- analytics ----

    public static void AnalyticsLogEvent(string msg)
    {
        if (!IsAmazonBuild) _analytics?.LogEvent(msg);
    }

    public static void AnalyticsLogEvent(string name, string parameterName, int parameterValue)
    {
        if (!IsAmazonBuild) _analytics?.LogEvent(name, parameterName, parameterValue);
    }

    public static void AnalyticsLogLevelStart(int level) => AnalyticsLogEvent(AnalyticsLog.LevelStartEvent, AnalyticsLog.LevelParameter, level);
    public static void AnalyticsLogLevelEnd(int level) => AnalyticsLogEvent(AnalyticsLog.LevelEndEvent, AnalyticsLog.LevelParameter, level);
    public static void AnalyticsLogLevelUp(int level) => AnalyticsLogEvent(AnalyticsLog.LevelUpEvent, AnalyticsLog.LevelParameter, level);

    // ---- helpers ----

    // Only the sealing runs here; forcing the bytes to disk is the writer's.
    private static void Write(PresistenceHelper persistence, PlayerInfo player) =>
        Submit(persistence.PlayerPath, () => persistence.SealPlayer(player));

    private static void Write(PresistenceHelper persistence, GameInfo game) =>
        Submit(persistence.GamePath, () => persistence.SealGameInfo(game));

    private static void Submit(string path, Func<byte[]> seal)
    {
        byte[] bytes;
        try
        {
            bytes = seal();
        }
        catch (Exception e) when (e is NotSupportedException or ArgumentException or InvalidOperationException)
        {
            // A record that cannot be written as JSON must not end the game; the file on disk stays as it was.
            Log.Error("{0} could not be written: {1}", Path.GetFileName(path), e);
            return;
        }
        _saves.Submit(path, bytes);
    }

    private static PresistenceHelper NewPersistence() => new(Environment.DataDirectory, Environment.SaveFileKey, Clock);

    private static LevelStats NewStats(int levelNumber, bool completed, bool streak, bool time, int score)
    {
        var stats = new LevelStats { LevelNumber = levelNumber };
        SetResults(stats, completed, streak, time, score);
        return stats;
    }

    private static void SetResults(LevelStats stats, bool completed, bool streak, bool time, int score)
    {
        stats.StreakGoalCompleted = streak;
        stats.TimeGoalCompleted = time;
        stats.CompletionGoal = completed;
        stats.HighScore = score;
    }

    private static IEnumerator WaitOneTick()
    {
        yield return Wait.Frame;
    }

    private static void ResetFlags()
    {
        IsAmazonBuild = false;
        LeaderboardIsEnabled = false;
        LevelCompleted = false;
        LevelCompletionType = LevelCompletionType.Uninitialized;
        ReturnPrizeMissed = false;
        AdNetwork = AdNetworkType.None;
        IsShowFreeStuffBuyButtonEnabled = false;
        NextDealCode = null;
        Daily = null;
    }

    private static void SubscribePush()
    {
        if (_pushSubscribed) return;
        PushMessaging.TokenReceived += OnTokenReceived;
        PushMessaging.MessageReceived += OnMessageReceived;
        _pushSubscribed = true;
    }

    public static void UnsubscribePush()
    {
        if (!_pushSubscribed) return;
        PushMessaging.TokenReceived -= OnTokenReceived;
        PushMessaging.MessageReceived -= OnMessageReceived;
        _pushSubscribed = false;
    }

    // The token is a credential of the push service; only the fact that one arrived is logged.
    private static void OnTokenReceived(string token) => Log.Info("Received Registration Token: ");

    private static void OnMessageReceived(string from) => Log.Info("Received a new message from: " + from);
}
