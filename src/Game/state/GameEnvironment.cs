using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Everything the game manager depends on, handed over once at start-up (or by a test).</summary>
public sealed class GameEnvironment
{
    public required IClock Clock { get; init; }
    public required IRandom Random { get; init; }
    public required string DataDirectory { get; init; }
    public required string SaveFileKey { get; init; }

    /// <summary>Null: defaults only, with the optional remote-settings file of the data directory.</summary>
    public RemoteSettings? RemoteSettings { get; init; }

    /// <summary>Null: events go to analytics.jsonl in the data directory.</summary>
    public AnalyticsLog? Analytics { get; init; }

    /// <summary>Null: the operating system's user, once authenticated.</summary>
    public PlatformSignIn? SignIn { get; init; }

    public ILeaderboardStats? Leaderboard { get; init; }

    /// <summary>
    /// Saves are forced to disk by a writer thread (the game) instead of before the save returns
    /// (tests and tools, which stay deterministic). Ignored when <see cref="Saves"/> is given.
    /// </summary>
    public bool SaveInBackground { get; init; }

    /// <summary>The writer of the save files; null makes one as <see cref="SaveInBackground"/> says.</summary>
    public SaveWriter? Saves { get; init; }

    /// <summary>Loads a scene by its build index; null logs that no scene can be loaded.</summary>
    public Action<int>? LoadScene { get; init; }
}
