using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.LevelRunner;

/// <summary>
/// The process-wide game state for runner games, offline: the profile lives in the data directory
/// named on the command line, or else in a temporary one that is removed at the end (and by the
/// next run when this one is killed). Games start from a fresh profile, or go on with the saved one.
/// The level list is read once and handed to every game, as the app reads it once per run.
/// </summary>
public sealed class RunnerProfile : IDisposable
{
    private readonly DirectoryInfo _folder;
    private readonly bool _temporary;
    private readonly string _saveKey;
    private readonly List<LevelInfo> _levels;
    private readonly List<EconomyInfo> _economies;
    private readonly Func<bool> _previousProbe = NetworkReachability.Probe;

    /// <summary>A profile in a temporary folder; stray folders of earlier runs go first.</summary>
    public RunnerProfile() : this(null) { }

    /// <summary>A profile in the given folder (created when missing), or in a temporary one when none is given.</summary>
    public RunnerProfile(string? dataDirectory)
    {
        _temporary = dataDirectory == null;
        if (_temporary)
        {
            RunnerFolders.RemoveStray();
            _folder = RunnerFolders.Create();
            AppDomain.CurrentDomain.ProcessExit += RemoveFolderAtExit;
            Console.CancelKeyPress += RemoveFolderAtCancel;
        }
        else
        {
            _folder = Directory.CreateDirectory(dataDirectory!);
        }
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
        Start(seed);
        var files = new PresistenceHelper(DataDirectory, _saveKey, Clock);
        files.Delete();
        if (File.Exists(files.GamePath)) File.Delete(files.GamePath);
        Load(level);
    }

    /// <summary>Goes on with the saved profile at the given level, as the app does when it starts again.</summary>
    public void Continue(int level, int seed)
    {
        Start(seed);
        Load(level);
    }

    private void Start(int seed)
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
    }

    private void Load(int level)
    {
        GameManager.LevelList.Use(_levels, _economies);
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
        GameManager.Player.CurrentLevel = level;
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
        if (!_temporary) return;
        AppDomain.CurrentDomain.ProcessExit -= RemoveFolderAtExit;
        Console.CancelKeyPress -= RemoveFolderAtCancel;
        RunnerFolders.Remove(_folder);
    }

    private void RemoveFolderAtExit(object? sender, EventArgs e) => RunnerFolders.Remove(_folder);

    private void RemoveFolderAtCancel(object? sender, ConsoleCancelEventArgs e) => RunnerFolders.Remove(_folder);
}
