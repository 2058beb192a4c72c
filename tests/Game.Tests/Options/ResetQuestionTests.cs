/*
 * Checks the reset question inside the options menu, with taps and view intents going through
 * OptionsFixture: the dialog is built on demand and reused, and one opening wipes once.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Options;

[Collection("GameManager")]
public class ResetQuestionTests
{
    [Fact]
    public void TheQuestionIsBuiltTheFirstTimeItOpensAndServesEveryLaterOpening()
    {
        using var f = new OptionsFixture();
        Assert.Null(f.Scene.Canvas.FindDeep("ResetDialog"));
        f.Open();

        f.Tap("ResetButton");
        var first = f.Options.ResetDialog;
        Assert.NotNull(first);
        Assert.Equal(OptionsResetDialog.Question, f.Part("ResetDialog", "Question").Text);
        f.Host.RunFor(1.1);
        f.Tap(f.Part("ResetDialog", "CancelButton"));
        f.Host.RunFor(0.6);
        f.Tap("ResetButton");

        Assert.Same(first, f.Options.ResetDialog);
        // Searching the canvas by name also catches a second dialog that the ResetDialog property
        // would not reveal.
        Assert.Single(f.Scene.Canvas.Descendants(), o => o.Name == "ResetDialog");
        Assert.True(f.Options.ResetDialog!.ActiveSelf);
    }

    [Fact]
    public void ASecondPressWhileTheQuestionShrinksWipesNothingMore()
    {
        using var f = new OptionsFixture();
        f.Open();
        f.Tap("ResetButton");
        f.Host.RunFor(1.1);
        var view = f.Options.ResetDialog!.GetComponent<ResetDialogView>()!;

        view.Send(ResetIntent.Confirm);
        // No frame runs between the two sends, so the second arrives before the closing has had
        // any time to play.
        view.Send(ResetIntent.Confirm);
        f.Host.RunFor(0.6);

        Assert.Equal(1, f.Resets);
        Assert.False(view.Object.ActiveSelf);
    }
}
