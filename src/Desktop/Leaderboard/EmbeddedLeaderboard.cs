using System.Diagnostics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Leaderboard;

/// <summary>
/// The game's own leaderboard service for a player with no other: after the first frame, on a pool thread,
/// looks at the build's service address and, when it is on the loopback and nothing answers there, starts
/// the service bundled beside the game with its data under the game's data folder. The service stops when
/// the game quits (and on its own when the game dies). Another game already serving the address is left be.
/// </summary>
public sealed class EmbeddedLeaderboard : IDisposable
{
    /// <summary>The folder beside the game's program that holds the service, and the one in the data folder for its data.</summary>
    public const string FolderName = "leaderboard-service";

    private readonly string _gameDataDirectory;
    private readonly Lock _gate = new();
    private ServiceLauncher? _launcher;
    private bool _started;
    private bool _disposed;

    public EmbeddedLeaderboard(string gameDataDirectory) => _gameDataDirectory = gameDataDirectory;

    /// <summary>Starts the look and returns at once; a second call does nothing.</summary>
    public void StartInBackground()
    {
        lock (_gate)
        {
            if (_started || _disposed) return;
            _started = true;
        }
        _ = Task.Run(LookAsync);
    }

    public void Dispose()
    {
        ServiceLauncher? launcher;
        lock (_gate)
        {
            _disposed = true;
            launcher = _launcher;
        }
        launcher?.Dispose();
    }

    private async Task LookAsync()
    {
        try
        {
            var settings = BuildSettings.Load(Resources.NextToProgram());
            var address = new Uri(settings.LeaderboardServiceAddress);
            var launcher = new ServiceLauncher(address, Path.Combine(AppContext.BaseDirectory, FolderName),
                Path.Combine(_gameDataDirectory, FolderName));
            lock (_gate)
            {
                if (_disposed)
                {
                    launcher.Dispose();
                    return;
                }
                _launcher = launcher;
            }
            var watch = Stopwatch.StartNew();
            var outcome = await launcher.EnsureRunningAsync();
            Report(outcome, address, launcher, watch.Elapsed);
        }
        catch (Exception e)
        {
            Log.Warning("the bundled leaderboard service could not be started: {0}", e.Message);
        }
    }

    private void Report(LaunchOutcome outcome, Uri address, ServiceLauncher launcher, TimeSpan took)
    {
        var at = address.GetLeftPart(UriPartial.Authority);
        switch (outcome)
        {
            case LaunchOutcome.Started:
                Log.Info("leaderboard: started the bundled service at {0} (process {1}, answering after {2:F0} ms, data in {3})",
                    at, launcher.ServiceProcessId, took.TotalMilliseconds, Path.Combine(_gameDataDirectory, FolderName));
                break;
            case LaunchOutcome.AlreadyAnswering:
                Log.Info("leaderboard: a service already answers at {0}; using it", at);
                break;
            case LaunchOutcome.NotLocal:
                Log.Info("leaderboard: the service is at {0}, off this machine; nothing to start", at);
                break;
            case LaunchOutcome.NotBundled:
                Log.Info("leaderboard: nothing answers at {0} and no service is bundled beside the game", at);
                break;
            case LaunchOutcome.Failed:
                Log.Warning("leaderboard: the bundled service did not answer at {0} (see {1})", at,
                    Path.Combine(_gameDataDirectory, FolderName, ServiceLauncher.LogFileName));
                break;
            case LaunchOutcome.Stopped:
                Log.Info("leaderboard: the game quit before the service answered");
                break;
        }
    }
}
