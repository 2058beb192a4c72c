/*
 * Presses the share button in a running menu and reads the message dialog that follows. The
 * profile supplies the numbers in the text, and a capture class that writes a file at once
 * replaces the scene's screen capture, so the saved path can be checked without a display.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Menus;

[Collection("GameManager")]
public sealed class ShareFromMenuTests
{
    [Fact]
    public void Share_shows_the_players_progress_and_where_the_picture_was_saved()
    {
        using var game = new MenuFixture(profile: p =>
        {
            p.CompletedLevel = 7;
            p.CurrentLevel = 8;
            p.DailyLeaderboardScore = 0;
            // Two goals on level 1 and one on level 2 make the 3 stars expected in the message.
            p.Worlds.Add(new WorldStats<LevelStats>
            {
                WorldNumber = 1,
                Levels = { new LevelStats { LevelNumber = 1, CompletionGoal = true, TimeGoalCompleted = true }, new LevelStats { LevelNumber = 2, StreakGoalCompleted = true } },
            });
        });
        game.ToMenu();
        // Has to be in place before the button is pressed, since the press leads to the capture.
        game.Host.Scene.ScreenCapture = new FileCapture();

        game.Press(game.Menu.shareButton);
        game.Host.RunFor(1.1);

        var dialog = game.Menu.MessageDialog!;
        Assert.True(dialog.Object.ActiveSelf);
        var message = dialog.MessageText!.Text!;
        var saved = Path.Combine(game.Folder.Path, ScreenshotShare.FileName);
        Assert.StartsWith("I have completed 7 levels and earned 3 stars", message);
        Assert.EndsWith(saved, message);
        // The daily score was set to 0 in the profile, and the message then leaves the score out.
        Assert.DoesNotContain("score of", message);
        // The packaged build names no store pages, so none is offered.
        Assert.DoesNotContain("://", message.Replace(saved, ""));
    }

    private sealed class FileCapture : IScreenCapture
    {
        public void Capture(string path, Action<bool>? done = null)
        {
            File.WriteAllBytes(path, new byte[] { 0x89, 0x50, 0x4E, 0x47 });
            done?.Invoke(true);
        }
    }
}
