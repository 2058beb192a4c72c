namespace Ferrok.Desktop.Leaderboard;

/// <summary>What the look at the game's leaderboard address found and did.</summary>
public enum LaunchOutcome
{
    /// <summary>The address is off this machine (or not plain HTTP on the loopback): nothing to start.</summary>
    NotLocal,

    /// <summary>A service already answers there (one run by hand, or another game's).</summary>
    AlreadyAnswering,

    /// <summary>The bundled service was started and answers.</summary>
    Started,

    /// <summary>No bundled service beside the game.</summary>
    NotBundled,

    /// <summary>The service was started but did not answer in time, or stopped.</summary>
    Failed,

    /// <summary>The game quit before the look was over.</summary>
    Stopped,
}
