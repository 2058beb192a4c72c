/*
 * Lays out the reset question, connects its buttons and returns the view; building it wipes
 * nothing. Both buttons and the frame's close button only send an intent to the view, whose
 * ResetConfirmation is given options.ResetPlayerInfo as a delegate.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The look of the question asked before the profile is wiped (its rules: <see cref="ResetConfirmation"/>).</summary>
public static class OptionsResetDialog
{
    public const string Title = "Reset";
    public const string Question = "Start again from level 1? Your coins, items and progress will be lost.";
    public const string ConfirmText = "Reset";
    public const string CancelText = "Cancel";
    public static readonly Vector2 PanelSize = new(900, 540);

    /// <summary>Builds the question's view (inactive) over what is under <paramref name="canvas"/> now.</summary>
    public static ResetDialogView Build(SceneObject canvas, OptionsManager options)
    {
        var frame = DialogFrame.Build(canvas, "ResetDialog", PanelSize, Title);
        // The text and both button captions are created empty; the wording in the constants above
        // is not applied here. The width leaves 70 on each side: 900 - 140 = 760.
        var text = UiFactory.TextBlock(frame.Panel, "Question", "", 44, new Vector2(0, 50), new Vector2(PanelSize.X - 140, 200));
        text.Color = OptionsPanelBuilder.TextColor;
        var confirm = UiFactory.Button(frame.Panel, "ConfirmButton", "Button_Red", new Vector2(-190, -160), new Vector2(320, 100), "", 46);
        var cancel = UiFactory.Button(frame.Panel, "CancelButton", "Button_Green", new Vector2(190, -160), new Vector2(320, 100), "", 46);
        var view = frame.Root.AddComponent(new ResetDialogView
        {
            PanelBackgroundImage = frame.Panel,
            CloseButton = frame.CloseButton.Object,
            QuestionText = text,
            ConfirmButton = confirm,
            CancelButton = cancel,
            Logic = new ResetConfirmation(options.ResetPlayerInfo),
        });
        // Wired only now because the handlers capture the view, which itself needs the finished
        // buttons. Closing the frame counts as Cancel, so it takes the same path as the Cancel
        // button.
        confirm.Clicked += () => view.Send(ResetIntent.Confirm);
        cancel.Clicked += () => view.Send(ResetIntent.Cancel);
        frame.CloseButton.Clicked += () => view.Send(ResetIntent.Cancel);
        return view;
    }
}
