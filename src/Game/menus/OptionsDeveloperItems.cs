using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The developer column of the options panel, hidden until the secret gesture.</summary>
public static class OptionsDeveloperItems
{
    public const string Title = "Developer";
    private static readonly Vector2 ButtonSize = new(250, 90);

    /// <summary>The column stands over the game column: the screen has no room beside the wide panel.</summary>
    public static SceneObject Build(SceneObject panel, OptionsManager options)
    {
        var x = OptionsGameColumn.X;
        var column = UiFactory.Centred(panel, "DeveloperItems", new Vector2(x, 0), new Vector2(290, 480), "Panel_Dark");
        var title = UiFactory.TextBlock(column, "Title", Title, 34, new Vector2(0, 185), new Vector2(260, 50), bold: true);
        title.Color = OptionsPanelBuilder.TextColor;
        Item(column, "MoreMoneyButton", "+10000", "Button_Gold", 80).Clicked += options.MoreMoney;
        Item(column, "UnlockButton", "Unlock map", "Button_Green", -30).Clicked += options.UnlockNextMap;
        Item(column, "TutorialsButton", "Tutorials", "Button_Cyan", -140).Clicked += options.ResetTutorials;
        column.SetActive(false);
        options.HiddenItems.Add(column);
        return column;
    }

    private static Button Item(SceneObject column, string name, string caption, string picture, float y) =>
        UiFactory.Button(column, name, picture, new Vector2(0, y), ButtonSize, caption, 36);
}
