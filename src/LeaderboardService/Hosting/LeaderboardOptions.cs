namespace Ferrok.Leaderboard.Hosting;

/// <summary>The service's settings, bound from the "Leaderboard" section of the configuration.</summary>
public sealed class LeaderboardOptions
{
    public const string Section = "Leaderboard";

    /// <summary>The address the service listens on.</summary>
    public string Address { get; set; } = "http://127.0.0.1:5080";

    /// <summary>"sqlite" for the embedded store, anything else is a Redis connection string.</summary>
    public string Storage { get; set; } = "sqlite";

    /// <summary>Folder of the SQLite file and the generated id secret; empty means the user's own data folder.</summary>
    public string DataDir { get; set; } = "";

    /// <summary>The token every client sends after the scheme word in its Authorization header.</summary>
    public string AccessToken { get; set; } = "";

    /// <summary>Key of the per-season opaque ids; empty means one generated once and kept in the data folder.</summary>
    public string IdSecret { get; set; } = "";

    /// <summary>SQLite: each commit waits for the disk (outlives a power cut), not only for the log file
    /// (outlives a killed process).</summary>
    public bool SyncEveryCommit { get; set; }

    /// <summary>Kestrel runs each request on its socket's thread instead of handing it to the thread pool.</summary>
    public bool InlineScheduling { get; set; } = true;

    /// <summary>The process that started the service for itself (a game); the service stops once it is gone. 0 watches none.</summary>
    public int ParentPid { get; set; }

    public TimeSpan SeasonLength { get; set; } = TimeSpan.FromDays(7);

    /// <summary>The start of the first season; every later one follows it without a gap.</summary>
    public DateTime SeasonEpoch { get; set; } = new(2026, 1, 5, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Prizes by rank as "upToRank:coins" pairs, best places first.</summary>
    public string Prizes { get; set; } = "1:10000,2:7500,3:5000,10:2500,50:1500,100:1000";

    /// <summary>Levels in one world; a submission carries at most six points for each.</summary>
    public int LevelsPerWorld { get; set; } = 25;

    public int TopLines { get; set; } = 100;

    /// <summary>Redis: how long an instance reuses the best lines it read (the own line is always fresh).</summary>
    public TimeSpan RedisTopCacheTime { get; set; } = TimeSpan.FromMilliseconds(250);

    public int NameMinLength { get; set; } = 2;

    public int NameMaxLength { get; set; } = 24;

    public int MaxBodyBytes { get; set; } = 4096;

    /// <summary>Requests a client address may make per window; 0 turns the limit off.</summary>
    public int ClientPermits { get; set; } = 600;

    public TimeSpan ClientWindow { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>Requests naming one user id per window; 0 turns the limit off.</summary>
    public int UserPermits { get; set; } = 60;

    public TimeSpan UserWindow { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>How often the storage's health is checked in the background (a probe never waits for it).</summary>
    public TimeSpan HealthCheckInterval { get; set; } = TimeSpan.FromSeconds(1);

    public int MaxPoints => 6 * LevelsPerWorld;
}
