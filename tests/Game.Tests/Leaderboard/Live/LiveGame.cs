using System.Diagnostics;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard.Live;

/// <summary>
/// A player who has completed 12 levels, the game's real leaderboard client and manager, and the
/// real service behind them, which a test can stop and start again over the same standings.
/// </summary>
public sealed class LiveGame : IDisposable
{
    public const string Me = "0b9e3c55-6a4e-4a47-9d5e-2f7c1a8e4b10";
    public const string Rival = "7d2f9a41-1c3b-4e8d-a6f0-93b5c2e71d08";
    public const int StartCoins = 3000;

    private readonly TempFolder _serviceData = new();
    private LiveService? _live;

    public LiveGame()
    {
        Epoch = Game.Clock.Now - TimeSpan.FromHours(2);
        GameManager.Player = new PlayerInfo(StartCoins) { UserId = Me, CompletedLevel = 12, CurrentLevel = 13, DisplayName = "Ana", DisplayNameSource = "User" };
        // Results reach the leaderboard once the world has a record of its own.
        GameManager.UpdatePlayerStats(1, 1, true, false, false, 100);
        GameManager.LeaderboardIsEnabled = true;
        GameManager.SavePlayer();
        Service = new LeaderboardService(
            new LeaderboardConnection("http://127.0.0.1:5080/", ServiceKit.Token, ServiceKit.CacheKey, ServiceKit.Version) { Handler = Handler },
            Game.Folder.Path, false, Queue);
        Manager = StartManager();
        StartService();
    }

    public GameManagerFixture Game { get; } = new();
    public DateTimeOffset Epoch { get; }
    public SwitchedHandler Handler { get; } = new();
    public MainThreadQueue Queue { get; } = new();
    public LeaderboardService Service { get; }
    public LeaderboardManager Manager { get; private set; }
    public SeasonFixture.FakeDialogs Dialogs { get; } = new();
    public PlayerInfo Player => GameManager.Player;

    /// <summary>A new run of the game: a manager that knows only what the cache files hold.</summary>
    public LeaderboardManager StartManager()
    {
        Manager = new LeaderboardManager(Service) { Dialogs = Dialogs };
        GameManager.Leaderboard = Manager;
        return Manager;
    }

    public void StartService()
    {
        _live = new LiveService(_serviceData.Path, Epoch, () => Game.Clock.Now);
        Handler.Connect(_live.Server.CreateHandler());
    }

    public void StopService()
    {
        Handler.Disconnect();
        _live?.Dispose();
        _live = null;
    }

    /// <summary>The menu's refresh (after a game, opening the map or the standings).</summary>
    public LeaderboardSeason? Refresh() => Run(Manager.GetLeaderboard());

    /// <summary>A finished game as the card game ends it: the result recorded, then the points submitted.</summary>
    public void Play(int level, bool completed, bool streak, bool time)
    {
        GameManager.UpdatePlayerStats(1, level, completed, streak, time, 500);
        Run(Manager.Submit(Player.DisplayName, Player.DisplayNameSource));
    }

    /// <summary>Another player's submission, straight through the client.</summary>
    public void RivalScores(int points) => Run(Service.SubmitAsync(Rival, "Rival", "User", points));

    /// <summary>The player's line in what the service serves now.</summary>
    public LeaderboardItemInfo? ServedLine() => Run(Service.GetLeaderboardInfo(Me))?.Find(Me);

    /// <summary>Drains the answers as the frame loop does until <paramref name="done"/> holds.</summary>
    public void PumpUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "the leaderboard never answered");
            Queue.WaitForPost(TimeSpan.FromMilliseconds(100));
            Queue.Drain();
        }
    }

    public T Run<T>(Task<T> task)
    {
        Run((Task)task);
        return task.Result;
    }

    public void Run(Task task)
    {
        PumpUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        StopService();
        Service.Dispose();
        GameManager.Leaderboard = null;
        _serviceData.Dispose();
        Game.Dispose();
    }
}
