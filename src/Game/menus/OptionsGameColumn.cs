using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The right-hand column of the options: the player's desktop settings as on/off pills (kept in the
/// settings file, see <see cref="GameSettings"/>) and the button that opens the statistics.
/// </summary>
public static class OptionsGameColumn
{
    public const string Title = "Game";
    public const string StatisticsCaption = "Statistics";
    /// <summary>
    /// OptionsDeveloperItems places its own column at this same X, so moving one moves both.
    /// </summary>
    public const float X = 540;
    public static readonly Vector2 Size = new(500, 820);

    // Six switches, the statistics button and the deal code's row fit above the version line at the column's foot.
    private static readonly Vector2 SwitchSize = new(150, 60);
    private const float RowTop = 290, RowStep = 64;
    private const float StatisticsY = -110;
    private const float CodeRowY = -205;

    /// <summary>The switches in their order on screen: name, caption, the setting, what a change sets off.</summary>
    public static IReadOnlyList<SettingRow> Switches { get; } = new SettingRow[]
    {
        new("FourColourDeckSwitch", "Four-colour deck", s => s.FourColourDeck, (s, on) => s.FourColourDeck = on, s => GameSettingsHooks.CardLookChanged?.Invoke(s)),
        new("LargeIndexSwitch", "Large card corners", s => s.LargeIndex, (s, on) => s.LargeIndex = on, s => GameSettingsHooks.CardLookChanged?.Invoke(s)),
        new("WinnableDealsSwitch", "Winnable deals only", s => s.WinnableDealsOnly, (s, on) => s.WinnableDealsOnly = on, null),
        new("LargeCardsSwitch", "Large cards", s => s.LargeCards, (s, on) => s.LargeCards = on, null),
        new("QuickAnimationsSwitch", "Quick animations", s => s.QuickAnimations, (s, on) => s.QuickAnimations = on, null),
        new("FullScreenSwitch", "Full screen", s => s.FullScreen, (s, on) => s.FullScreen = on, s => GameSettingsHooks.FullScreenChanged?.Invoke(s.FullScreen)),
    };

    public static SceneObject Build(SceneObject panel, OptionsManager options)
    {
        var column = UiFactory.Centred(panel, "GameColumn", new Vector2(X, -10), Size, "Panel_Dark");
        var title = UiFactory.TextBlock(column, "Title", Title, 44, new Vector2(0, Size.Y / 2 - 60), new Vector2(Size.X - 40, 60), bold: true);
        title.Color = OptionsPanelBuilder.TextColor;
        for (var i = 0; i < Switches.Count; i++)
            options.SettingSwitches.Add(Row(column, Switches[i], RowTop - i * RowStep));
        var statistics = UiFactory.Button(column, "StatisticsButton", "Button_Magenta", new Vector2(0, StatisticsY), new Vector2(400, 80), StatisticsCaption, 40);
        statistics.Clicked += options.ShowStatistics;
        BuildCodeRow(column, options);
        return column;
    }

    /// <summary>The deal code row: the field, its play button, and the line that says why a code was refused.</summary>
    private static void BuildCodeRow(SceneObject column, OptionsManager options)
    {
        var box = UiFactory.Centred(column, "DealCodeField", new Vector2(-80, CodeRowY), new Vector2(290, 76), "Panel_Dark");
        var label = UiFactory.Label(box, "Text", "", 36, Vector2.Zero, new Vector2(260, 70), bold: false);
        label.Align = TextAlign.Left;
        var placeholder = TextHelper.Translate("txtDealCodePlaceholder", "Deal code");
        // A code is short; letters, digits and its dash are all it holds.
        var field = box.AddComponent(new TextField { Label = label, Placeholder = placeholder, MaxLength = 12, TextColor = UiFactory.Cream, Filter = c => char.IsAsciiLetterOrDigit(c) || c == '-' });
        var play = UiFactory.Button(column, "DealCodePlayButton", "Button_Green", new Vector2(160, CodeRowY), new Vector2(150, 76), TextHelper.Translate("txtPlay", "Play"), 36);
        var message = UiFactory.TextBlock(column, "DealCodeMessage", "", 24, new Vector2(0, CodeRowY - 58), new Vector2(Size.X - 40, 44));
        message.Color = UiFactory.Gold;
        message.Wrap = true;
        play.Clicked += options.PlayCode;
        field.Submitted += _ => options.PlayCode();
        options.CodeTextField = field;
        options.CodeMessageText = message;
    }

    private static SettingSwitch Row(SceneObject column, SettingRow row, float y)
    {
        var label = UiFactory.TextBlock(column, row.Name + "Caption", row.Caption, 30, new Vector2(-80, y), new Vector2(300, 60), bold: true);
        label.Color = OptionsPanelBuilder.TextColor;
        label.Align = TextAlign.Left;
        var button = UiFactory.Button(column, row.Name, SettingSwitch.OffPicture, new Vector2(150, y), SwitchSize, OptionsToggle.OffText, 32);
        var toggle = button.Object.AddComponent(new SettingSwitch { Read = row.Read, Write = row.Write, Changed = row.Changed });
        button.Clicked += toggle.Flip;
        return toggle;
    }
}
