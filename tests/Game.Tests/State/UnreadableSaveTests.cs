/*
 * Plants an unusable entry at the player file's path, runs the load, and checks that a new profile
 * is both in memory and on disk while one entry named player.dat.unreadable-* stays beside it. A
 * second test covers leftover temporary files. xUnit builds the class anew for each case, so each
 * gets its own fixture and Dispose ends it. The loaded profile is static GameManager state, so the
 * class belongs to the "GameManager" collection, whose classes do not run in parallel with one
 * another.
 */
using System.Diagnostics;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>Whatever stands where the profile should be, the start goes on with a new profile and the old thing is kept aside.</summary>
[Collection("GameManager")]
public sealed class UnreadableSaveTests : IDisposable
{
    private readonly GameManagerFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private string PlayerPath => _fixture.Folder.File(PresistenceHelper.PlayerFileName);

    [Theory]
    [InlineData("3 GB file")]
    [InlineData("just over the limit")]
    [InlineData("folder")]
    [InlineData("named pipe")]
    [InlineData("link to an endless device")]
    public async Task The_start_sets_it_aside_and_goes_on_with_a_new_profile(string what)
    {
        Plant(what);

        // The load runs on a pool thread because a pipe or an endless device could block it for
        // ever; after 20 seconds the delay wins WhenAny and the next assertion fails instead of
        // hanging the run.
        var load = Task.Run(GameManager.LoadPlayerInfo);

        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(20))));
        // WhenAny does not pass on a failure of the load; awaiting the finished task rethrows it.
        await load;
        Assert.Equal(PlayerLoadRules.StartingScore, GameManager.Player.Score);
        Assert.Single(Directory.GetFileSystemEntries(_fixture.Folder.Path, "player.dat.unreadable-*"));
        // Equal ids show that the profile on disk is the very one in memory, not a second new one.
        Assert.Equal(GameManager.Player.UserId, _fixture.Files.ReadPlayer()!.UserId);
    }

    private void Plant(string what)
    {
        switch (what)
        {
            case "3 GB file":
                // 3L << 30 is 3,221,225,472 bytes, more than one byte array can hold. The L
                // matters: in int arithmetic the shift would give a negative length.
                using (var file = File.Create(PlayerPath)) file.SetLength(3L << 30);
                break;
            case "just over the limit":
                File.WriteAllBytes(PlayerPath, new byte[PresistenceHelper.MaxSaveBytes + 1]);
                break;
            case "folder":
                Directory.CreateDirectory(PlayerPath);
                // With a file inside, the folder cannot be removed by a plain, non-recursive
                // delete.
                File.WriteAllText(Path.Combine(PlayerPath, "inside.txt"), "kept");
                break;
            case "named pipe":
                // Opening a pipe that has no writer blocks the reader. Waiting for mkfifo to exit
                // makes sure the pipe exists before the load begins.
                Process.Start("mkfifo", PlayerPath)!.WaitForExit();
                break;
            case "link to an endless device":
                File.CreateSymbolicLink(PlayerPath, "/dev/zero");
                break;
        }
    }

    [Fact]
    public void Stray_temporary_files_are_removed_at_start_and_at_quit()
    {
        var strays = new[] { PlayerPath + SaveFile.TemporarySuffix, _fixture.Folder.File("game.dat.tmp") };
        foreach (var stray in strays) File.WriteAllText(stray, "cut off mid-save");

        GameManager.LoadPlayerInfo();
        Assert.All(strays, stray => Assert.False(File.Exists(stray), stray));

        // The load has already removed this file, so it is planted again to exercise the quit path
        // by itself.
        File.WriteAllText(strays[0], "cut off mid-save");
        GameManager.Save();
        // The file is checked only after FinishSaves, once the save requested above has been
        // completed.
        GameManager.FinishSaves();
        Assert.False(File.Exists(strays[0]));
        Assert.True(File.Exists(PlayerPath));
    }
}
