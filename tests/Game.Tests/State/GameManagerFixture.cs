/*
 * Points the static GameManager at a temporary folder, a manual clock, a seeded random source and
 * a recording leaderboard, so that a test controls what the game sees. Constructing it replaces
 * the process-wide state, and Dispose puts back the network probe, drops the push subscription and
 * removes the folder. Because that state is shared, tests using the fixture belong in the
 * GameManager collection.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>A clean game manager over its own data directory, for one test.</summary>
public sealed class GameManagerFixture : IDisposable
{
    /// <summary>
    /// Sixteen ASCII characters, the only key form that EncryptionHelper takes.
    /// </summary>
    public const string Key = "0123456789abcdef";

    public GameManagerFixture(PlatformSignIn? signIn = null, SaveWriter? saves = null)
    {
        // Property initialisers run before the constructor body, so Folder, Clock, Remote and
        // Leaderboard already exist here.
        GameManager.Initialize(new GameEnvironment
        {
            Clock = Clock,
            Random = new RandomSource(7),
            DataDirectory = Folder.Path,
            SaveFileKey = Key,
            RemoteSettings = Remote,
            SignIn = signIn ?? new PlatformSignIn(() => null),
            Leaderboard = Leaderboard,
            Saves = saves,
        });
        Remote.SetDefaults(RemoteSettingDefaults.All);
        // The lambda reads Online at each probe, so a test can cut the connection after
        // construction.
        NetworkReachability.Probe = () => Online;
    }

    public TempFolder Folder { get; } = new();
    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    public RemoteSettings Remote { get; } = new();
    public RecordingLeaderboard Leaderboard { get; } = new();
    public bool Online { get; set; } = true;

    /// <summary>
    /// Each access builds a new helper, so no instance state carries over between reads.
    /// </summary>
    public PresistenceHelper Files => new(Folder.Path, Key, Clock);

    /// <summary>Levels 1..count on economy 1, layouts already attached so no content file is needed.</summary>
    public void UseLevels(int count) =>
        GameManager.LevelList.Use(
            Enumerable.Range(1, count).Select(n => new LevelInfo { LevelNumber = n, EconomyFileNumber = 1, Layout = new LayoutInfo() }).ToList(),
            new List<EconomyInfo> { new() { EconomyNumber = 1 } });

    public void Dispose()
    {
        // The probe is static; left in place, it would go on answering from this fixture in later
        // tests.
        NetworkReachability.Probe = NetworkReachability.SystemProbe;
        GameManager.UnsubscribePush();
        Folder.Dispose();
    }

    public sealed class RecordingLeaderboard : ILeaderboardStats
    {
        public List<(int World, int Level, bool Completed, bool Streak, bool Time, bool Boost)> Calls { get; } = new();

        public List<(string? Name, string? NameSource)> Submissions { get; } = new();

        public void UpdateStats(int worldNumber, int levelNumber, bool completed, bool streakGoalCompleted, bool timeGoalCompleted, bool isBoostOn) =>
            Calls.Add((worldNumber, levelNumber, completed, streakGoalCompleted, timeGoalCompleted, isBoostOn));

        public Task SubmitAfterGame(string? name, string? nameSource)
        {
            Submissions.Add((name, nameSource));
            return Task.CompletedTask;
        }
    }
}
