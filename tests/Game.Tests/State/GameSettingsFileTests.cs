/*
 * Checks that window settings survive a save and a load, and that file trouble does not surface as
 * an exception. Load answers a missing or unreadable file with defaults, and Save reports failure
 * by returning false.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

public sealed class GameSettingsFileTests
{
    [Fact]
    public void Saved_settings_read_back_the_same()
    {
        using var folder = new TempFolder();
        var saved = new GameSettings { FullScreen = true, WindowWidth = 1000, WindowHeight = 600, WindowX = -20, WindowY = 40, LargeIndex = true };
        Assert.True(GameSettingsFile.Save(folder.Path, saved));

        var read = GameSettingsFile.Load(folder.Path);

        Assert.Equal((true, 1000, 600, -20, 40, true), (read.FullScreen, read.WindowWidth, read.WindowHeight, read.WindowX, read.WindowY, read.LargeIndex));
        // A finished save must leave no temporary file beside the settings.
        Assert.False(File.Exists(GameSettingsFile.PathIn(folder.Path) + ".tmp"));
    }

    [Theory]
    [InlineData(null)]                    // never saved
    [InlineData("{ \"FullScreen\": tru")] // cut off mid-write by an older copy
    [InlineData("[1, 2, 3]")]             // not settings at all
    public void A_missing_or_unreadable_file_gives_the_defaults(string? content)
    {
        using var folder = new TempFolder();
        // Null skips the write, which makes the case of a file that was never saved.
        if (content != null) File.WriteAllText(GameSettingsFile.PathIn(folder.Path), content);

        var read = GameSettingsFile.Load(folder.Path);

        Assert.False(read.FullScreen);
        Assert.Null(read.WindowWidth);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_not_thrown()
    {
        using var folder = new TempFolder();
        // A directory at that path blocks the write whatever rights the test runs with, which a
        // permission change would not guarantee.
        Directory.CreateDirectory(GameSettingsFile.PathIn(folder.Path)); // a folder where the file should go
        Assert.False(GameSettingsFile.Save(folder.Path, new GameSettings()));
    }
}
