/*
 * Starts the game in a window, waits until its log shows a level under way, sends a signal with
 * kill and checks that the program ends by itself in the normal way. The log is the only view into
 * the running game: WaitFor polls it through ReadShared while the program is still writing. Each
 * signal gets a fresh folder, so the log holds one run only.
 */
using System.Diagnostics;

namespace Ferrok.Desktop.Tests.Host;

/// <summary>The built program in a window, asked to stop from outside as a logout or a terminal would.</summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ferrok-stop-" + Guid.NewGuid().ToString("N"));

    public StopSignalTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_stop_signal_during_a_game_closes_the_window_as_the_close_button_does(string signal)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window tests need a screen: run them with bash test.sh, which starts a virtual one");
        using var process = Start("--data-dir", _folder, "--level", "3", "--seed", "5", "--fast");
        var log = Path.Combine(_folder, "log.txt");
        try
        {
            // A signal sent before this log text appears would test the start-up, not a game in
            // progress.
            Assert.True(WaitFor(() => ReadShared(log).Contains("ReadlevelInfo"), TimeSpan.FromSeconds(60)), "the game never started");
            Thread.Sleep(1500); // cards in the air
            // env replaces itself with dotnet and keeps its process id, so the signal reaches the
            // game directly.
            Send(signal, process.Id);
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the program did not stop; its log ends:\n" + Tail(ReadShared(log)));
        }
        finally
        {
            // Also runs when an assertion above fails, so no game is left open, writing into a
            // folder that Dispose deletes.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }

        // A process ended by the signal itself would report 128 plus its number, 143 for TERM.
        // Zero means the program handled it and closed down.
        Assert.Equal(0, process.ExitCode);
        var lines = File.ReadAllLines(log);
        // The memory line has to be the last one, which shows that the closing steps ran to their
        // end.
        Assert.Contains("peak memory", lines[^1]);
    }

    private static Process Start(params string[] args)
    {
        // A test run started under nohup or as a background job ignores HUP and INT, and a child keeps
        // what its parent ignores: the game starts with the signals' defaults, as from a desktop or a terminal.
        var start = new ProcessStartInfo("env") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--default-signal=HUP,INT,TERM");
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FerrokSolitaire.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // The handlers drop the text; they are there so that both pipes are emptied and the game
        // never blocks on a full one.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", new[] { "-" + signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture) })!;
        kill.WaitForExit();
        // kill fails when the process is already gone, so a game that ended too early is noticed
        // here.
        Assert.Equal(0, kill.ExitCode);
    }

    private static string ReadShared(string path)
    {
        try
        {
            // The sharing flags let the program go on writing, renaming or deleting the log while
            // it is read.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            // A log that does not exist yet also ends here, since FileNotFoundException is an
            // IOException. The empty text makes WaitFor look again.
            return "";
        }
    }

    private static string Tail(string text) => string.Join("\n", text.Split('\n').TakeLast(15));

    /// <summary>
    /// The condition is tested before the time, so it is tried at least once and still counts if it
    /// comes true during the last pause.
    /// </summary>
    private static bool WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > limit) return false;
            Thread.Sleep(100);
        }
        return true;
    }
}
