using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ferrok.Desktop.Leaderboard;

/// <summary>
/// Makes sure a leaderboard service answers on a loopback address: when nothing answers there, starts the
/// bundled one in a process of its own (its memory is not the game's), with its data in a folder of its own,
/// told to stop once this process is gone. <see cref="Stop"/> ends only a service this launcher started.
/// </summary>
public sealed class ServiceLauncher : IDisposable
{
    public const string ServiceFileName = "Ferrok.LeaderboardService.dll";

    /// <summary>The service built as a program of its own (the release builds: native on Linux, self-contained
    /// on Windows): it needs no .NET runtime.</summary>
    public static readonly string NativeServiceFileName = OperatingSystem.IsWindows() ? "Ferrok.LeaderboardService.exe" : "Ferrok.LeaderboardService";
    public const string LogFileName = "service.log";
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(1);
    private readonly Uri _address;
    private readonly string _serviceFolder;
    private readonly string _dataDirectory;
    private readonly int _parentId;
    private readonly HttpClient _probe = new() { Timeout = ProbeTimeout };
    private readonly Lock _gate = new();
    private Process? _process;
    private ServiceLog? _log;
    private bool _stopped;

    /// <param name="address">The service's base address, ending in '/'.</param>
    /// <param name="serviceFolder">The folder holding the bundled service's program.</param>
    /// <param name="dataDirectory">Where a started service keeps its standings.</param>
    /// <param name="parentId">The process whose end stops the service; this one by default.</param>
    public ServiceLauncher(Uri address, string serviceFolder, string dataDirectory, int? parentId = null)
    {
        _address = address;
        _serviceFolder = serviceFolder;
        _dataDirectory = dataDirectory;
        _parentId = parentId ?? Environment.ProcessId;
    }

    /// <summary>How long a started service may take to answer its health probe.</summary>
    public TimeSpan StartTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>The started service's process id, none when this launcher started nothing.</summary>
    public int? ServiceProcessId { get { lock (_gate) return _process?.Id; } }

    public async Task<LaunchOutcome> EnsureRunningAsync(CancellationToken cancel = default)
    {
        if (!IsLocalHttp(_address)) return LaunchOutcome.NotLocal;
        if (await AnswersAsync(cancel)) return LaunchOutcome.AlreadyAnswering;
        if (BundledProgram() is not { } program) return LaunchOutcome.NotBundled;
        Process process;
        lock (_gate)
        {
            if (_stopped) return LaunchOutcome.Stopped;
            Ferrok.Engine.PrivateFiles.MakeFolder(_dataDirectory);
            process = _process = Process.Start(StartInfo(program))!;
            _log = new ServiceLog(Path.Combine(_dataDirectory, LogFileName), process);
        }
        try
        {
            return await WaitForHealthAsync(process, cancel);
        }
        catch (InvalidOperationException) when (IsStopped())
        {
            // Stop released the process while this waited for it.
            return LaunchOutcome.Stopped;
        }
    }

    private bool IsStopped()
    {
        lock (_gate) return _stopped;
    }

    /// <summary>Asks a service this launcher started to stop and waits a moment for it; kills it if it lingers.</summary>
    public void Stop()
    {
        Process? process;
        ServiceLog? log;
        lock (_gate)
        {
            _stopped = true;
            (process, log) = (_process, _log);
            (_process, _log) = (null, null);
        }
        if (process == null) return;
        using (log)
        using (process)
        {
            if (process.HasExited) return;
            if (!OperatingSystem.IsWindows()) _ = Terminate(process.Id, 15);
            if (!process.WaitForExit(TimeSpan.FromSeconds(OperatingSystem.IsWindows() ? 0 : 2))) process.Kill();
        }
    }

    public void Dispose()
    {
        Stop();
        _probe.Dispose();
    }

    private static bool IsLocalHttp(Uri address) =>
        address.Scheme == Uri.UriSchemeHttp && Ferrok.Solitaire.LeaderboardAddress.IsLoopback(address);

    private async Task<bool> AnswersAsync(CancellationToken cancel)
    {
        try
        {
            using var answer = await _probe.GetAsync(new Uri(_address, "health"), cancel);
            return answer.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException && !cancel.IsCancellationRequested)
        {
            return false;
        }
    }

    // A service that stops before it answers may have lost the address to another game's service started at
    // the same moment: then that one answering is as good.
    private async Task<LaunchOutcome> WaitForHealthAsync(Process process, CancellationToken cancel)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(StartTimeout.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < deadline)
        {
            if (await AnswersAsync(cancel)) return process.HasExited ? LaunchOutcome.AlreadyAnswering : LaunchOutcome.Started;
            if (IsStopped()) return LaunchOutcome.Stopped;
            if (process.HasExited) return await AnswersAsync(cancel) ? LaunchOutcome.AlreadyAnswering : LaunchOutcome.Failed;
            await Task.Delay(100, cancel);
        }
        return LaunchOutcome.Failed;
    }

    /// <summary>The native program when the folder holds one, else the .NET one; null when neither is there.</summary>
    internal string? BundledProgram()
    {
        var native = Path.Combine(_serviceFolder, NativeServiceFileName);
        if (File.Exists(native)) return native;
        var managed = Path.Combine(_serviceFolder, ServiceFileName);
        return File.Exists(managed) ? managed : null;
    }

    internal ProcessStartInfo StartInfo(string program)
    {
        var native = Path.GetFileName(program) == NativeServiceFileName;
        // The game's own runtime host when it runs under one, else the host on the path.
        var host = native ? program
            : Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath!
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } sdkHost && File.Exists(sdkHost) ? sdkHost : "dotnet";
        var start = new ProcessStartInfo(host) { UseShellExecute = false, WorkingDirectory = _serviceFolder };
        if (!native) start.ArgumentList.Add(program);
        foreach (var arg in (string[])["--address", _address.GetLeftPart(UriPartial.Authority), "--storage", "sqlite",
                     "--data-dir", _dataDirectory, "--parent-pid", _parentId.ToString(System.Globalization.CultureInfo.InvariantCulture)])
            start.ArgumentList.Add(arg);
        // One player's service: the workstation collector keeps its memory small; its log goes to its data folder.
        start.Environment["DOTNET_gcServer"] = "0";
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return start;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Terminate(int pid, int signal);
}
