/*
 * Checks an already published native build on disk, then starts the service bundled in it and asks
 * for its health over HTTP. The file checks come first, so a missing build or service fails with
 * its own message before any process starts. HealthOf runs the service on a port from FreePort
 * with its data in _data, and returns either the reply or a text saying why none came.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// The native release build (tools/publish-aot.sh) carries the leaderboard service the game starts for
/// itself, as a native program in leaderboard-service/, and none of the service's files beside the game.
/// </summary>
public sealed class NativeBundleTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "ferrok-native-service-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public async Task The_native_build_bundles_a_native_service_that_answers_and_leaves_the_root_to_the_game()
    {
        // Folder must not clear here, since that would delete the very build under test.
        var build = Path.Combine(Path.GetDirectoryName(Artifacts.Folder("aot", clear: false))!, "aot");
        Assert.True(File.Exists(Path.Combine(build, "FerrokSolitaire")), $"no native build at {build}: make it with bash tools/publish-aot.sh");
        var service = Path.Combine(build, "leaderboard-service", "Ferrok.LeaderboardService");

        Assert.True(File.Exists(service), "the native build bundles no service");
        // A managed program would have its .dll beside the executable.
        Assert.False(File.Exists(service + ".dll"), "the bundled service is not a native program");
        Assert.Empty(Directory.GetFiles(build, "*.runtimeconfig.json"));
        Assert.False(File.Exists(Path.Combine(build, "appsettings.json")));
        Assert.StartsWith("ok ", await HealthOf(service));
    }

    private async Task<string> HealthOf(string service)
    {
        var port = FreePort();
        var start = new ProcessStartInfo(service) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--address", $"http://127.0.0.1:{port}", "--storage", "sqlite", "--data-dir", _data, "--parent-pid", $"{Environment.ProcessId}" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both pipes are drained and discarded; a full pipe would block the service on its next
        // write.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        try
        {
            // Refused connections and error statuses are retried while the service starts: 100
            // tries with 100 ms pauses, about 10 seconds of pausing, ending early if it exits.
            for (var attempt = 0; attempt < 100 && !process.HasExited; attempt++)
            {
                try
                {
                    return await http.GetStringAsync($"http://127.0.0.1:{port}/health");
                }
                catch (HttpRequestException)
                {
                    await Task.Delay(100);
                }
            }
            return $"no answer (exited: {process.HasExited})";
        }
        finally
        {
            // The service must be gone before Dispose deletes its data folder.
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port; disposing the listener on return releases it
        // for the service.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
