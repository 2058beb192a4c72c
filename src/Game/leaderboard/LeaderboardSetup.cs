using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Makes the run's leaderboard: the service from the build settings, the manager, and the pump that hands answers to the frame loop.</summary>
public static class LeaderboardSetup
{
    public static LeaderboardManager Start(Scene scene, BuildSettings settings, string dataDirectory, bool isAmazonBuild = false)
    {
        var pump = scene.World.AddChild("Leaderboard").AddComponent<LeaderboardPump>();
        var service = new LeaderboardService(LeaderboardConnection.FromSettings(settings), dataDirectory, isAmazonBuild, pump.Queue);
        var manager = new LeaderboardManager(service);
        LeaderboardManager.Instance = manager;
        LevelButton.ReadLeaderboardGameInfo = manager.ReadLeaderboardGameInfo;
        LevelButton.LeaderboardVersion = () => manager.StatsVersion;
        return manager;
    }
}
