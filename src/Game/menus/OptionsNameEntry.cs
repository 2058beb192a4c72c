/*
 * Builds the name row in the options panel and stores its field, button and message label on the
 * OptionsManager, whose UpdateName handles both ways of submitting a name. The manager must
 * therefore exist before Build runs.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The options' name row: the field with the leaderboard name, the change button and the check's message.</summary>
public static class OptionsNameEntry
{
    public const string ButtonCaption = "Change";
    public const float RowY = -355;

    public static void Build(SceneObject canvas, SceneObject panel, OptionsManager options)
    {
        var caption = UiFactory.Label(panel, "NameCaption", "Name", 40, new Vector2(-420, RowY), new Vector2(160, 80));
        caption.Color = OptionsPanelBuilder.TextColor;
        var box = UiFactory.Centred(panel, "NameField", new Vector2(-40, RowY), new Vector2(560, 90), "Panel_Dark");
        var label = UiFactory.Label(box, "Text", "", 40, Vector2.Zero, new Vector2(520, 80), bold: false);
        label.Align = TextAlign.Left;
        var field = box.AddComponent(new TextField { Label = label, Placeholder = OptionsManager.GuestName, MaxLength = LeaderboardNames.MaxDisplayLength, TextColor = UiFactory.Cream });
        var button = UiFactory.Button(panel, "UpdateNameButton", "Button_Gold", new Vector2(380, RowY), new Vector2(240, 90), ButtonCaption, 40);
        // Centred at -355 - 58 = -413 and 40 high, so its lower edge at -433 stays inside the
        // 920-high panel, which ends at -460.
        var message = UiFactory.Label(panel, "NameMessage", "", 30, new Vector2(-40, RowY - 58), new Vector2(560, 40), bold: false);
        message.Color = UiFactory.Gold;
        button.Clicked += options.UpdateName;
        // The event's argument is dropped, so UpdateName gets no name passed in from either route.
        field.Submitted += _ => options.UpdateName();
        options.NameTextField = field;
        options.UpdateNameButton = button;
        options.NameMessageText = message;
        // Only the factory is stored here; the dialog is built under the canvas when first opened,
        // not inside this panel.
        options.ChangeNameDialog = new DialogSlot<ChangeNamePanel>(() => options.AttachNameDialog(ChangeNameDialogBuilder.Build(canvas)));
    }
}
