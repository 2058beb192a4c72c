/*
 * Covers where the runner keeps its profile: in a folder named with --data-dir, or in a temporary
 * folder of its own. The tests run real commands against temporary folders and check the exit
 * code, the error text and the files left behind. The last test uses RunnerProfile directly, whose
 * creation clears old folders and whose disposal removes its own.
 */
using Ferrok.Game.Tests.State;
using Ferrok.LevelRunner;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Runner;

[Collection("GameManager")]
public class DataFolderTests
{
    [Fact]
    public void With_a_data_dir_the_profile_lives_there_and_stays_after_the_run()
    {
        using var folder = new TempFolder();
        // This folder doesn't exist yet, so the run has to create it.
        var data = Path.Combine(folder.Path, "profile");

        var code = Ferrok.LevelRunner.Runner.Run(["play", "--level", "1", "--seed", "7", "--data-dir", data], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        Assert.True(File.Exists(new PresistenceHelper(data, GameManagerFixture.Key, GameManager.Clock).PlayerPath), "no saved profile in the data directory");
    }

    [Theory]
    [InlineData("play", "--level", "1")]
    [InlineData("simulate", "--levels", "1", "--games", "1")]
    [InlineData("campaign", "--levels", "1-2")]
    public void A_data_dir_a_running_game_holds_is_refused_with_exit_code_2_and_its_profile_kept(params string[] run)
    {
        using var folder = new TempFolder();
        var profile = folder.File(PresistenceHelper.PlayerFileName);
        // Plain text rather than a real profile, so any write by the refused run would show in the
        // comparison below.
        File.WriteAllText(profile, "the running game's profile");
        var error = new StringWriter();

        int code;
        // The lock is held only for this one run and released when the using statement ends.
        using (Ferrok.Engine.DataDirectoryLock.Acquire(folder.Path))
            code = Ferrok.LevelRunner.Runner.Run([.. run, "--seed", "3", "--data-dir", folder.Path], new StringWriter(), error);

        Assert.Equal(2, code);
        Assert.Contains("in use by another running copy", error.ToString());
        Assert.Equal("the running game's profile", File.ReadAllText(profile));
        // The same arguments succeed once the lock is free, which shows that the lock caused the
        // refusal and not the options or the folder.
        Assert.Equal(0, Ferrok.LevelRunner.Runner.Run([.. run, "--seed", "3", "--data-dir", folder.Path], new StringWriter(), new StringWriter()));
    }

    public static TheoryData<string, string> BadFolders()
    {
        // GetTempFileName also creates the file, so the second case names a real file and the
        // third a path beneath one, where no folder can be made.
        var file = Path.GetTempFileName();
        return new TheoryData<string, string>
        {
            { " ", "--data-dir needs a folder path" },
            { file, "is a file, not a folder" },
            { Path.Combine(file, "below"), "cannot be used" },
        };
    }

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void A_data_dir_that_cannot_hold_a_profile_is_refused_with_exit_code_2(string folder, string reason)
    {
        var error = new StringWriter();

        var code = Ferrok.LevelRunner.Runner.Run(["simulate", "--levels", "1", "--games", "1", "--seed", "1", "--data-dir", folder], new StringWriter(), error);

        Assert.Equal(2, code);
        Assert.Contains("--data-dir", error.ToString());
        Assert.Contains(reason, error.ToString());
    }

    [Fact]
    public void Stray_folders_of_runs_that_ended_go_at_start_those_of_live_runs_stay_and_the_runs_own_goes_at_the_end()
    {
        // The number in the name is a process id. int.MaxValue stands for a process that is not
        // running, while the next folder carries this test's own id and so counts as live.
        var stray = Directory.CreateDirectory(Path.Combine(RunnerFolders.Root, $"{RunnerFolders.Prefix}{int.MaxValue}-left"));
        var live = Directory.CreateDirectory(Path.Combine(RunnerFolders.Root, $"{RunnerFolders.Prefix}{Environment.ProcessId}-live"));
        // Declared outside the using block so that the path can still be checked after the profile
        // is disposed.
        string own;
        try
        {
            using (var profile = new RunnerProfile())
            {
                own = profile.DataDirectory;
                Assert.False(Directory.Exists(stray.FullName), "a dead run's folder was kept");
                Assert.True(Directory.Exists(live.FullName), "a live run's folder was removed");
                Assert.True(Directory.Exists(own));
            }
            Assert.False(Directory.Exists(own), "the run's own folder was kept");
        }
        finally
        {
            // The live folder is expected to survive, so the test removes it itself; the stray one
            // is left only if the test failed.
            live.Delete(true);
            if (stray.Exists) stray.Delete(true);
        }
    }
}
