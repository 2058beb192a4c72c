/*
 * Starts the built program through LaunchProcess and checks its exit code, what it prints and
 * which files it leaves: 2 for a refusal, 0 for help. The test class is created anew for each
 * case, so each has its own data folder, made in the constructor and deleted in Dispose.
 * LaunchProcess.Run takes the display away, so a start with good options still ends in a refusal;
 * RunOnScreen gives the program a virtual screen instead.
 */
using Ferrok.Engine;

namespace Ferrok.Desktop.Tests.Host;

/// <summary>The built program, started as a process: refusals happen before any window or file.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ferrok-launch-" + Guid.NewGuid().ToString("N"));

    public LaunchTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The second seed is a number, but larger than the 2,147,483,647 a 32-bit integer can hold.
    /// The last row is an option the program does not know.
    /// </summary>
    [Theory]
    [InlineData("--seed abc", "--seed")]
    [InlineData("--seed 99999999999", "--seed")]
    [InlineData("--level 201", "--level")]
    [InlineData("--size 99999x99999", "--size")]
    [InlineData("--language xx", "--language")]
    [InlineData("--frobnicate", "--frobnicate")]
    public void A_bad_option_stops_the_program_with_exit_code_2_and_names_the_option(string args, string named)
    {
        var result = LaunchProcess.Run(_folder, args.Split(' '));

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(named, result.Errors);
        // Options are judged before the data folder is touched: not even a lock or a log is left.
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void Without_a_display_the_program_stops_at_once_with_one_line_and_exit_code_2()
    {
        var result = LaunchProcess.Run(_folder, "--level", "3");

        Assert.Equal(2, result.ExitCode);
        // Comparing the whole list also proves that nothing else went to the error stream.
        Assert.Equal(new[] { "Ferrok Solitaire cannot start: " + DisplayCheck.NoDisplay }, Lines(result.Errors));
        Assert.Contains("ERROR " + DisplayCheck.NoDisplay, File.ReadAllLines(Path.Combine(_folder, "log.txt")));
        // By now the folder has been locked and the log opened, unlike after a bad option. The
        // names are sorted because the file system promises no order.
        Assert.Equal(new[] { "instance.lock", "log.txt" }, Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Without_OpenGL_the_program_stops_with_one_line_naming_it_and_exit_code_2()
    {
        // A virtual screen without the X server's OpenGL extension: a window opens, a graphics device cannot.
        var result = LaunchProcess.RunOnScreen(_folder, "-screen 0 1280x720x24 -extension GLX", "--level", "3");

        Assert.Equal(2, result.ExitCode);
        // Other lines may stand around the refusal here, but it must appear exactly once.
        var refusal = Assert.Single(Lines(result.Errors), l => l.Contains("cannot start", StringComparison.Ordinal));
        Assert.StartsWith("Ferrok Solitaire cannot start: no usable OpenGL", refusal);
        Assert.DoesNotContain("Unhandled exception", result.Errors);
        Assert.Contains(File.ReadAllLines(Path.Combine(_folder, "log.txt")), l => l.StartsWith("ERROR no usable OpenGL", StringComparison.Ordinal));
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void Help_prints_the_options_and_succeeds()
    {
        var result = LaunchProcess.Run(_folder, "--help");

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("--data-dir", result.Output);
        Assert.Contains("--size", result.Output);
        Assert.DoesNotContain("unknown option", result.Errors + result.Output);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_named_and_refused()
    {
        var file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "x");

        // Run also sets FERROK_DATA_DIR to the good folder, so a refusal naming the file shows
        // that the option wins over the variable.
        var result = LaunchProcess.Run(_folder, "--data-dir", file);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(file, result.Errors);
    }

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_and_leaves_the_files_alone()
    {
        var log = Path.Combine(_folder, "log.txt");
        File.WriteAllText(log, "the first copy's log");
        // The test itself plays the first copy by holding the lock. It must be held until Run
        // returns, which is after the second copy has exited.
        using (DataDirectoryLock.Acquire(_folder))
        {
            var result = LaunchProcess.Run(_folder, "--data-dir", _folder);

            Assert.Equal(2, result.ExitCode);
            Assert.Contains("in use", result.Errors);
            Assert.Contains(_folder, result.Errors);
        }
        // The old text must be neither added to nor moved away to log.1.txt, so the lock has to be
        // checked before the log is opened.
        Assert.Equal("the first copy's log", File.ReadAllText(log));
        Assert.False(File.Exists(Path.Combine(_folder, "log.1.txt")));
    }
}
