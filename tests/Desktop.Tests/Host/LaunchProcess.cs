using System.Diagnostics;

namespace Ferrok.Desktop.Tests.Host;

/// <summary>Runs the built desktop program with some arguments and collects what it prints.</summary>
internal static class LaunchProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(string dataFolder, params string[] args)
    {
        var start = Start("dotnet", dataFolder, args);
        // Without a screen a refusal is told on the terminal only, with no message window to wait on.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Run(start, args);
    }

    /// <summary>The program on a virtual screen of its own, made with the given Xvfb options.</summary>
    public static Result RunOnScreen(string dataFolder, string screen, params string[] args)
    {
        var start = Start("xvfb-run", dataFolder, args);
        foreach (var (arg, index) in new[] { "-a", "-s", screen, "dotnet" }.Select((a, i) => (a, i))) start.ArgumentList.Insert(index, arg);
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Run(start, args);
    }

    private static ProcessStartInfo Start(string program, string dataFolder, string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FerrokSolitaire.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["FERROK_DATA_DIR"] = dataFolder;
        return start;
    }

    private static Result Run(ProcessStartInfo start, string[] args)
    {
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"FerrokSolitaire {string.Join(' ', args)} did not stop");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
