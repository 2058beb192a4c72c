/*
 * Plays the pause dialog through the whole app: opening it, resuming, leaving the level and going
 * on to the options. Playing starts a game with a running time goal, Open brings up the pause, and
 * Press uses one of its ways out; both then wait for the dialog effect to end. The tests compare
 * the level's pause flag, the clock's time scale and the dialogs' visibility, which have to change
 * together. Host time goes on during a pause, while game time does not.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Game.Tests.View;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Pause;

/// <summary>
/// The tests read and write the static GameManager, and xUnit does not run classes of one
/// collection in parallel.
/// </summary>
[Collection("GameManager")]
public sealed class PauseDialogTests
{
    /// <summary>
    /// Slightly longer than the dialog effect, so a dialog has finished growing or shrinking when a
    /// test looks at it.
    /// </summary>
    private const double Shown = PauseDialog.EffectSeconds + 0.1;

    /// <summary>The whole app on level 1, with the time goal running.</summary>
    private static AppFixture Playing()
    {
        var game = new AppFixture();
        game.Host.Tap(game.DrawTop.Object);
        game.Host.RunFor(1);
        Assert.NotNull(game.Level._timer);
        return game;
    }

    private static PauseDialog Dialog(AppFixture game) => game.View.PauseDialog!;

    /// <summary>
    /// Measured on the game date, so paused time does not count. It needs a started time goal,
    /// which Playing asserts.
    /// </summary>
    private static double Elapsed(AppFixture game) => (game.Host.Clock.GameNow - game.Level._timer!.Value).TotalSeconds;

    private static void Open(AppFixture game, string how)
    {
        // PressKey must return true here, so the test also requires that something in the scene
        // handled Escape.
        if (how == "escape") Assert.True(game.Host.Scene.PressKey(Key.Escape));
        else game.Host.Tap(game.View.PauseButton!);
        game.Host.RunFor(Shown);
    }

    private static void Press(AppFixture game, SceneObject panel, string button)
    {
        // The panel matters only when a button is looked up by name; Escape and closing by code do
        // not use it.
        if (button == "escape") game.Host.Scene.PressKey(Key.Escape);
        else if (button == "closed by code") game.View.PauseDialog!.Close();
        else game.Host.Tap(panel.FindDeep(button)!);
        game.Host.RunFor(Shown);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    public void The_pause_button_and_Escape_open_the_pause_and_game_time_stops(string how)
    {
        using var game = Playing();
        Open(game, how);

        Assert.True(game.Level.IsPaused);
        Assert.True(Dialog(game).IsShowing);
        // The dialog grows in although game time stands still.
        Assert.Equal(Vector3.One, Dialog(game).PanelBackgroundImage!.LocalScale);
        // With the time scale at zero, the five seconds that follow must not move the displayed
        // time.
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        var time = game.View.TimeText.Text;
        game.Host.RunFor(5);
        Assert.Equal(time, game.View.TimeText.Text);
    }

    [Theory]
    [InlineData("ResumeButton")]
    [InlineData("CloseButton")]
    [InlineData("escape")]
    [InlineData("closed by code")] // e.g. whatever closes the top dialog
    public void Resume_the_close_button_and_Escape_let_the_game_go_on_where_it_stood(string how)
    {
        using var game = Playing();
        Open(game, "button");
        var pausedAt = Elapsed(game);
        game.Host.RunFor(2);

        // Press itself runs the host for Shown seconds. The range below leaves room for that time,
        // while the two paused seconds would push the difference above 0.5.
        Press(game, Dialog(game).Object, how);

        Assert.False(game.Level.IsPaused);
        Assert.False(Dialog(game).Object.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        // Only the moment since the press counts, not the two seconds of pause.
        Assert.InRange(Elapsed(game) - pausedAt, 0.3, 0.5);
    }

    [Theory]
    [InlineData("StayButton")]
    [InlineData("escape")]
    public void Leave_level_asks_first_and_staying_keeps_the_game_paused(string how)
    {
        using var game = Playing();
        Open(game, "button");
        Press(game, Dialog(game).Object, "LeaveButton");
        var confirm = Dialog(game).Confirm!;
        Assert.True(confirm.IsShowing);

        // With two dialogs open, Escape must close only the question on top and leave the pause
        // below it showing.
        Press(game, confirm.Object, how);

        Assert.False(confirm.IsShowing);
        Assert.True(Dialog(game).IsShowing);
        Assert.True(game.Level.IsPaused);
        Assert.False(game.Level._gameEnded);
    }

    [Fact]
    public void Leaving_the_level_ends_the_game_as_a_loss_recorded_as_the_end_button_records_it()
    {
        using var game = Playing();
        var played = GameManager.Player.GamesPlayedForBonus;
        // Cleared first, so that finding it true at the end proves that this game set it.
        GameManager.LevelCompleted = false;
        Open(game, "button");
        Press(game, Dialog(game).Object, "LeaveButton");

        // Both panels have a button named LeaveButton. Passing the question's own object picks the
        // one that confirms instead of the one that asks.
        Press(game, Dialog(game).Confirm!.Object, "LeaveButton");
        game.Host.RunFor(2);

        Assert.True(game.Level._gameEnded);
        Assert.False(game.Level._hasWon);
        Assert.Equal(played + 1, GameManager.Player.GamesPlayedForBonus);
        Assert.True(GameManager.LevelCompleted);
        Assert.True(game.View.SummaryView.ActiveInHierarchy);
        Assert.Equal(TextHelper.GetTranslation(GameTextKeys.LostLeftLevel), game.View.LossReasonText!.Text);
        Assert.False(game.Level.IsPaused);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_options_open_over_the_pause_and_quitting_there_ends_the_game_and_the_pause()
    {
        using var game = Playing();
        Open(game, "button");
        Press(game, Dialog(game).Object, "OptionsButton");
        var options = game.Host.Scene.FindComponent<OptionsManager>()!;
        var panel = options.optionMenu!.GetComponent<DialogPanelBase>()!;
        // The options panel must reach full size although game time is stopped, so its effect
        // cannot depend on the time scale.
        game.Host.RunFor(1.2);
        Assert.True(panel.IsShowing);
        Assert.Equal(Vector3.One, panel.PanelBackgroundImage!.LocalScale);
        Assert.True(game.Level.IsPaused);

        // Quits without resuming first, so ending the game has to close the pause dialog and
        // restart time.
        options.Quit();
        game.Host.RunFor(2);

        Assert.True(game.Level._gameEnded);
        Assert.False(game.Level.IsPaused);
        Assert.False(Dialog(game).Object.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_finished_game_does_not_pause()
    {
        using var game = new AppFixture();
        game.LoseByEndGameButton();

        // Tries the key and then the direct call, since both are ways into the pause; a finished
        // game must ignore them both.
        game.Host.Scene.PressKey(Key.Escape);
        game.Level.Pause();
        game.Host.RunFor(Shown);

        Assert.False(game.Level.IsPaused);
        Assert.False(Dialog(game).Object.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }
}
