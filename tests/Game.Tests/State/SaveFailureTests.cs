/*
 * Runs GameManager's saves against a disk that fails on demand and checks the file, the announced
 * reason and the next attempt. The constructor hands the fixture a writer built on the FailingDisk
 * and loads both records; a test then sets the disk's Error, changes the profile and saves.
 * TakeSaveFailure hands over a pending failure and clears it. GameManager is static, and sharing
 * an xUnit collection keeps these tests from running alongside others that use it.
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
        // With background off, a save has been tried by the time the call returns, so the tests
        // can check files and failures without waiting.
        _fixture = new GameManagerFixture(saves: new SaveWriter(background: false, _disk.Write));
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
    }

    public void Dispose() => _fixture.Dispose();

    private string PlayerPath => _fixture.Folder.File(PresistenceHelper.PlayerFileName);

    /// <summary>
    /// "disk full" and "quota" are different faults with one reason for the player; a fault without
    /// a reason of its own is announced with the text of its error.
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
        // A second refused save before anyone asks must not queue a second announcement: the first
        // take gives the reason, the next gives null.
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
        // SaveGame is called, not SavePlayer, and yet the profile refused before reaches the disk
        // with its score of 1234.
        GameManager.SaveGame();
        Assert.Equal(1234, _fixture.Files.ReadPlayer()!.Score);

        // A successful save lies between the two failures, so this one counts as new and is
        // announced with its own cause.
        _disk.Error = FailingDisk.Named("no permission");
        GameManager.Save();
        Assert.Equal(SaveFailureReason.NoPermission, GameManager.TakeSaveFailure());
    }

    [Fact]
    public void A_temporary_file_that_cannot_be_made_fails_the_save_without_throwing()
    {
        // The disk itself works here; the failure comes from the folder in the place of the
        // temporary file.
        _disk.Error = null;
        var before = File.ReadAllBytes(PlayerPath);
        Directory.CreateDirectory(PlayerPath + SaveFile.TemporarySuffix);

        GameManager.Player.Score = 55;
        GameManager.Save();

        Assert.Equal(before, File.ReadAllBytes(PlayerPath));
        Assert.NotNull(GameManager.TakeSaveFailure());
    }

    [Fact]
    public void A_profile_that_cannot_be_written_as_JSON_leaves_the_file_as_it_was()
    {
        var before = File.ReadAllBytes(PlayerPath);
        // JSON has no number for infinity, so the profile fails while it is being turned into
        // text, before there are bytes to write. Save must not throw, and the old file stays.
        GameManager.Player.SoundFxVolume = float.PositiveInfinity;

        GameManager.Save();

        Assert.Equal(before, File.ReadAllBytes(PlayerPath));
    }
}
