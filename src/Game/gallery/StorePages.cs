/*
 * Opens the store, the free coins, the inventory and the sale, each with the player or game state
 * its page is meant to show. State is written straight into GameManager before the dialog opens,
 * and stays changed afterwards, so a page sets the values it depends on itself. Menu pages work
 * through the app's menu, while the Game page works on the level and its wild card purchase.
 */
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The gallery's pages of the store, the bank, the inventory and the sale.</summary>
public static class StorePages
{
    /// <summary>A product the store file does not list: the message panel says so.</summary>
    public const string UnlistedProduct = "ferrok_v2_gallery_unlisted";

    public static IEnumerable<DialogGalleryPage> Menu() => new DialogGalleryPage[]
    {
        new("Store, coins", false, app => app.Menu!.ShowBuyPanel()),
        new("Store, wild cards", false, app => StoreTab(app, 1)),
        new("Store, combos", false, app => StoreTab(app, 2)),
        new("Store, checkout", false, app =>
        {
            app.Menu!.ShowBuyPanel();
            // Bought with the store panel already open, so the checkout comes up over it.
            Store(app).BuyConsumable(Purchaser.kProductIDCombo2);
        }),
        new("Store, message", false, app =>
        {
            app.Menu!.ShowBuyPanel();
            Store(app).BuyConsumable(UnlistedProduct);
        }),
        new("Free coins, collectable", false, app => Bank(app, TimeSpan.FromHours(-1))),
        new("Free coins, growing back", false, app => Bank(app, TimeSpan.FromMinutes(12))),
        new("Free coins, thank you", false, app =>
        {
            // Opening the bank comes first because the callback is called on its built view,
            // passing a finished video without one being played.
            Bank(app, TimeSpan.FromHours(-1));
            app.Menu!.BankPanel!.Built!.Bank.PlayRewardVideoCallback(ShowResult.Finished);
        }),
        new("Inventory", false, app =>
        {
            GameManager.Player.WildCards = 4;
            GameManager.Player.FreeGames = 4;
            GameManager.Player.RemoveCards = 2;
            app.Menu!.ShowInventoryDialog(true);
        }),
        new("Sale, coins", false, app => Sale(app, wild: false)),
        new("Sale, wild cards", false, app => Sale(app, wild: true)),
    };

    public static IEnumerable<DialogGalleryPage> Game() => new DialogGalleryPage[]
    {
        new("Checkout, a wild card in the game", true, app =>
        {
            // Both stocks run out: their buy buttons come up under the checkout.
            GameManager.Player.WildCards = 0;
            GameManager.Player.RemoveCards = 0;
            // The counts were changed directly on the player, so the level's two labels are set to
            // match by hand.
            app.Level.SetWildCardText(0);
            app.Level.SetRemoveCardText(0);
            app.Level.BuyWildCard();
        }),
    };

    private static Purchaser Store(SolitaireApp app) => app.Menu!.Object.GetComponent<Purchaser>()!;

    private static void StoreTab(SolitaireApp app, int tab)
    {
        app.Menu!.ShowBuyPanel();
        app.Menu.StorePanel!.Built!.ChooseTab(tab);
    }

    /// <summary>
    /// The sign of the span picks the state: minus one hour puts the time in the past, so the coins
    /// are collectable; plus 12 minutes leaves them growing back.
    /// </summary>
    private static void Bank(SolitaireApp app, TimeSpan untilFreeCoins)
    {
        GameManager.Player.NextFreeCoinsTime = GameManager.LocalNow + untilFreeCoins;
        app.Menu!.OpenFreeStuff();
    }

    private static void Sale(SolitaireApp app, bool wild)
    {
        // One manager serves the whole method: its items are created first, and both offers are
        // then drawn from them.
        var sales = new SaleManager();
        if (wild) sales.CreateWildCardSaleItems();
        else sales.CreateCoinSaleItems();
        // Replaces any sale already running; the end time is a full SaleDuration from now, and the
        // flag must match the kind of items created.
        GameManager.Game.SaleEvent = new SaleEventInfo
        {
            SaleEndTime = GameManager.LocalNow + SaleManager.SaleDuration,
            Sale1 = sales.GetRandomSale1(),
            Sale2 = sales.GetRandomSale2(),
            IsWildCardSale = wild,
        };
        app.Menu!.ShowSale();
    }
}
