using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The question asked before the profile is wiped; only its red button goes through with it.</summary>
public static class OptionsResetDialog
{
    public const string Title = "Reset";
    public const string Question = "Start again from level 1? Your coins, items and progress will be lost.";
    public const string ConfirmText = "Reset";
    public const string CancelText = "Cancel";
    public static readonly Vector2 PanelSize = new(900, 540);

    public static SceneObject Build(SceneObject canvas, OptionsManager options)
    {
        var frame = DialogFrame.Build(canvas, "ResetDialog", PanelSize, Title);
        var dialog = frame.Attach(new DialogPanelBase());
        var text = UiFactory.TextBlock(frame.Panel, "Question", Question, 44, new Vector2(0, 50), new Vector2(PanelSize.X - 140, 200));
        text.Color = OptionsPanelBuilder.TextColor;
        var confirm = UiFactory.Button(frame.Panel, "ConfirmButton", "Button_Red", new Vector2(-190, -160), new Vector2(320, 100), ConfirmText, 46);
        confirm.Clicked += options.ResetPlayerInfo;
        var cancel = UiFactory.Button(frame.Panel, "CancelButton", "Button_Green", new Vector2(190, -160), new Vector2(320, 100), CancelText, 46);
        cancel.Clicked += dialog.Close;
        return frame.Root;
    }
}
