/*
 * Checks which log lines reach standard output, standard error, the in-memory history and the log
 * file, with and without Verbose. The constructor swaps the console writers for string writers and
 * Dispose puts them back. Log and Console are static, so the collection must not run in parallel
 * with other tests.
 */
namespace Ferrok.Engine.Tests;

[CollectionDefinition(nameof(LogTerminalTests), DisableParallelization = true)]
public sealed class LogTerminalCollection;

/// <summary>What of the log reaches the terminal; the console is shared, so these run alone.</summary>
[Collection(nameof(LogTerminalTests))]
public sealed class LogTerminalTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these hold the real writers and
    /// setting before they are replaced.
    /// </summary>
    private readonly TextWriter _out = Console.Out;
    private readonly TextWriter _error = Console.Error;
    private readonly bool _toConsole = Log.ToConsole;
    private readonly StringWriter _terminalOut = new();
    private readonly StringWriter _terminalError = new();

    public LogTerminalTests()
    {
        Console.SetOut(_terminalOut);
        Console.SetError(_terminalError);
        Log.ToConsole = true;
    }

    /// <summary>
    /// xUnit calls this after a failed test too. Resetting Verbose matters because the first test
    /// expects it to be off and does not set it.
    /// </summary>
    public void Dispose()
    {
        Console.SetOut(_out);
        Console.SetError(_error);
        Log.ToConsole = _toConsole;
        Log.Verbose = false;
    }

    private static void WriteOneOfEach(string tag)
    {
        Log.Info("Login Sucess " + tag);
        Log.Warning("no audio device " + tag);
        Log.Error("service check failed " + tag);
    }

    [Fact]
    public void Without_verbose_only_warnings_and_errors_reach_the_terminal_while_the_memory_keeps_every_line()
    {
        // The history is shared by the whole process, so a unique tag keeps lines from other tests
        // from matching.
        var tag = Guid.NewGuid().ToString("N");
        WriteOneOfEach(tag);

        Assert.DoesNotContain(tag, _terminalOut.ToString());
        var errors = _terminalError.ToString();
        Assert.DoesNotContain("Login Sucess " + tag, errors);
        Assert.Contains("WARNING no audio device " + tag, errors);
        Assert.Contains("ERROR service check failed " + tag, errors);
        // This compares the whole line: an ordinary message is stored without a level prefix,
        // unlike warnings and errors.
        Assert.Contains(Log.RecentLines(), line => line == "Login Sucess " + tag);
    }

    [Fact]
    public void Verbose_prints_the_ordinary_lines_too()
    {
        Log.Verbose = true;
        var tag = Guid.NewGuid().ToString("N");
        WriteOneOfEach(tag);

        Assert.Contains("Login Sucess " + tag, _terminalOut.ToString());
        Assert.Contains("ERROR service check failed " + tag, _terminalError.ToString());
    }

    [Fact]
    public void The_log_file_gets_every_line_whatever_the_terminal_shows()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ferrok-logfile-" + Guid.NewGuid().ToString("N"));
        var tag = Guid.NewGuid().ToString("N");
        try
        {
            Log.OpenFile(folder);
            WriteOneOfEach(tag);
            // The file must be closed before it is read, so that buffered lines are written and
            // the file is released.
            Log.CloseFile();

            var lines = File.ReadAllLines(Path.Combine(folder, LogFile.Name));
            Assert.Contains("Login Sucess " + tag, lines);
            Assert.Contains("WARNING no audio device " + tag, lines);
            Assert.Contains("ERROR service check failed " + tag, lines);
        }
        finally
        {
            // Closes again in case a failure skipped the call above; an open file can block
            // deleting the folder. After a normal run this is a second close in a row, which must
            // do no harm.
            Log.CloseFile();
            Directory.Delete(folder, recursive: true);
        }
    }
}
