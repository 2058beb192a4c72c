/*
 * Starts the built program through LaunchProcess and judges it by exit code, printed text and what
 * it leaves on disk. Each test gets an empty folder of its own, created in the constructor and
 * deleted in Dispose, which the process receives as its data folder. Exit code 2 stands for a
 * refused start and 0 for success.
 */
using Ferrok.Engine;

namespace Ferrok.Desktop.Tests.Host;

/// <summary>The built program, started as a process: refusals happen before any window or file.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ferrok-launch-" + Guid.NewGuid().ToString("N"));

    public LaunchTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--seed abc", "--seed")]
    [InlineData("--seed 99999999999", "--seed")]
    [InlineData("--level 201", "--level")]
    [InlineData("--size 99999x99999", "--size")]
    [InlineData("--language xx", "--language")]
    [InlineData("--frobnicate", "--frobnicate")]
    public void A_bad_option_stops_the_program_with_exit_code_2_and_names_the_option(string args, string named)
    {
        // Rows are split at each space, so a value containing a space cannot be written here.
        var result = LaunchProcess.Run(_folder, args.Split(' '));

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(named, result.Errors);
        // An empty folder shows that the refusal came before any log or save was written.
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void Help_prints_the_options_and_succeeds()
    {
        var result = LaunchProcess.Run(_folder, "--help");

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("--data-dir", result.Output);
        Assert.Contains("--size", result.Output);
        // Both streams are searched, so a complaint cannot hide in the one not checked.
        Assert.DoesNotContain("unknown option", result.Errors + result.Output);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_named_and_refused()
    {
        var file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "x");

        var result = LaunchProcess.Run(_folder, "--data-dir", file);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(file, result.Errors);
    }

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_and_leaves_the_files_alone()
    {
        var log = Path.Combine(_folder, "log.txt");
        File.WriteAllText(log, "the first copy's log");
        // This process holds the lock for the child's whole run; without it the second copy would
        // find the folder free and start.
        using (DataDirectoryLock.Acquire(_folder))
        {
            var result = LaunchProcess.Run(_folder, "--data-dir", _folder);

            Assert.Equal(2, result.ExitCode);
            Assert.Contains("in use", result.Errors);
            Assert.Contains(_folder, result.Errors);
        }
        // The old text must survive and no numbered log may appear beside it, so the refused copy
        // has to give up before it touches the logs.
        Assert.Equal("the first copy's log", File.ReadAllText(log));
        Assert.False(File.Exists(Path.Combine(_folder, "log.1.txt")));
    }
}
