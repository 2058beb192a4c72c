using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

// The buttons along the bottom edge slide on their anchored y: the row's origin sits high enough
// above the edge that -75 shows a button and -300 puts it below the edge.
public sealed partial class GameViewBuilder
{
    public const float BottomRowHeight = 200f;
    public const float ButtonHeight = 100f;

    // The buy buttons stand side by side over the solo and wild stacks they refill.
    private void BuildBottomButtons()
    {
        var row = UiFactory.Rect(_screen, "BottomButtons", new Vector2(0.5f, 0), new Vector2(0, BottomRowHeight), new Vector2(1920, 0));
        row.SortOrder = ButtonsOrder;
        _view.InitializeStartObjects.Add(row);
        _view.UndoButton = Hidden(UiFactory.IconPillButton(row, "UndoButton", "Button_Cyan", "Icon_Undo", new Vector2(-410, 0), new Vector2(280, ButtonHeight), TextHelper.Undo(0, 0), 36));
        _view.MoreCardsVideoButton = Hidden(UiFactory.IconPillButton(row, "MoreCardsVideoButton", "Button_Magenta", "Icon_Video", new Vector2(-730, 0), new Vector2(330, ButtonHeight), MoreCardsCaption(), 32));
        _view.MoreCardsButton = Hidden(UiFactory.IconPillButton(row, "MoreCardsButton", "Button_Green", "Icon_MoreCards", new Vector2(430, 0), new Vector2(340, ButtonHeight), TextHelper.MoreCard(5, 0, 1, false, false), 32));
        _view.EndGameButton = Hidden(UiFactory.PillButton(row, "EndGameButton", "Button_Red", new Vector2(700, 0), new Vector2(190, ButtonHeight), "End", 38));
        _view.InGameRemoveCardsBuyButton = Hidden(BuyButton(row, "InGameRemoveCardsBuyButton", "Icon_Solo", new Vector2(760, 0)));
        _view.InGameWildCardBuyButton = Hidden(BuyButton(row, "InGameWildCardBuyButton", "Icon_Wild", new Vector2(880, 0)));
    }

    private static string MoreCardsCaption() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "5 {0}", TextHelper.GetTranslation("txtMoreCards") ?? "");

    /// <summary>A bottom button starts below the edge; the controller slides it up (some it only slides, never switches on).</summary>
    private static SceneObject Hidden(SceneObject button)
    {
        var position = button.LocalPosition;
        button.LocalPosition = new Vector3(position.X, AnimationHelper.BottomButtonDownY, 0);
        return button;
    }

    /// <summary>A small gold button with the item's icon on top and the price on its label.</summary>
    private static SceneObject BuyButton(SceneObject row, string name, string icon, Vector2 position)
    {
        var button = UiFactory.PillButton(row, name, "Button_Gold", position, new Vector2(116, 70), "", 26);
        UiFactory.Rect(button, "Icon", new Vector2(0.5f, 1), new Vector2(0, 18), new Vector2(72, 72), icon);
        var label = button.Find("Label")!;
        label.SetAsLastSibling();
        return button;
    }

    private void BuildPowerUpButtons()
    {
        var column = UiFactory.Rect(_screen, "PowerUps", new Vector2(0, 0.5f), new Vector2(115, 40), new Vector2(150, 480));
        column.SortOrder = ButtonsOrder;
        _view.InitializeStartObjects.Add(column);
        _view.PowerUpButton1 = PowerUp(column, 1, "ButtonRound_Magenta", 160);
        _view.PowerUpButton2 = PowerUp(column, 2, "ButtonRound_Cyan", 0);
        _view.PowerUpButton3 = PowerUp(column, 3, "ButtonRound_Gold", -160);
    }

    private static SceneObject PowerUp(SceneObject column, int number, string picture, float y)
    {
        var button = UiFactory.RoundButton(column, "PowerUpButton" + number, picture, null, new Vector2(0.5f, 0.5f), new Vector2(0, y), 136);
        button.SetActive(false);
        return button;
    }
}
