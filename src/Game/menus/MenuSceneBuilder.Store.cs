/*
 * Sets up the slots for store, bank, inventory and sale, and one StoreFeedback on the menu's
 * object that shows messages, rewards and flying coins. The panels reach it in two ways: the sale
 * gets it as a parameter, the bank looks it up on the menu's object when it is built.
 * BuildMenuObject must have added the Purchaser first.
 */
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The store's panels, the checkout of the desktop store and what a purchase shows; the panels are built when they first open.</summary>
public static partial class MenuSceneBuilder
{
    private static void BuildStore(SceneObject canvas, MenuManager menu)
    {
        var store = menu.Object.GetComponent<Purchaser>()!;
        menu.StorePanel = new DialogSlot<StorePanel>(() => StorePanelBuilder.Build(canvas, store));
        menu.BankPanel = new DialogSlot<BankPanel>(() => BuildBank(canvas, menu));
        menu.InventoryPanel = new DialogSlot<InventoryPanel>(() => InventoryPanel.Build(canvas));
        // Null when the store isn't the desktop one or its checkout is of another kind; no
        // checkout dialog is set up then.
        var checkout = (Purchaser.Facility as DesktopStore)?.Checkout as HeldCheckout;
        var feedback = menu.Object.AddComponent(new StoreFeedback
        {
            Store = store,
            Canvas = canvas,
            RewardTextTemplate = StoreFeedback.RewardTemplate(),
            CoinSource = canvas,
            MessagePanel = new DialogSlot<NoticeDialog>(() => StoreMessagePanel(canvas)),
            Checkout = checkout,
            CheckoutDialog = checkout == null ? null : new DialogSlot<CheckoutDialog>(() => CheckoutDialog.Build(canvas, checkout)),
        });
        // Worked out at each call. Built is read so that asking for the target doesn't build the
        // store panel; the result is null unless that panel is showing.
        feedback.CoinTarget = () => menu.StorePanel.Built is { IsShowing: true } panel ? panel.Balance : null;
        menu.SalePanel = new DialogSlot<SalePanel>(() => BuildSale(canvas, store, feedback));
        if (Exists(menu.SaleButton)) menu.SaleButton!.AddComponent(new SaleButton { TimeText = menu.SaleButton.Find("Caption") });
    }

    // Over the store panel, under the checkout.
    private static NoticeDialog StoreMessagePanel(SceneObject canvas)
    {
        var panel = NoticeDialog.Build(canvas, "StoreMessagePanel", "Store");
        panel.Object.SortOrder = DialogFrame.CoverSortOrder + 20;
        return panel;
    }

    private static BankPanel BuildBank(SceneObject canvas, MenuManager menu)
    {
        var bank = BankPanel.Build(canvas);
        // Found at the bank's first opening, after BuildStore has added it.
        var feedback = menu.Object.GetComponent<StoreFeedback>();
        bank.ShowReward = text =>
        {
            feedback?.ShowRewardText(text);
            feedback?.FlyCoins();
        };
        return bank;
    }

    private static SalePanel BuildSale(SceneObject canvas, Purchaser store, StoreFeedback feedback)
    {
        var sale = SalePanel.Build(canvas, new SaleOffer(store));
        // A sale flies the coins without the reward text that the bank also shows.
        sale.CoinsBought = feedback.FlyCoins;
        return sale;
    }

    private static bool Exists(SceneObject? obj) => Scene.Exists(obj);
}
