using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The process-wide leaderboard: the current season, the player's season results and points, the
/// submission after every game, and the decisions about the end-of-season and new-season dialogs.
/// Every await resumes on the main thread (the service's answers complete there and nothing here
/// captures a context), so all of it runs on the frame loop.
/// </summary>
public sealed partial class LeaderboardManager : ILeaderboardStats
{
    /// <summary>The leaderboard takes part once the player has completed this many levels.</summary>
    public const int LevelsToTakePart = 9;

    private readonly LeaderboardService _service;
    private LeaderboardGameInfo? _leaderboardGameInfo;

    public LeaderboardManager(LeaderboardService service)
    {
        _service = service;
        _leaderboardGameInfo = service.ReadGameInfo();
    }

    /// <summary>The one manager of the run, once the game has made it.</summary>
    public static LeaderboardManager? Instance { get; set; }

    /// <summary>The current season, or null.</summary>
    public LeaderboardSeason? LeaderboardSeason { get; private set; }

    public LeaderboardGameInfo? LeaderboardGameInfo => _leaderboardGameInfo;

    /// <summary>The screens that open the two dialogs; while none are attached, every opening is refused.</summary>
    public ILeaderboardDialogs? Dialogs { get; set; }

    public LeaderboardService Service => _service;

    /// <summary>Moves on whenever the season's results change, so goal marks know to look again.</summary>
    public int StatsVersion { get; private set; }

    public string? GetUserId() => GameManager.Player?.UserId;

    /// <summary>Records a finished game in the season's results (nothing outside a running season).</summary>
    public void UpdateStats(int worldNumber, int levelNumber, bool completed, bool streakGoalCompleted, bool timeGoalCompleted, bool isBoostOn)
    {
        if (LeaderboardSeason == null || LeaderboardSeason.IsExpired(GameManager.Clock.UtcNow)) return;
        var result = new GameResult(levelNumber, completed, streakGoalCompleted, timeGoalCompleted, isBoostOn);
        _leaderboardGameInfo ??= _service.ReadGameInfo();
        if (_leaderboardGameInfo == null)
        {
            _leaderboardGameInfo = new LeaderboardGameInfo();
            _leaderboardGameInfo.Worlds!.Add(NewWorld(worldNumber, result));
            SaveStats();
            return;
        }
        var worlds = _leaderboardGameInfo.Worlds ??= new List<WorldStats<LeaderboardLevelStats>>();
        var world = worlds.FirstOrDefault(w => w != null && w.WorldNumber == worldNumber);
        if (world == null)
        {
            worlds.Add(NewWorld(worldNumber, result));
            SaveStats();
            return;
        }
        _leaderboardGameInfo.PlayerPreviousRank = LeaderboardSeason.GetRank(GetUserId());
        var level = world.Levels.FirstOrDefault(l => l != null && l.LevelNumber == levelNumber);
        if (level == null) world.Levels.Add(NewLevel(result));
        else Record(level, result);
        SaveStats();
    }

    /// <summary>The season points: every goal, and every goal first met under the boost, of the first world played this season.</summary>
    public int SeasonPoints() =>
        _leaderboardGameInfo?.Worlds is { Count: > 0 } worlds && worlds[0] is { } first
            ? first.Levels.Where(l => l != null).Sum(l => l.Points)
            : 0;

    /// <summary>Sends the season points, after a check that the season still runs.</summary>
    public async Task Submit(string? name, string? nameSource)
    {
        if (_leaderboardGameInfo?.Worlds is not { Count: > 0 } worlds || worlds[0] == null) return;
        var check = await CheckSeason().ConfigureAwait(false);
        if (check != SeasonCheck.Current) return;
        var shown = string.IsNullOrWhiteSpace(name) ? LeaderboardService.GuestName : name;
        await _service.SubmitAsync(GetUserId(), shown, nameSource, SeasonPoints()).ConfigureAwait(false);
    }

    /// <summary>The same as <see cref="Submit"/>, without waiting (after a name change).</summary>
    public void UpdateLeaderBoard(string? name, string? nameSource) => _ = Submit(name, nameSource);

    Task ILeaderboardStats.SubmitAfterGame(string? name, string? nameSource) => Submit(name, nameSource);

    public Task<bool> CheckName(string name) => _service.CheckName(name);

    /// <summary>The season's results of one level for the goal marks; a fresh record (never stored) when there is none.</summary>
    public LevelStats ReadLeaderboardGameInfo(int worldNumber, int levelNumber)
    {
        if (_leaderboardGameInfo?.Worlds == null) return new LeaderboardLevelStats();
        var world = _leaderboardGameInfo.Worlds.FirstOrDefault(w => w != null && w.WorldNumber == worldNumber);
        return world?.Levels.FirstOrDefault(l => l != null && l.LevelNumber == levelNumber)
            ?? new LeaderboardLevelStats { LevelNumber = levelNumber };
    }

    public int GetPlayerPreviosRank() => _leaderboardGameInfo?.PlayerPreviousRank ?? -1;

    /// <summary>The menu button's arrow for the player's movement since the last recorded result.</summary>
    public RankArrow GetRankArrow() =>
        _leaderboardGameInfo == null || LeaderboardSeason == null
            ? RankArrow.Hidden
            : RankMovement.Of(_leaderboardGameInfo.PlayerPreviousRank, LeaderboardSeason.GetRank(GetUserId()));

    /// <summary>Forgets the current season and the season's results, and deletes both cache files.</summary>
    public void ClearCurrentLeaderboardInfo()
    {
        StatsVersion++;
        LeaderboardSeason = null;
        _leaderboardGameInfo?.Worlds?.Clear();
        _service.DeleteLeaderboardSeason();
        _service.DeleteGameInfo();
    }

    private void SaveStats()
    {
        StatsVersion++;
        _service.SaveGameInfo(_leaderboardGameInfo!);
    }

    private static WorldStats<LeaderboardLevelStats> NewWorld(int worldNumber, GameResult result)
    {
        var world = new WorldStats<LeaderboardLevelStats> { WorldNumber = worldNumber };
        world.Levels.Add(NewLevel(result));
        return world;
    }

    private static LeaderboardLevelStats NewLevel(GameResult result)
    {
        var level = new LeaderboardLevelStats { LevelNumber = result.LevelNumber };
        Record(level, result);
        return level;
    }

    // A goal counts twice only when it is first met while the boost runs.
    private static void Record(LeaderboardLevelStats level, GameResult result)
    {
        if (result.IsBoostOn)
        {
            level.BoostStreakGoalCompleted = result.Streak && !level.StreakGoalCompleted;
            level.BoostTimeGoalCompleted = result.Time && !level.TimeGoalCompleted;
            level.BoostCompletionGoal = result.Completed && !level.CompletionGoal;
        }
        level.StreakGoalCompleted = result.Streak;
        level.TimeGoalCompleted = result.Time;
        level.CompletionGoal = result.Completed;
    }

    private readonly record struct GameResult(int LevelNumber, bool Completed, bool Streak, bool Time, bool IsBoostOn);
}
