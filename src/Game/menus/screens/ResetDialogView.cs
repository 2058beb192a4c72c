/*
 * Draws the reset question's texts and closes itself after either answer; the button presses must
 * reach it as intents through the inherited Send.
 */
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The reset question on screen: it draws the question's state and closes once it is answered.</summary>
public sealed class ResetDialogView : ScreenDialog<ResetState, ResetIntent>
{
    public SceneObject? QuestionText { get; set; }
    public Button? ConfirmButton { get; set; }
    public Button? CancelButton { get; set; }

    protected override void Draw(ResetState state)
    {
        SetText(QuestionText, state.Question);
        SetText(ConfirmButton?.Object.Find(UiFactory.CaptionName), state.ConfirmText);
        SetText(CancelButton?.Object.Find(UiFactory.CaptionName), state.CancelText);
        // Cancel marks the state answered just as Confirm does, so both close here. The first draw
        // after opening cannot, because Open returns an unanswered state.
        if (state.Answered && IsShowing && !IsClosing) Close();
    }

    protected override void OnCloned(ReferenceMap map)
    {
        base.OnCloned(map);
        QuestionText = map.Get(QuestionText);
        ConfirmButton = map.Get(ConfirmButton);
        CancelButton = map.Get(CancelButton);
    }

    private static void SetText(SceneObject? target, string text)
    {
        if (target != null) target.Text = text;
    }
}
