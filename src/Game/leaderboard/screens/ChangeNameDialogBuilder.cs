/*
 * Builds the dialog that asks the player to confirm a new name, and joins it to the
 * ChangeNamePanel that runs it. Build makes the widgets first, hands them to the panel, attaches
 * the panel to the frame's root and then subscribes the buttons to it. The question stays empty
 * here, since ShowPanel writes it for each name.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The look of the name change's confirmation (its rules: <see cref="ChangeNamePanel"/>).</summary>
public static class ChangeNameDialogBuilder
{
    public const string Title = "New name";
    public static readonly Vector2 PanelSize = new(900, 540);

    /// <summary>Builds the confirmation (inactive) over what is under <paramref name="canvas"/> now.</summary>
    public static ChangeNamePanel Build(SceneObject canvas)
    {
        var frame = DialogFrame.Build(canvas, "ChangeNameDialog", PanelSize, Title);
        var text = UiFactory.TextBlock(frame.Panel, "Question", "", 44, new Vector2(0, 50), new Vector2(PanelSize.X - 140, 200));
        text.Color = UiFactory.Cream;
        var confirm = UiFactory.Button(frame.Panel, "ConfirmButton", "Button_Green", new Vector2(-190, -160), new Vector2(320, 100), "Change", 46);
        var cancel = UiFactory.Button(frame.Panel, "CancelButton", "Button_Gray", new Vector2(190, -160), new Vector2(320, 100), "Cancel", 46);
        // The confirmation's callback looks up GameManager.Leaderboard when it runs, not now, so a
        // manager set after this build is still used; if it is null or another type, no name is
        // sent.
        var panel = new ChangeNamePanel
        {
            PanelBackgroundImage = frame.Panel,
            CloseButton = frame.CloseButton.Object,
            QuestionText = text,
            Confirmation = new NameChangeConfirmation((name, source) => (GameManager.Leaderboard as LeaderboardManager)?.UpdateLeaderBoard(name, source)),
            InsufficientFundsDialog = NoticeDialog.BuildInsufficientFunds(canvas, "NameInsufficientFundsDialog"),
        };
        frame.Root.AddComponent(panel);
        confirm.Clicked += panel.UpdateName;
        cancel.Clicked += panel.CancelPanel;
        frame.CloseButton.Clicked += panel.CancelPanel;
        return panel;
    }
}
