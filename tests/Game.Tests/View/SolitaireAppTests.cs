/*
 * Plays the complete app headlessly through AppFixture: tapping cards, finishing levels, leaving
 * the summary, pressing Escape and quitting. Each test makes its own fixture in a using
 * declaration, because disposing it puts back process-wide state such as the network probe even
 * when an assertion fails. Taps start animations and transitions, so tests run the host for a
 * while before looking at the outcome. The broken-content test does without the fixture and builds
 * an app on a damaged copy of the packaged content.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.View;

[Collection("GameManager")]
public sealed class SolitaireAppTests
{
    [Fact]
    public void A_tap_on_the_draw_pile_turns_its_top_card_onto_the_discard_pile()
    {
        using var game = new AppFixture();
        // Taken before the tap because DrawTop peeks at the pile anew on each read and would name
        // another card afterwards.
        var top = game.DrawTop;
        var point = game.Host.Scene.Input.CanvasPointOf(top.Object);
        // Confirms that nothing covers the card, so a failure further down is about the game's
        // reaction and not about a blocked tap.
        Assert.Same(top.Object, game.Host.Scene.Input.HitTest(point));
        game.Host.Tap(top.Object);
        game.Host.RunFor(1);
        Assert.Same(top, game.Level.currentCard);
    }

    [Fact]
    public void The_level_option_picks_the_first_level_dealt()
    {
        using var game = new AppFixture(level: 7);
        Assert.Equal(7, GameManager.Player.CurrentLevel);
        Assert.Equal("Level 7", game.View.LevelText.Text);
        Assert.NotEmpty(game.Level._tableau);
    }

    public static TheoryData<string, bool, int> WaysOut => new()
    {
        // button, won first, the level the profile plays next
        { "ReplayButton", false, 3 },
        { "MenuButton", false, 3 },
        { "NextLevelButton", true, 4 },
        { "ReplayButton", true, 3 },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Leaving_the_summary_clears_the_game_and_returns_to_the_menu(string button, bool won, int nextLevel)
    {
        using var game = new AppFixture(level: 3);
        if (won)
        {
            // A win is reached by emptying the tableau directly and then asking for the check; a
            // loss goes through the end-game button after the draw pile is played out.
            game.Level.ClearTableauByHand();
            game.Level.CheckIfWon();
            game.Host.RunFor(2.5);
        }
        else
        {
            game.LoseByEndGameButton();
        }
        Assert.True(game.View.SummaryView.ActiveInHierarchy);
        // Copied into a list of its own, so the cards of this deal can still be examined after the
        // game has cleared its collection.
        var firstDeal = game.Level._cardObjects.ToList();

        game.Host.Tap(game.View.SummaryPanel.FindDeep(button)!);
        game.Host.RunFor(3);

        Assert.Equal(nextLevel, GameManager.Player.CurrentLevel);
        Assert.False(game.View.SummaryView.ActiveInHierarchy);
        Assert.True(game.App.Menu!.MapMenuScreen!.ActiveInHierarchy);
        // Cards must be destroyed, not merely hidden, or each round would leave its deal behind.
        Assert.All(firstDeal, card => Assert.False(Component.Exists(card)));
    }

    [Fact]
    public void Escape_closes_the_dialog_on_top_first()
    {
        using var game = new AppFixture();
        var dialog = game.View.PowerUpDialogPanel.GetComponent<PowerUpDialog>()!;
        dialog.ShowDialog(PowerUpTypes.AddTime, "Icon_AddTime");
        // Opened after the power-up dialog and so on top of it; the first Escape must close this
        // one and leave the other open.
        game.View.InsufficientFundsPanel.SetActive(true);

        Assert.True(game.Host.Scene.PressKey(Key.Escape));
        Assert.False(game.View.InsufficientFundsPanel.ActiveSelf);
        Assert.True(game.View.PowerUpDialogPanel.ActiveSelf);

        game.Host.Scene.PressKey(Key.Escape);
        Assert.False(game.View.PowerUpDialogPanel.ActiveSelf);
        Assert.False(GameManager.IsDialogEnabled);
    }

    [Fact]
    public void Quitting_saves_the_profile()
    {
        using var game = new AppFixture();
        GameManager.Player.Score = 4321;
        game.App.OnQuit();
        // Loading again replaces the player in memory with the one on disk, so the score below can
        // come from nowhere but the save.
        GameManager.LoadPlayerInfo();
        Assert.Equal(4321, GameManager.Player.Score);
    }

    [Fact]
    public void Broken_content_stops_the_build_with_the_file_named()
    {
        using var folder = new TempFolder();
        // The packaged content is copied first so that damaging one file leaves the content used
        // by other tests intact.
        CopyFolder(Resources.NextToProgram().ContentRoot, folder.File("content"));
        File.WriteAllText(Path.Combine(folder.File("content"), "World001", "Levels.json"), "{ not json");
        var host = new HeadlessHost();
        var app = new SolitaireApp(folder.File("data"), content: new Resources(folder.File("content")));

        var error = Assert.Throws<ContentException>(() => app.Build(host.Scene));
        Assert.Contains("Levels", error.File);
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come before files because File.Copy does not create missing ones. Replacing the
        // source root in each full path keeps the layout, so World001/Levels.json lands in
        // World001 under the target.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to));
        // Needed when the source has no subfolders, since the loop above then creates nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }
}
