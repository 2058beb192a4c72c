using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.LevelRunner;

/// <summary>
/// The process-wide game state for runner games: a temporary data directory (in memory where the
/// system has a folder for it) that is removed at the end, offline, and a fresh profile for every
/// game. The level list is read once and handed to every game, as the app reads it once per run.
/// </summary>
public sealed class RunnerProfile : IDisposable
{
    /// <summary>A folder in memory where the system has one: every game saves a few times, and only the run reads it.</summary>
    private const string MemoryFolder = "/dev/shm";

    private readonly DirectoryInfo _folder = NewDataFolder();
    private readonly string _saveKey;
    private readonly List<LevelInfo> _levels;
    private readonly List<EconomyInfo> _economies;
    private readonly Func<bool> _previousProbe = NetworkReachability.Probe;

    public RunnerProfile()
    {
        Log.ToConsole = false;
        NetworkReachability.Probe = () => false;
        _saveKey = BuildSettings.Load(ResourceHelper.Content).SaveFileKey;
        _levels = ResourceHelper.ReadLevels();
        _economies = ResourceHelper.ReadEconomies();
    }

    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));

    public string DataDirectory => _folder.FullName;

    /// <summary>Starts the game state over with a new profile at the given level.</summary>
    public void Fresh(int level, int seed)
    {
        GameManager.Initialize(new GameEnvironment
        {
            Clock = Clock,
            Random = new RandomSource(seed),
            DataDirectory = DataDirectory,
            SaveFileKey = _saveKey,
            RemoteSettings = NewRemoteSettings(),
            SignIn = new PlatformSignIn(() => null),
        });
        var files = new PresistenceHelper(DataDirectory, _saveKey, Clock);
        files.Delete();
        if (File.Exists(files.GamePath)) File.Delete(files.GamePath);
        GameManager.LevelList.Use(_levels, _economies);
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
        GameManager.Player.CurrentLevel = level;
    }

    private static DirectoryInfo NewDataFolder()
    {
        const string prefix = "ferrok-runner-";
        if (!OperatingSystem.IsLinux() || !Directory.Exists(MemoryFolder)) return Directory.CreateTempSubdirectory(prefix);
        var path = Path.Combine(MemoryFolder, prefix + Path.GetRandomFileName());
        try
        {
            return Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Directory.CreateTempSubdirectory(prefix);
        }
    }

    private static RemoteSettings NewRemoteSettings()
    {
        var settings = new RemoteSettings();
        settings.SetDefaults(RemoteSettingDefaults.All);
        return settings;
    }

    public void Dispose()
    {
        NetworkReachability.Probe = _previousProbe;
        GameManager.UnsubscribePush();
        try
        {
            _folder.Delete(true);
        }
        catch (IOException e)
        {
            Log.Info("The runner's data directory could not be removed: {0}", e.Message);
        }
    }
}
