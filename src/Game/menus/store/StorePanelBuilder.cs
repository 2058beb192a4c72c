/*
 * Builds the store dialog as a tree of scene objects and wires it to a StorePanel that runs it
 * afterwards. Build makes the view first, because the tab and pack button handlers capture it,
 * then the tabs, one pack group per product list and the coin balance. Tabs, groups and price
 * buttons reach the view as parallel arrays, so their positions tie a tab to its group and a
 * button to its price. Prices are not known here: StorePanel writes them over the placeholder
 * captions when it draws.
 */
using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Builds the store panel: the tabs and, per tab, a grid of packs with their amount and a price button.</summary>
public static class StorePanelBuilder
{
    public const string Title = "Store";
    public const string ActiveTab = "Button_Gold";
    public const string InactiveTab = "Button_Gray";

    /// <summary>A price button's caption before the store has answered.</summary>
    public const string NoPriceCaption = "Buy";

    /// <summary>
    /// The position in this array is the option number a tab sends to ChooseTab, so the order must
    /// match the groups listed in Build.
    /// </summary>
    public static readonly string[] TabNames = { "Coins", "Wild Cards", "Combos" };
    public static readonly Vector2 PanelSize = new(1560, 940);
    private static readonly Vector2 PackSize = new(330, 290);
    private static readonly Vector2 TallPackSize = new(330, 560);

    public static StorePanel Build(SceneObject canvas, Purchaser store)
    {
        var frame = DialogFrame.Build(canvas, "StorePanel", PanelSize, Title);
        var panel = frame.Panel;
        var tabs = new SceneObject[TabNames.Length];
        var view = new StorePanel { Store = store, Tabs = tabs };
        for (var i = 0; i < TabNames.Length; i++)
        {
            // A for loop has one variable for all its passes; without this copy each handler would
            // send the final value, 3.
            var option = i;
            tabs[i] = UiFactory.PillButton(panel, "Tab" + i, InactiveTab, new Vector2(-500 + i * 330, 300), new Vector2(310, 96), TabNames[i], 40);
            tabs[i].GetComponent<Button>()!.Clicked += () => view.ChooseTab(option);
        }
        // StorePanel draws coin, wild card and combo prices into groups 0, 1 and 2, so reordering
        // these entries would put prices on the wrong packs.
        var groups = new[]
        {
            Group(panel, "CoinPackages", view, Purchaser.CoinProducts, 4),
            Group(panel, "WildCardPackages", view, Purchaser.WildCardProducts, 3),
            Group(panel, "ComboPackages", view, Purchaser.ComboProducts, 4),
        };
        view.Balance = Balance(panel);
        view.Groups = groups.Select(g => g.Root).ToArray();
        view.PackButtons = groups.Select(g => g.Buttons).ToArray();
        return frame.Attach(view);
    }

    // The coin bar of the menu lies under the store's cover; the panel shows the balance itself.
    private static SceneObject Balance(SceneObject panel)
    {
        var bar = UiFactory.Centred(panel, "Balance", new Vector2(540, 300), new Vector2(380, 96), "Panel_Dark");
        var coin = UiFactory.Centred(bar, "Coin", new Vector2(-140, 0), new Vector2(80, 80), "Coin");
        var amount = UiFactory.Label(bar, "Amount", "", 48, new Vector2(40, 0), new Vector2(270, 80));
        amount.Color = UiFactory.Gold;
        amount.AddComponent<CoinBalance>();
        return coin;
    }

    /// <summary>
    /// Lays the products out in centred rows. Buttons keep the order of the products, which
    /// StorePanel pairs with prices by index. There are heights for two rows only, so a list may
    /// hold at most twice perRow.
    /// </summary>
    private static (SceneObject Root, Button[] Buttons) Group(SceneObject panel, string name, StorePanel view, string[] products, int perRow)
    {
        var root = UiFactory.Centred(panel, name, new Vector2(0, -110), new Vector2(PanelSize.X - 100, 640));
        var buttons = new Button[products.Length];
        // One row of packs stands tall in the middle; two rows share the height.
        var oneRow = products.Length <= perRow;
        var size = oneRow ? TallPackSize : PackSize;
        for (var i = 0; i < products.Length; i++)
        {
            var row = i / perRow;
            // A short last row is centred by its own count: with seven products and four per row,
            // the second row has three, at x -370, 0 and 370.
            var inRow = Math.Min(perRow, products.Length - row * perRow);
            var x = (i % perRow - (inRow - 1) / 2f) * (size.X + 40);
            var y = oneRow ? 0f : row == 0 ? 155f : -165f;
            buttons[i] = Pack(root, products[i], new Vector2(x, y), size, view);
        }
        // Groups start hidden; StorePanel.Draw activates the one whose index is the store's chosen
        // option.
        root.SetActive(false);
        return (root, buttons);
    }

    /// <summary>
    /// The product must have a grant, since its contents decide the card's picture and text.
    /// </summary>
    private static Button Pack(SceneObject parent, string productId, Vector2 position, Vector2 size, StorePanel view)
    {
        var grant = Purchaser.GrantOf(productId)!;
        var card = UiFactory.Centred(parent, productId, position, size, "Panel_Dark");
        var top = size.Y / 2;
        var wildOnly = grant.Coins == 0;
        var iconSize = size.Y > PackSize.Y ? 150f : 120f;
        var icon = wildOnly ? new Vector2(iconSize * 0.75f, iconSize) : new Vector2(iconSize, iconSize);
        UiFactory.Centred(card, "Icon", new Vector2(0, top - 20 - iconSize / 2), icon, wildOnly ? "Card_Wild" : "CoinStack");
        var textTop = top - 30 - iconSize;
        // The text fills the space between icon and button. On a 290-high card, top is 145, so it
        // runs from -5 down to -50, ending 8 above the button's upper edge at -58.
        var textBottom = -top + 95;
        var amount = UiFactory.TextBlock(card, "Amount", Describe(grant), size.Y > PackSize.Y ? 36 : 40, new Vector2(0, (textTop + textBottom) / 2), new Vector2(size.X - 24, textTop - textBottom), bold: true);
        amount.Color = UiFactory.Gold;
        amount.Outline = UiFactory.Ink;
        var buy = UiFactory.PillButton(card, "BuyButton", "Button_Green", new Vector2(0, -top + 47), new Vector2(260, 80), NoPriceCaption, 36);
        var button = buy.GetComponent<Button>()!;
        button.Clicked += () => view.Buy(productId);
        return button;
    }

    /// <summary>What a pack gives, as its card shows it.</summary>
    public static string Describe(ProductGrant grant)
    {
        // Zero amounts are left out: one wild card and three free games give "1 Wild Card" and "3
        // Free Games" on two lines.
        var parts = new List<string>();
        if (grant.Coins > 0) parts.Add(AmountText.Of(grant.Coins) + (grant.WildCards > 0 ? " coins" : ""));
        if (grant.WildCards > 0) parts.Add(Count(grant.WildCards, "Wild Card"));
        if (grant.FreeGames > 0) parts.Add(Count(grant.FreeGames, "Free Game"));
        if (grant.SoloCards > 0) parts.Add(Count(grant.SoloCards, "Solo Card"));
        return string.Join("\n", parts);
    }

    private static string Count(int n, string thing) => string.Format(CultureInfo.CurrentCulture, "{0} {1}{2}", n, thing, n == 1 ? "" : "s");
}
