/*
 * Drives the game from the menu into a dealt level while the profile cannot be written, then lets
 * saving work again. The disk is made to refuse by a folder that holds the name of the save's
 * temporary file. Saves run in the background, so the test waits for the writers before it looks
 * at files and then runs the scene for a while so that the game can react.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>The whole game headless: a save the disk refuses during play tells the player and the game goes on.</summary>
[Collection("GameManager")]
public sealed class SaveFailureNoticeTests
{
    [Fact]
    public void Play_with_an_unwritable_save_shows_the_notice_once_deals_the_game_and_saves_again_later()
    {
        using var game = new MenuFixture().ToMenu();
        var playerPath = game.Folder.File(PresistenceHelper.PlayerFileName);
        // Saves from the start may still be under way; without this wait the bytes taken next
        // could be replaced by a good write.
        SaveWriter.WaitForAll();
        var before = File.ReadAllBytes(playerPath);
        Directory.CreateDirectory(playerPath + SaveFile.TemporarySuffix);

        game.Press(game.Menu.PlayGigButton);
        // The write has to fail first; the time run afterwards lets the scene show the notice.
        SaveWriter.WaitForAll();
        game.Host.RunFor(1.5);

        var notice = game.Host.Scene.FindComponent<SaveFailureNotice>()!.Dialog;
        Assert.NotNull(notice);
        Assert.True(notice!.IsShowing);
        Assert.Contains("could not be saved", notice.MessageText!.Text);
        Assert.NotEmpty(game.Level._tableau);
        Assert.Equal(before, File.ReadAllBytes(playerPath));

        notice.OkButton!.Click();
        game.Host.RunFor(1);
        // The obstacle must go before the next save, or that one would be refused as well.
        Directory.Delete(playerPath + SaveFile.TemporarySuffix);
        GameManager.Player.Score = 4321;
        GameManager.Save();
        SaveWriter.WaitForAll();
        game.Host.RunFor(0.5);

        Assert.False(notice.IsShowing);
        // A new helper with the game's own key reads from disk, so the score cannot come from the
        // profile in memory.
        Assert.Equal(4321, new PresistenceHelper(game.Folder.Path, BuildSettings.Load(Resources.NextToProgram()).SaveFileKey, game.Host.Clock).ReadPlayer()!.Score);
    }
}
