/*
 * Starts each tool as a separate process with arguments it must refuse, and checks its exit code
 * and printed text. A .sh entry runs through bash from the repository root, and a .dll entry
 * through dotnet from that project's own build output. Both paths hang on RepositoryRoot, which is
 * found by climbing from the test's folder, so the tools must be built in the test's configuration
 * and framework beforehand.
 */
using System.Diagnostics;

namespace Ferrok.Game.Tests.Support;

/// <summary>Every tool of the repository, given an argument it cannot use, prints its usage and exits 2 before doing any work.</summary>
public sealed class ToolArgumentTests
{
    /// <summary>The tool (a built program of the solution, or a script), and arguments it must refuse.</summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "tools/SaveKill/Ferrok.SaveKill.dll", new[] { "abc" } },
        { "tools/SaveKill/Ferrok.SaveKill.dll", new[] { "0" } },
        { "tools/SaveKill/Ferrok.SaveKill.dll", new[] { "-3" } },
        { "tools/SaveKill/Ferrok.SaveKill.dll", new[] { "child" } },
        { "tools/SaveKill/Ferrok.SaveKill.dll", new[] { "5", "6" } },
        { "tools/ContentGen/Ferrok.ContentGen.dll", new[] { "--force" } },
        { "tools/ContentGen/Ferrok.ContentGen.dll", new[] { "/no/such/content/folder" } },
        { "tools/ContentGen/Ferrok.ContentGen.dll", new[] { "content", "more" } },
        { "bench/LeaderboardLoad/LeaderboardLoad.dll", Array.Empty<string>() },
        { "bench/LeaderboardLoad/LeaderboardLoad.dll", new[] { "stampede" } },
        { "bench/LeaderboardLoad/LeaderboardLoad.dll", new[] { "fetch", "--players", "many" } },
        { "bench/LeaderboardLoad/LeaderboardLoad.dll", new[] { "fetch", "--player", "10" } },
        { "bench/LeaderboardLoad/LeaderboardLoad.dll", new[] { "fetch", "--seconds" } },
        { "bench/Bench/Bench.dll", new[] { "--no-such-option" } },
        { "bench/Bench/Bench.dll", new[] { "--filter", "NoSuchBenchmark*" } },
        { "bench/startup.sh", new[] { "seven" } },
        { "bench/leaderboard-load.sh", new[] { "--redis", "0" } },
        { "bench/leaderboard-cluster.sh", new[] { "soon" } },
        { "tools/publish-aot.sh", new[] { "--fast" } },
        { "tools/package.sh", new[] { "--fast" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_argument_gets_the_usage_and_exit_2(string tool, string[] args)
    {
        var (code, error) = Run(tool, args);

        // The message carries the tool's output, since an exit code alone would not tell a crash
        // from a refusal.
        Assert.True(code == 2, $"{tool} exited {code}: {error}");
        // Either wording passes: "usage" in any letter case, or "unknown option" exactly as
        // written.
        Assert.True(error.Contains("usage", StringComparison.OrdinalIgnoreCase) || error.Contains("unknown option", StringComparison.Ordinal), error);
    }

    /// <summary>
    /// The Error part is standard error followed by standard output, so a usage text counts on
    /// whichever stream the tool prints it.
    /// </summary>
    private static (int Code, string Error) Run(string tool, string[] args)
    {
        var root = RepositoryRoot();
        var start = tool.EndsWith(".sh", StringComparison.Ordinal)
            ? new ProcessStartInfo("bash") { ArgumentList = { Path.Combine(root, tool) } }
            : new ProcessStartInfo("dotnet") { ArgumentList = { Built(root, tool) } };
        // ArgumentList hands over each entry as one argument without manual quoting; the tool's
        // path is already first, so these follow it.
        foreach (var arg in args) start.ArgumentList.Add(arg);
        (start.UseShellExecute, start.RedirectStandardOutput, start.RedirectStandardError) = (false, true, true);
        using var process = Process.Start(start)!;
        // Standard output is read in the background while standard error is drained. Reading one
        // to its end before touching the other could hang once the tool fills the unread pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        // ExitCode throws while the process is still running, so the wait has to come first.
        process.WaitForExit();
        return (process.ExitCode, error + output.Result);
    }

    // The tools are built beside this test, in the same configuration: bin/<Configuration>/<framework>.
    private static string Built(string root, string tool)
    {
        // The last two folders of the test's path give the configuration and framework. From
        // bin/Release/<framework>, the SaveKill tool is looked for at
        // tools/SaveKill/bin/Release/<framework>/Ferrok.SaveKill.dll.
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var path = Path.Combine(root, Path.GetDirectoryName(tool)!, "bin", framework.Parent!.Name, framework.Name, Path.GetFileName(tool));
        Assert.True(File.Exists(path), $"{path} is not built");
        return path;
    }

    private static string RepositoryRoot()
    {
        // Parent is null above the file system's root, which ends the loop and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FerrokSolitaire.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
