using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using StackExchange.Redis;

namespace Ferrok.Leaderboard.Tests;

/// <summary>A redis-server of the tests' own on a free loopback port, in a temporary folder, keeping nothing on disk.
/// When the program is not installed, the tests that need it are skipped with that reason.</summary>
public sealed class RedisServer : IAsyncLifetime
{
    private Process? _process;
    private string? _folder;

    /// <summary>
    /// Null when the program was found, otherwise the reason handed to Skip.If; Configuration then
    /// stays empty and must not be used.
    /// </summary>
    public string? Missing { get; private set; }

    public static bool IsMissing => Executable("redis-server") is null;

    public string Configuration { get; private set; } = "";

    /// <summary>The port to take; none until started means a free one.</summary>
    public int Port { get; set; }

    public async Task InitializeAsync()
    {
        var binary = Executable("redis-server");
        if (binary is null)
        {
            Missing = "redis-server is not installed (apt-get install redis-server); the Redis store is not tested";
            return;
        }
        _folder ??= Directory.CreateTempSubdirectory("lb-redis-").FullName;
        var port = Port = Port > 0 ? Port : FreePort();
        var start = new ProcessStartInfo(binary)
        {
            WorkingDirectory = _folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { "--port", $"{port}", "--bind", "127.0.0.1", "--dir", _folder, "--save", "", "--appendonly", "no", "--daemonize", "no" })
            start.ArgumentList.Add(argument);
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        Configuration = $"127.0.0.1:{port},allowAdmin=true";
        await WaitUntilAnswering(port);
    }

    public async Task FlushAsync()
    {
        await using var redis = await ConnectionMultiplexer.ConnectAsync(Configuration);
        await redis.GetServers()[0].FlushAllDatabasesAsync();
    }

    /// <summary>Freezes the server (SIGSTOP): its port takes connections and answers nothing, like a node that hangs.</summary>
    public void Pause() => Signal("STOP");

    public void Resume() => Signal("CONT");

    /// <summary>Ends the server; <see cref="InitializeAsync"/> starts it again on the same port.</summary>
    public void Stop()
    {
        _process?.Kill();
        _process?.WaitForExit(5000);
        _process?.Dispose();
        _process = null;
    }

    private void Signal(string signal)
    {
        if (_process is null)
            return;
        using var kill = Process.Start("kill", ["-" + signal, $"{_process.Id}"]);
        kill.WaitForExit();
    }

    public Task DisposeAsync()
    {
        // No process exists when the program was missing. A running one must be gone before its
        // working folder is deleted.
        if (_process is { HasExited: false })
        {
            _process.Kill();
            _process.WaitForExit(5000);
        }
        _process?.Dispose();
        if (_folder is not null)
            Directory.Delete(_folder, recursive: true);
        return Task.CompletedTask;
    }

    private static async Task WaitUntilAnswering(int port)
    {
        // A refused connection means the server is still starting; 100 tries with 50 ms pauses
        // give it about five seconds.
        for (var attempt = 0; attempt < 100; attempt++)
        {
            try
            {
                using var probe = new TcpClient();
                await probe.ConnectAsync(IPAddress.Loopback, port);
                return;
            }
            catch (SocketException)
            {
                await Task.Delay(50);
            }
        }
        throw new InvalidOperationException($"redis-server did not answer on port {port}");
    }

    internal static int FreePort()
    {
        // Port 0 lets the system pick an unused port, which is released again when the listener is
        // disposed on return.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static string? Executable(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
