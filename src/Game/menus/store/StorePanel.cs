using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The store panel on screen: three tabs (coins, wild cards, combos), each a group of packs with
/// the store's prices. Its buttons call the scene's <see cref="Purchaser"/>; each frame it draws
/// the purchaser's chosen tab and price captions.
/// </summary>
public sealed class StorePanel : DialogPanelBase
{
    public Purchaser? Store { get; set; }

    /// <summary>The pack groups, in tab order.</summary>
    public SceneObject[] Groups { get; set; } = Array.Empty<SceneObject>();

    /// <summary>The tab buttons, in tab order.</summary>
    public SceneObject[] Tabs { get; set; } = Array.Empty<SceneObject>();

    /// <summary>The pack buttons of each group, in catalogue order.</summary>
    public Button[][] PackButtons { get; set; } = Array.Empty<Button[]>();

    /// <summary>The panel's own coin balance, where the coins of a purchase land.</summary>
    public SceneObject? Balance { get; set; }

    public override void Show()
    {
        if (Store == null || GameManager.PlayCanvasOpen) return;
        Store.ShowPurchasingCanvas();
        base.Show();
        Draw();
    }

    public override void Close()
    {
        Store?.ClosePurchasingCanvas();
        base.Close();
    }

    /// <summary>A tab's press: that group of packs shows.</summary>
    public void ChooseTab(int option)
    {
        if (!IsShowing || IsClosing) return;
        Store?.ChangeStoreOptions(option);
        Draw();
    }

    /// <summary>A pack's press.</summary>
    public void Buy(string productId)
    {
        if (!IsShowing || IsClosing) return;
        Store?.BuyConsumable(productId);
    }

    protected override void Update()
    {
        if (IsShowing) Draw();
    }

    private void Draw()
    {
        if (Store == null) return;
        for (var i = 0; i < Groups.Length; i++)
        {
            var chosen = i == Store.StoreOption;
            Groups[i].SetActive(chosen);
            Tabs[i].Picture = chosen ? StorePanelBuilder.ActiveTab : StorePanelBuilder.InactiveTab;
        }
        DrawPrices(0, Store.CoinPriceTexts);
        DrawPrices(1, Store.WildCardPriceTexts);
        DrawPrices(2, Store.ComboPriceTexts);
    }

    private void DrawPrices(int group, string[] prices)
    {
        if (group >= PackButtons.Length) return;
        var buttons = PackButtons[group];
        for (var i = 0; i < buttons.Length && i < prices.Length; i++)
        {
            var caption = buttons[i].Object.Find(UiFactory.CaptionName);
            var text = string.IsNullOrEmpty(prices[i]) ? StorePanelBuilder.NoPriceCaption : prices[i];
            if (caption != null && caption.Text != text) caption.Text = text;
        }
    }
}
