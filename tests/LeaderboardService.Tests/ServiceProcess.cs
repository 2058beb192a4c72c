using System.Diagnostics;

namespace Ferrok.Leaderboard.Tests;

/// <summary>The built service started as a program of its own, the way an operator or the game starts it.</summary>
public static class ServiceProcess
{
    public static Process Start(string folder, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ferrok.LeaderboardService.dll"));
        foreach (var argument in args)
            start.ArgumentList.Add(argument);
        start.Environment["FERROK_LB_TOKEN"] = ServiceFactory.Token;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// <summary>Runs the service to its end (at most 20 s) and gives its exit code and what it wrote.</summary>
    public static async Task<(int Code, string Output, string Errors)> RunAsync(string folder, IEnumerable<string> args,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = Start(folder, args, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill();
            Assert.Fail("the service kept running");
        }
        return (process.ExitCode, await output, await errors);
    }
}
