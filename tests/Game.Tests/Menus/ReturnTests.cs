/*
 * Checks what the menu shows once a game has ended and the player leaves it by one of the summary
 * buttons. PlayAndLeave does the common part: it starts a returning player, plays level 4, ends
 * the game as won or lost and taps the named button. The tests then differ in the button and in
 * the saved profile, which decide between map, play dialog, tutorial and rate prompt. The last
 * test stands apart and counts presses on a hidden spot of the main menu.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Menus;

[Collection("GameManager")]
public sealed class ReturnTests
{
    /// <summary>
    /// With these flags set no menu tutorial is due on the return, so the tests see the screen that
    /// would otherwise be held back.
    /// </summary>
    private const Tutorials AllMenuTutorials = Tutorials.NewPlayer | Tutorials.BonusScreen | Tutorials.RewardScreen | Tutorials.LeaderboardScreen;

    /// <summary>A returning player in a game of level 4 that ends and is left by <paramref name="button"/>.</summary>
    private static MenuFixture PlayAndLeave(string button, bool won, Action<PlayerInfo> profile)
    {
        // The caller's edit comes last, so it can replace the levels set here.
        var game = new MenuFixture(profile: p => { p.CompletedLevel = 3; p.CurrentLevel = 4; profile(p); }).ToMenu();
        game.Menu.ShowPlayGigMenu();
        game.Menu.ShowPlayMenu(4, true);
        game.Host.RunFor(1.2);
        game.Menu.LoadLevel();
        // The cards are dealt only some time after LoadLevel, and the game has to be running
        // before FinishGame can end it.
        game.Host.RunFor(3.5);
        game.FinishGame(won);
        game.Host.Tap(game.Level.View.SummaryPanel.FindDeep(button)!);
        game.Host.RunFor(2);
        return game;
    }

    [Fact]
    public void Leaving_by_the_menu_button_goes_back_to_the_level_map_without_a_play_dialog()
    {
        using var game = PlayAndLeave("MenuButton", won: false, p => p.SeenTutorials = AllMenuTutorials);
        Assert.False(game.Menu.GameUI!.ActiveInHierarchy);
        Assert.True(game.Menu.MapMenuScreen!.ActiveInHierarchy);
        Assert.False(game.Menu.mainMenu!.ActiveInHierarchy);
        Assert.False(GameManager.PlayCanvasOpen);
        Assert.True(game.Menu.buyButton!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("NextLevelButton", true, 5)]
    [InlineData("ReplayButton", false, 4)]
    public void Next_and_replay_come_back_to_the_play_dialog_of_that_level(string button, bool won, int level)
    {
        using var game = PlayAndLeave(button, won, p => p.SeenTutorials = AllMenuTutorials);
        game.Host.RunFor(1.2);
        Assert.True(GameManager.PlayCanvasOpen);
        Assert.True(game.Menu.playGamePanel!.IsShowing);
        // Winning level 4 moves the dialog on to level 5, while a replay after a loss offers level
        // 4 again.
        Assert.Equal($"Level {level}", game.Menu.levelText!.Text);
    }

    [Fact]
    public void A_return_with_the_bonus_tutorial_unseen_shows_it_and_nothing_else()
    {
        // NewPlayer alone is marked as seen, which leaves the bonus tutorial due; it must hold
        // back both the play dialog and the rate prompt.
        using var game = PlayAndLeave("NextLevelButton", won: true, p => p.SeenTutorials = Tutorials.NewPlayer);
        Assert.True(game.Menu.TutorialDialogPanel!.IsOpen);
        Assert.Equal(TutorialTypes.BonusScreen, game.Menu.TutorialDialogPanel.Showing);
        Assert.False(GameManager.PlayCanvasOpen);
        Assert.False(game.Menu.rateGamePopup!.Object.ActiveSelf);
    }

    [Fact]
    public void The_rate_prompt_comes_after_a_game_from_level_six_on()
    {
        using var game = PlayAndLeave("MenuButton", won: false, p =>
        {
            p.SeenTutorials = AllMenuTutorials;
            // Replaces the 3 set by PlayAndLeave, which brings the player up to the level from
            // which the prompt is shown.
            p.CompletedLevel = 6;
        });
        Assert.True(game.Menu.rateGamePopup!.Object.ActiveSelf);
        game.Press(game.Menu.rateGamePopup.SecondButton!.Object);
        Assert.True(game.Player.HasSeenRateGame);
        // The second button records that the prompt was seen without recording a rating.
        Assert.False(game.Player.HasRatedGame);
    }

    [Fact]
    public void The_hidden_spot_shows_the_log_from_the_eleventh_press()
    {
        using var game = new MenuFixture().ToMenu();
        var spot = game.Menu.mainMenu!.Find("DebugSpot")!;
        for (var i = 0; i < 10; i++) game.Host.Tap(spot);
        Assert.False(game.Menu.LogPanel!.ActiveSelf);
        game.Host.Tap(spot);
        Assert.True(game.Menu.LogPanel.ActiveSelf);
        // Once the log is open, a single further call closes it; the count of eleven does not
        // start again.
        game.Menu.DebugMode();
        Assert.False(game.Menu.LogPanel.ActiveSelf);
    }
}
