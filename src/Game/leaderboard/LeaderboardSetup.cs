using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Makes the run's leaderboard: the service from the build settings, the manager, and the pump that hands answers to the frame loop.</summary>
public static class LeaderboardSetup
{
    /// <summary>
    /// The HTTP stack of the runs this process starts; null is the system's own. A host that must never
    /// reach the network (a test run beside a real service on the same machine) sets its own.
    /// </summary>
    public static Func<HttpMessageHandler>? Handler { get; set; }

    public static LeaderboardManager Start(Scene scene, BuildSettings settings, string dataDirectory, bool isAmazonBuild = false)
    {
        var pump = scene.World.AddChild("Leaderboard").AddComponent<LeaderboardPump>();
        var connection = LeaderboardConnection.FromSettings(settings) with { Handler = Handler?.Invoke() };
        var service = new LeaderboardService(connection, dataDirectory, isAmazonBuild, pump.Queue);
        var manager = new LeaderboardManager(service);
        LeaderboardManager.Instance = manager;
        LevelButton.ReadLeaderboardGameInfo = manager.ReadLeaderboardGameInfo;
        LevelButton.LeaderboardVersion = () => manager.StatsVersion;
        return manager;
    }
}
