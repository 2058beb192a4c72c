/*
 * Drives DialogPanelBase through simulated time: a test gets dialogs from its own DialogFixture,
 * calls Show or Close, advances the clock with f.Host.RunFor and reads scale, active state and
 * CloseButtonShown. Checks sit just before and just after a step is due, so changing a duration in
 * the dialog breaks them. The play guard lives in static GameManager state, and the shared
 * collection keeps xUnit from running these tests in parallel with others that touch it.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Dialogs;

[Collection("GameManager")]
public class DialogPanelBaseTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void TheBodyGrowsInAndTheCloseButtonFollowsASecondAfterIt(float showTime)
    {
        using var f = new DialogFixture();
        var dialog = f.Make<DialogPanelBase>();
        dialog.ShowEffectTime = showTime;

        dialog.Show();
        Assert.True(dialog.Object.ActiveSelf);
        Assert.Equal(DialogPanelBase.Hidden, dialog.PanelBackgroundImage!.LocalScale);
        // Half way through the growth the scale must lie strictly between the ends, which rules
        // out a jump from hidden to full size.
        f.Host.RunFor(showTime / 2);
        Assert.InRange(dialog.PanelBackgroundImage.LocalScale.X, 0.05f, 0.99f);
        f.Host.RunFor(showTime / 2 + 0.02);
        Assert.Equal(Vector3.One, dialog.PanelBackgroundImage.LocalScale);

        // The clock now reaches showTime + 0.97 s, just short of the one-second gap after the body
        // has grown. The next run ends at 2 × showTime + 1.07 s, just past the end of the button's
        // own growth.
        f.Host.RunFor(0.95);
        Assert.Equal(DialogPanelBase.Hidden, dialog.CloseButton!.LocalScale);
        Assert.False(dialog.CloseButtonShown);
        f.Host.RunFor(0.1 + showTime);
        Assert.Equal(Vector3.One, dialog.CloseButton.LocalScale);
        Assert.True(dialog.CloseButtonShown);
        Assert.Equal(new[] { "Show Panel", "Hide Panel Close button", "Show Panel Close button" }, f.Lines);
    }

    [Fact]
    public void AHiddenCloseButtonNeverAppears()
    {
        using var f = new DialogFixture();
        var dialog = f.Make<DialogPanelBase>();
        dialog.HideCloseButton = true;

        dialog.Show();
        // Five seconds is well past the three after which a normal close button is fully grown.
        f.Host.RunFor(5);

        Assert.Equal(DialogPanelBase.Hidden, dialog.CloseButton!.LocalScale);
        Assert.False(dialog.CloseButtonShown);
        Assert.DoesNotContain("Show Panel Close button", f.Lines);
    }

    [Theory]
    [InlineData(false, 0.5)]
    [InlineData(true, 2.0)]
    public void ClosingShrinksTheBodyThenDeactivates(bool pauseFirst, double goneAfter)
    {
        using var f = new DialogFixture();
        var dialog = f.Make<DialogPanelBase>();
        dialog.Show();
        f.Host.RunFor(3.5);

        if (pauseFirst) dialog.CloseThenPauseDeavicate();
        else dialog.Close();
        // With goneAfter 0.5 the checks fall at 0.45 s and 0.55 s after closing, with 2.0 at 1.95
        // s and 2.05 s.
        f.Host.RunFor(goneAfter - 0.05);
        Assert.True(dialog.Object.ActiveSelf);
        Assert.True(dialog.PanelBackgroundImage!.LocalScale.X < 0.2f, "the body has shrunk (almost) away");

        f.Host.RunFor(0.1);
        Assert.Equal(DialogPanelBase.Hidden, dialog.PanelBackgroundImage.LocalScale);
        Assert.False(dialog.Object.ActiveSelf);
        Assert.False(dialog.IsShowing);
    }

    [Fact]
    public void ShowingAgainWhileClosingKeepsTheDialogUp()
    {
        using var f = new DialogFixture();
        var dialog = f.Make<DialogPanelBase>();
        dialog.Show();
        f.Host.RunFor(1);
        dialog.Close();
        f.Host.RunFor(0.2);

        dialog.Show();
        // The interrupted shrink had 0.3 s left, so a deactivation still pending from it would
        // fire within this run.
        f.Host.RunFor(1.5);

        Assert.True(dialog.Object.ActiveSelf);
        Assert.Equal(Vector3.One, dialog.PanelBackgroundImage!.LocalScale);
    }

    [Fact]
    public void NoOtherDialogOpensWhileThePlayDialogIsOpen()
    {
        using var f = new DialogFixture();
        var play = f.Make<TestPlayDialog>("Play");
        var other = f.Make<DialogPanelBase>("Other");

        play.Show();
        Assert.True(GameManager.PlayCanvasOpen);
        other.Show();
        // Running on shows that the refused Show is not merely late; it has to be called again
        // once play has closed.
        f.Host.RunFor(0.5);
        Assert.False(other.Object.ActiveSelf);
        Assert.False(other.IsShowing);

        play.Close();
        f.Host.RunFor(1);
        other.Show();
        Assert.True(other.Object.ActiveSelf);
    }

    [Fact]
    public void TheCloseButtonClosesTheDialog()
    {
        using var f = new DialogFixture();
        var dialog = f.Make<DialogPanelBase>();
        dialog.Show();
        f.Host.RunFor(3.1);

        f.Host.Tap(dialog.CloseButton!);
        f.Host.RunFor(0.6);

        Assert.False(dialog.Object.ActiveSelf);
    }

    [Fact]
    public void EscapeClosesOnlyTheTopDialogAndOnlyOnceItsCloseButtonShows()
    {
        using var f = new DialogFixture();
        var under = f.Make<DialogPanelBase>("Under");
        var top = f.Make<DialogPanelBase>("Top");
        under.Show();
        top.Show();

        Assert.True(f.Scene.PressKey(Key.Escape), "a showing dialog takes the key even before it can close");
        // One second outlasts the 0.5 s shrink, so a close wrongly started by the key would be
        // visible here.
        f.Host.RunFor(1);
        Assert.True(top.IsShowing);

        // Brings the total to 3.1 s, when the close button is fully grown and Escape may act.
        f.Host.RunFor(2.1);
        f.Scene.PressKey(Key.Escape);
        f.Host.RunFor(0.6);
        Assert.False(top.Object.ActiveSelf);
        Assert.True(under.IsShowing);

        f.Scene.PressKey(Key.Escape);
        f.Host.RunFor(0.6);
        Assert.False(under.Object.ActiveSelf);
        // With no dialog left, nothing takes the key and PressKey returns false.
        Assert.False(f.Scene.PressKey(Key.Escape));
    }
}
