using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

// The buttons along the bottom edge slide on their anchored y: the row's origin sits high enough
// above the edge that -75 shows a button and -300 puts it below the edge.
public sealed partial class GameViewBuilder
{
    public const float BottomRowHeight = 200f;
    public const float ButtonHeight = 100f;

    // The row spans the window's width. The undo and video buttons stand left of the draw pile, the
    // more-cards and end buttons right of the discard pile, and the buy buttons at the right end,
    // below the wild and solo stacks they refill.
    private void BuildBottomButtons()
    {
        var row = _screen.AddChild("BottomButtons");
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(1, 0);
        row.LocalPosition = new Vector3(0, BottomRowHeight, 0);
        row.SortOrder = ButtonsOrder;
        _view.InitializeStartObjects.Add(row);
        _view.UndoButton = Priced(Hidden(UiFactory.IconPillButton(row, "UndoButton", "Button_Cyan", "Icon_Undo", new Vector2(-470, 0), new Vector2(250, ButtonHeight), TextHelper.Undo(0, 0), 34)));
        _view.MoreCardsVideoButton = Priced(Hidden(UiFactory.IconPillButton(row, "MoreCardsVideoButton", "Button_Magenta", "Icon_Video", new Vector2(-765, 0), new Vector2(290, ButtonHeight), MoreCardsCaption(), 32)));
        _view.MoreCardsButton = Priced(Hidden(UiFactory.IconPillButton(row, "MoreCardsButton", "Button_Green", "Icon_MoreCards", new Vector2(400, 0), new Vector2(320, ButtonHeight), TextHelper.MoreCard(5, 0, 1, false, false), 32)));
        _view.EndGameButton = Hidden(UiFactory.PillButton(row, "EndGameButton", "Button_Red", new Vector2(635, 0), new Vector2(130, ButtonHeight), "End", 36));
        _view.InGameRemoveCardsBuyButton = Hidden(BuyButton(row, "InGameRemoveCardsBuyButton", "Icon_Solo", new Vector2(-205, 0)));
        _view.InGameWildCardBuyButton = Hidden(BuyButton(row, "InGameWildCardBuyButton", "Icon_Wild", new Vector2(-95, 0)));
    }

    private static SceneObject Priced(SceneObject button)
    {
        PriceCaption.Attach(button);
        return button;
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

    /// <summary>A small gold button, placed from the row's right end, with the item's icon on top and the price on its label.</summary>
    private static SceneObject BuyButton(SceneObject row, string name, string icon, Vector2 fromRight)
    {
        var button = UiFactory.PillButton(row, name, "Button_Gold", fromRight, new Vector2(100, 70), "", 26);
        button.AnchorMin = button.AnchorMax = new Vector2(1, 0.5f);
        UiFactory.Rect(button, "Icon", new Vector2(0.5f, 1), new Vector2(0, 18), new Vector2(72, 72), icon);
        var label = button.Find("Label")!;
        label.SetAsLastSibling();
        return button;
    }

    public const float PowerUpDiameter = 130f;
    public const float PowerUpSpacing = 190f;

    // The column stands in the left side column of the safe area; each button has its price or
    // stock on a small plate below it.
    private void BuildPowerUpButtons()
    {
        var column = UiFactory.Rect(_screen, "PowerUps", new Vector2(0, 0.5f), new Vector2(CameraFit.SideColumnCentre, 40), new Vector2(150, 3 * PowerUpSpacing));
        column.SortOrder = ButtonsOrder;
        _view.InitializeStartObjects.Add(column);
        _view.PowerUpButton1 = PowerUp(column, 1, "ButtonRound_Magenta", PowerUpSpacing);
        _view.PowerUpButton2 = PowerUp(column, 2, "ButtonRound_Cyan", 0);
        _view.PowerUpButton3 = PowerUp(column, 3, "ButtonRound_Gold", -PowerUpSpacing);
    }

    private static SceneObject PowerUp(SceneObject column, int number, string picture, float y)
    {
        var button = UiFactory.RoundButton(column, "PowerUpButton" + number, picture, null, new Vector2(0.5f, 0.5f), new Vector2(0, y), PowerUpDiameter);
        var plate = UiFactory.Rect(button, PowerUpButton.PriceName, new Vector2(0.5f, 0), new Vector2(0, -20), new Vector2(150, 42), "Panel_Dark");
        UiFactory.Rect(plate, PowerUpButton.CoinName, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(32, 32), "Coin");
        var text = UiFactory.Label(plate, PowerUpButton.PriceTextName, "", 28, new Vector2(14, 0), new Vector2(110, 40));
        text.Color = UiFactory.Gold;
        button.SetActive(false);
        return button;
    }
}
