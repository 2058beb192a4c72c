/*
 * Checks how stacked dialogs share taps and the Escape key, including the half second in which a
 * closing dialog is still shrinking. Tests show several dialogs on one fixture, move the clock
 * into a chosen phase and then tap or press a key; counters on buttons and key listeners tell who
 * received the input. A closing dialog keeps blocking what lies below until its shrink ends, yet a
 * newly shown one becomes Dialogs.Top at once. GameManager's static flags are read as well, hence
 * the shared collection.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Dialogs;

[Collection("GameManager")]
public class DialogStackTests
{
    // Grow-in 1 s, close button from 2 s to 3 s, shrink 0.5 s.
    private const double FullyShown = 3.1;

    public enum Phase { GrowingIn, Shown, ShrinkingAway }

    [Theory]
    [InlineData(Phase.GrowingIn)]
    [InlineData(Phase.Shown)]
    [InlineData(Phase.ShrinkingAway)]
    public void TapsBelowTheTopDialogStayBlockedWhileItShowsOrHides(Phase phase)
    {
        using var f = new DialogFixture();
        var clicks = new List<string>();
        // Drawn in front of every cover, yet below the dialog: only the stack keeps it from the pointer.
        var hud = UiFactory.PillButton(f.Scene.Canvas, "Hud", "Button_Green", new Vector2(-700, 400), new Vector2(200, 100), "Hud");
        hud.SortOrder = 10_000;
        hud.GetComponent<Button>()!.Clicked += () => clicks.Add("hud");
        var under = f.Make<DialogPanelBase>("Under");
        var underButton = UiFactory.PillButton(under.PanelBackgroundImage!, "Action", "Button_Green", Vector2.Zero, new Vector2(200, 100), "Go");
        underButton.SortOrder = 10_000;
        underButton.GetComponent<Button>()!.Clicked += () => clicks.Add("under");
        var top = f.Make<DialogPanelBase>("Top");
        under.Show();
        top.Show();
        // 0.3 s lies inside the one-second growth; the other two phases start from a fully shown
        // dialog.
        f.Host.RunFor(phase == Phase.GrowingIn ? 0.3 : FullyShown);
        if (phase == Phase.ShrinkingAway)
        {
            top.Close();
            // 0.2 s into the 0.5 s shrink, so the top dialog is closing but still present.
            f.Host.RunFor(0.2);
        }

        f.Host.Tap(hud);
        f.Host.Tap(underButton);
        Assert.Empty(clicks);

        // In the ShrinkingAway case this is a second Close on the same dialog, which must do no
        // harm. In the GrowingIn case the dialog below is itself 0.9 s into its growth when tapped
        // next, and its button must already answer.
        top.Close();
        f.Host.RunFor(0.6);
        f.Host.Tap(underButton);
        f.Host.Tap(hud);
        // The hud stays silent even now, because the lower dialog is still up and blocks whatever
        // is beneath it.
        Assert.Equal(new[] { "under" }, clicks);
    }

    [Fact]
    public void TheTopDialogTakesTapsOnItsOwnButtons()
    {
        using var f = new DialogFixture();
        var under = f.Make<DialogPanelBase>("Under");
        var top = f.Make<DialogPanelBase>("Top");
        var taps = 0;
        var ok = UiFactory.PillButton(top.PanelBackgroundImage!, "Ok", "Button_Green", Vector2.Zero, new Vector2(200, 100), "OK");
        ok.GetComponent<Button>()!.Clicked += () => taps++;
        under.Show();
        top.Show();
        // Just past the growth and before the close button starts at 2 s: a dialog's own buttons
        // need not wait for it.
        f.Host.RunFor(1.1);

        f.Host.Tap(ok);

        Assert.Equal(1, taps);
    }

    [Fact]
    public void ADialogOpensWhileAnotherClosesAndTakesEscapeFromIt()
    {
        using var f = new DialogFixture();
        var first = f.Make<DialogPanelBase>("First");
        var second = f.Make<DialogPanelBase>("Second");
        first.Show();
        f.Host.RunFor(FullyShown);

        first.Close();
        f.Host.RunFor(0.2);
        second.Show();
        Assert.Same(second, f.Scene.Dialogs.Top);
        // Now 0.6 s after first.Close, so the first dialog is gone while the second is 0.4 s into
        // its growth; the first one's end must not take the second off the stack.
        f.Host.RunFor(0.4);
        Assert.False(first.Object.ActiveSelf);
        Assert.True(second.IsShowing);

        // Escape closes a dialog after its close button has shown, so the second one needs its
        // full time first.
        f.Host.RunFor(FullyShown);
        Assert.True(f.Scene.PressKey(Key.Escape));
        f.Host.RunFor(0.6);
        Assert.False(second.Object.ActiveSelf);
        Assert.Equal(0, f.Scene.Dialogs.Count);
    }

    [Fact]
    public void EscapeWhileTheTopDialogShrinksReachesNothingBelow()
    {
        using var f = new DialogFixture();
        var under = f.Make<DialogPanelBase>("Under");
        var top = f.Make<DialogPanelBase>("Top");
        var heard = 0;
        // Returning true marks the key as taken; the count reveals whether a press got past the
        // dialogs.
        f.Scene.KeyListeners.Add(_ => { heard++; return true; });
        under.Show();
        top.Show();
        f.Host.RunFor(FullyShown);

        top.Close();
        Assert.True(f.Scene.PressKey(Key.Escape));
        f.Host.RunFor(0.6);

        Assert.True(under.IsShowing, "the key went to the dialog that was closing, not to the one below");
        Assert.Equal(0, heard);
        // This press closes the lower dialog, and the one after it finds an empty stack and
        // reaches the listener, which makes the count 1.
        f.Scene.PressKey(Key.Escape);
        f.Host.RunFor(0.6);
        f.Scene.PressKey(Key.Escape);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void ThePlayGuardLiftsWhenThePlayDialogStartsToShrinkAndCardTapsWaitUntilItIsGone()
    {
        using var f = new DialogFixture();
        var play = f.Make<TestPlayDialog>("Play");
        var other = f.Make<DialogPanelBase>("Other");
        play.Show();
        Assert.True(GameManager.PlayCanvasOpen);
        Assert.True(GameManager.IsDialogEnabled);

        // Two guards end at different moments: PlayCanvasOpen falls with the call to Close, while
        // IsDialogEnabled holds until the shrink is over.
        play.Close();
        Assert.False(GameManager.PlayCanvasOpen);
        Assert.True(GameManager.IsDialogEnabled);
        other.Show();
        Assert.True(other.IsShowing);

        other.Close();
        // No time has passed since play.Close, so this one run finishes both shrinks.
        f.Host.RunFor(0.6);
        Assert.False(GameManager.IsDialogEnabled);
    }

    [Fact]
    public void ADialogHiddenWithItsViewLeavesTheStack()
    {
        using var f = new DialogFixture();
        var view = f.Scene.Canvas.AddChild("View");
        var dialog = f.Make<DialogPanelBase>("Dialog");
        dialog.Object.SetParent(view);
        dialog.Show();

        // Neither Close nor a frame follows, so the dialog must leave the stack during this call;
        // if it stayed, it would go on taking Escape with nothing visible.
        view.SetActive(false);

        Assert.Equal(0, f.Scene.Dialogs.Count);
        Assert.False(GameManager.IsDialogEnabled);
        Assert.False(f.Scene.PressKey(Key.Escape));
    }
}
