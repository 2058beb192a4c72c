/*
 * Drives GameManager's saves over a disk that fails on demand and checks three things: the bytes
 * left in the player file, the notice handed out, and recovery on a later save or start. The
 * constructor puts FailingDisk's Write into the SaveWriter and loads both files, so each test
 * starts from an existing save. Setting _disk.Error switches the fault on, and null switches it
 * off. Writing is not in the background, which lets a test look at the file and the notice as soon
 * as a save call returns. GameManager's state is static, so the class shares a collection with its
 * other tests and does not run in parallel with them.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>A save the disk refuses keeps the old file, is announced once with its cause, and is tried again.</summary>
[Collection("GameManager")]
public sealed class SaveFailureTests : IDisposable
{
    private readonly FailingDisk _disk = new();
    private readonly GameManagerFixture _fixture;

    public SaveFailureTests()
    {
        // Field initialisers run before this body, so _disk exists when its Write is passed on.
        _fixture = new GameManagerFixture(saves: new SaveWriter(background: false, _disk.Write));
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
    }

    public void Dispose() => _fixture.Dispose();

    private string PlayerPath => _fixture.Folder.File(PresistenceHelper.PlayerFileName);

    /// <summary>
    /// A full disk and a used-up quota share one reason; an error with no reason of its own is
    /// announced by its own message.
    /// </summary>
    [Theory]
    [InlineData("disk full", SaveFailureReason.DiskFull)]
    [InlineData("quota", SaveFailureReason.DiskFull)]
    [InlineData("no permission", SaveFailureReason.NoPermission)]
    [InlineData("other", "Input/output error")]
    public void A_refused_save_keeps_the_old_file_and_is_announced_once_with_its_cause(string fault, string reason)
    {
        var before = File.ReadAllBytes(PlayerPath);
        _disk.Error = FailingDisk.Named(fault);

        GameManager.Player.Score = 777;
        GameManager.Save();
        // Both saves fail, yet only one notice may come out: the first Take below returns it and
        // the second finds null.
        GameManager.Save();

        Assert.Equal(before, File.ReadAllBytes(PlayerPath));
        Assert.Equal(reason, GameManager.TakeSaveFailure());
        Assert.Null(GameManager.TakeSaveFailure());
    }

    [Fact]
    public void The_next_save_tries_again_and_a_later_failure_is_announced_anew()
    {
        _disk.Error = FailingDisk.Named("disk full");
        GameManager.Player.Score = 1234;
        GameManager.SavePlayer();
        Assert.NotNull(GameManager.TakeSaveFailure());

        _disk.Error = null;
        // Only SaveGame is called, yet the player file must end up with 1234: a refused player
        // save stays pending and goes out with the next save of either kind.
        GameManager.SaveGame();
        Assert.Equal(1234, _fixture.Files.ReadPlayer()!.Score);

        // The save that worked in between ends the first failure, so this one counts as new and
        // gets its own notice.
        _disk.Error = FailingDisk.Named("no permission");
        GameManager.Save();
        Assert.Equal(SaveFailureReason.NoPermission, GameManager.TakeSaveFailure());
    }

    [Fact]
    public void A_folder_at_the_temporary_path_fails_the_save_with_a_notice_naming_it_and_the_next_start_removes_it()
    {
        _disk.Error = null;
        var before = File.ReadAllBytes(PlayerPath);
        // The folder holds another folder, so a delete that is not recursive could not clear it.
        // No disk error is set, so the failure comes from the folder alone.
        Directory.CreateDirectory(Path.Combine(PlayerPath + SaveFile.TemporarySuffix, "inside"));

        GameManager.Player.Score = 55;
        GameManager.Save();

        Assert.Equal(before, File.ReadAllBytes(PlayerPath));
        Assert.Equal("A folder named player.dat.tmp in the save folder is in the way; remove it.", GameManager.TakeSaveFailure());

        // Loading stands for the next start: it clears the folder, after which the same save goes
        // through without a notice.
        GameManager.LoadPlayerInfo();
        GameManager.Player.Score = 56;
        GameManager.Save();
        Assert.Equal(56, _fixture.Files.ReadPlayer()!.Score);
        Assert.Null(GameManager.TakeSaveFailure());
    }

    /// <summary>What can stand at a temporary path, made by the case's action on that path.</summary>
    public static TheoryData<string> StrayKinds => new() { "file", "folder", "folder with files", "link to a folder", "dangling link" };

    [Theory]
    [MemberData(nameof(StrayKinds))]
    public void The_start_clears_whatever_stands_at_every_temporary_path(string kind)
    {
        // This folder is the target of the link case. Its keep.txt shows at the end whether
        // clearing removed the link itself or followed it and emptied the target.
        var outside = _fixture.Folder.File("outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "not the game's");
        foreach (var name in PresistenceHelper.ReplacedFiles)
        {
            var stray = _fixture.Folder.File(name + SaveFile.TemporarySuffix);
            if (kind == "file") File.WriteAllText(stray, "half a save");
            // The prefix matches both folder cases, and the next line fills the second. "link to a
            // folder" does not start with the word, so it is left out.
            if (kind.StartsWith("folder", StringComparison.Ordinal)) Directory.CreateDirectory(stray);
            if (kind == "folder with files") File.WriteAllText(Path.Combine(stray, "x"), "x");
            if (kind == "link to a folder") Directory.CreateSymbolicLink(stray, outside);
            // Nothing creates "gone", so the link points nowhere.
            if (kind == "dangling link") File.CreateSymbolicLink(stray, _fixture.Folder.File("gone"));
        }

        GameManager.LoadPlayerInfo();

        Assert.Empty(Directory.GetFileSystemEntries(_fixture.Folder.Path, "*" + SaveFile.TemporarySuffix));
        Assert.True(File.Exists(Path.Combine(outside, "keep.txt")));
    }

    [Fact]
    public void A_profile_that_cannot_be_written_as_JSON_leaves_the_file_as_it_was()
    {
        var before = File.ReadAllBytes(PlayerPath);
        // JSON has no number for infinity, so the serializer throws before there are any bytes to
        // write; Save must neither pass that on nor touch the file.
        GameManager.Player.SoundFxVolume = float.PositiveInfinity;

        GameManager.Save();

        Assert.Equal(before, File.ReadAllBytes(PlayerPath));
    }
}
