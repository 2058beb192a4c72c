using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The store, the free-stuff bank, the inventory and the sale: each panel built the first time it opens.</summary>
public sealed partial class MenuManager
{
    public DialogSlot<StorePanel>? StorePanel { get; set; }
    public DialogSlot<BankPanel>? BankPanel { get; set; }
    public DialogSlot<InventoryPanel>? InventoryPanel { get; set; }
    public DialogSlot<SalePanel>? SalePanel { get; set; }

    /// <summary>A sale offered on the return from a game: its panel and button show and the sale is saved.</summary>
    private bool OfferSale()
    {
        if (!SaleManager.Instance.ShowSale()) return false;
        Show(SaleButton, true);
        SalePanel?.Show();
        GameManager.Save();
        return true;
    }

    private void CloseStorePanels()
    {
        StorePanel?.Close();
        BankPanel?.Close();
        InventoryPanel?.Close();
    }
}
