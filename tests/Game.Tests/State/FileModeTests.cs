/*
 * Checks the Unix permission bits of what the game leaves on disk: one test creates data folders,
 * the other makes the game write its files and then reads each mode back. Both work in the
 * fixture's own folder, which goes away with the fixture after each test.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>The data folder and the player's files in it are the user's alone: 700 and 600.</summary>
[Collection("GameManager")]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class FileModeTests : IDisposable
{
    /// <summary>
    /// This is mode 755: group and others may list and enter the folder, which creating the data
    /// folder again must take away.
    /// </summary>
    private const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly GameManagerFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_new_data_folder_is_700_and_one_left_open_by_an_older_build_is_closed()
    {
        var fresh = _fixture.Folder.File("fresh");
        var old = _fixture.Folder.File("old");
        Directory.CreateDirectory(old, Open);

        DataDirectory.Create(fresh);
        DataDirectory.Create(old);

        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(fresh));
        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(old));
    }

    [Fact]
    public void The_profile_the_ledger_the_settings_and_the_lock_are_600()
    {
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
        GameManager.Save();
        GameSettingsFile.Save(_fixture.Folder.Path, new GameSettings());
        StoreLedger.Open(_fixture.Folder.Path, _fixture.Clock).AddPaid(new LedgerEntry { TransactionId = "t1", ProductId = "coins" });
        // Taking the lock creates its file; the body is empty because the file's mode is read
        // after release, so it must outlast the lock.
        using (DataDirectoryLock.Acquire(_fixture.Folder.Path))
        {
        }

        foreach (var name in new[] { PresistenceHelper.PlayerFileName, PresistenceHelper.GameFileName, GameSettingsFile.FileName, StoreLedger.FileName, DataDirectoryLock.FileName })
            Assert.True(PrivateFiles.FileMode == File.GetUnixFileMode(_fixture.Folder.File(name)), $"{name} is {File.GetUnixFileMode(_fixture.Folder.File(name))}");
    }
}
