/*
 * Exercises ServiceLauncher against a real service process: starting it, sharing it between two
 * games, ending it with its parent or by Stop, and refusing to start it. Addresses come from
 * FreeLoopbackAddress and the program from ServiceFolder, so the game must have been built in the
 * same configuration first. The last test starts nothing and only checks which program would be
 * chosen and how it would be called. Data folders live under one temporary directory that Dispose
 * removes.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Ferrok.Desktop.Leaderboard;

namespace Ferrok.Desktop.Tests.Leaderboard;

// The bundled service as the game starts it: a real service process on a free loopback port.
public sealed class ServiceLauncherTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("lb-launch-").FullName;

    [Fact]
    public async Task With_nothing_answering_the_service_starts_serves_a_second_game_and_ends_with_its_parent()
    {
        // A sleeping process plays the game, so that it can be killed without ending the test run.
        using var parent = Process.Start("sleep", "600");
        var address = FreeLoopbackAddress();
        using var first = new ServiceLauncher(address, ServiceFolder(), Path.Combine(_data, "first"), parent.Id);

        Assert.Equal(LaunchOutcome.Started, await first.EnsureRunningAsync());
        // Opened while the service is alive, because GetProcessById throws once the process has
        // gone. The health request follows without a pause, so Started has to mean that the
        // service already answers.
        using var service = Process.GetProcessById(first.ServiceProcessId!.Value);
        using var http = new HttpClient();
        Assert.StartsWith("ok ", await http.GetStringAsync(new Uri(address, "health")), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(_data, "first", "standings.db")));

        // A second game with a data folder of its own finds the first one's service and starts none.
        using var second = new ServiceLauncher(address, ServiceFolder(), Path.Combine(_data, "second"), parent.Id);
        Assert.Equal(LaunchOutcome.AlreadyAnswering, await second.EnsureRunningAsync());
        // No process id means this launcher owns nothing, and the missing folder below shows that
        // it did not even prepare a start.
        Assert.Null(second.ServiceProcessId);
        Assert.False(Directory.Exists(Path.Combine(_data, "second")));

        // The parent's end, however abrupt, ends the service without a word from the launcher.
        parent.Kill();
        parent.WaitForExit();
        Assert.True(service.WaitForExit(TimeSpan.FromSeconds(15)), "the service outlived its parent");
    }

    [Fact]
    public async Task Stopping_the_launcher_ends_the_service_it_started()
    {
        var address = FreeLoopbackAddress();
        using var launcher = new ServiceLauncher(address, ServiceFolder(), _data);
        Assert.Equal(LaunchOutcome.Started, await launcher.EnsureRunningAsync());
        // Taken before Stop, which clears ServiceProcessId.
        using var service = Process.GetProcessById(launcher.ServiceProcessId!.Value);

        launcher.Stop();

        Assert.True(service.WaitForExit(TimeSpan.FromSeconds(5)));
        Assert.Null(launcher.ServiceProcessId);
        // The .NET host logs this line when it shuts down in order, so its presence shows that the
        // service was asked to stop and not simply killed.
        Assert.Contains("Application is shutting down", File.ReadAllText(Path.Combine(_data, ServiceLauncher.LogFileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row spoils one condition: the scheme, the host, or the folder. A null stands for the
    /// working value, a free loopback address or the real service folder, so the outcome can only
    /// come from the spoiled part.
    /// </summary>
    [Theory]
    [InlineData("https://127.0.0.1:5080/", null, LaunchOutcome.NotLocal)]
    [InlineData("http://192.0.2.10:5080/", null, LaunchOutcome.NotLocal)]
    [InlineData(null, "no-such-folder", LaunchOutcome.NotBundled)]
    public async Task Nothing_starts_off_the_loopback_or_without_a_bundled_service(string? address, string? folder, LaunchOutcome expected)
    {
        var at = address is null ? FreeLoopbackAddress() : new Uri(address);
        using var launcher = new ServiceLauncher(at, folder is null ? ServiceFolder() : Path.Combine(_data, folder), _data);

        Assert.Equal(expected, await launcher.EnsureRunningAsync());
        Assert.Null(launcher.ServiceProcessId);
    }

    [Fact]
    public void A_native_service_beside_the_game_is_run_as_it_is_and_preferred_to_the_dotnet_one()
    {
        var folder = Path.Combine(_data, "bundle");
        Directory.CreateDirectory(folder);
        // Created before either file exists, so the launcher must look at the folder on each call
        // instead of remembering its first answer.
        using var launcher = new ServiceLauncher(new Uri("http://127.0.0.1:5999/"), folder, Path.Combine(_data, "service"));
        Assert.Null(launcher.BundledProgram());

        var managed = Path.Combine(folder, ServiceLauncher.ServiceFileName);
        // Empty files will do, since nothing here is run.
        File.WriteAllText(managed, "");
        Assert.Equal(managed, launcher.BundledProgram());
        // The managed service is an argument to another program, whereas the native one below is
        // itself the file to run and its arguments begin with the options.
        Assert.Equal(managed, launcher.StartInfo(managed).ArgumentList[0]);

        var native = Path.Combine(folder, ServiceLauncher.NativeServiceFileName);
        File.WriteAllText(native, "");
        // Both files are present now, so this shows which one wins.
        Assert.Equal(native, launcher.BundledProgram());
        var start = launcher.StartInfo(native);
        Assert.Equal(native, start.FileName);
        Assert.Equal("--address", start.ArgumentList[0]);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private static Uri FreeLoopbackAddress()
    {
        // Port 0 lets the system pick a free port. The listener is closed on return so that the
        // service can bind the same port.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
    }

    // The copy the game's build puts beside the game, in the same configuration as these tests.
    private static string ServiceFolder()
    {
        // The tests run from a path ending in configuration and then framework, such as bin/Debug
        // and a framework folder. The parent's name gives Debug and the folder's own name gives
        // the framework, and both are reused in the game's output path.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent!.Name;
        // Climbs until it meets the solution file, so the depth of the output folder does not
        // matter.
        for (var dir = output; dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FerrokSolitaire.slnx")))
                return Path.Combine(dir.FullName, "src", "Desktop", "bin", configuration, output.Name, EmbeddedLeaderboard.FolderName);
        }
        throw new DirectoryNotFoundException("no FerrokSolitaire.slnx above " + AppContext.BaseDirectory);
    }
}
