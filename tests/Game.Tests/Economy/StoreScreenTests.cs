/*
 * Plays purchases through the real screens: menu button, store tab, pack button, checkout button,
 * then the balance, messages and inventory the player sees. Menu builds the game, OpenStore brings
 * up a tab and BuyAt carries one purchase through to its answer, so BuyAt needs the panel from
 * OpenStore with the same tab showing. The purchaser and the feedback are components of the menu
 * object, and the dialogs are looked up in the scene. Frames advance only when a test steps or
 * runs the host.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

/// <summary>The store, its checkout and the inventory as the player reaches them: through the menu's buttons.</summary>
[Collection("GameManager")]
public sealed class StoreScreenTests
{
    private const Tutorials MenuSeen = Tutorials.NewPlayer | Tutorials.BonusScreen | Tutorials.RewardScreen | Tutorials.LeaderboardScreen;
    private const int StartScore = 10100;

    /// <summary>
    /// The caller's changes run last, so they can override the level and the seen tutorials set
    /// here.
    /// </summary>
    private static MenuFixture Menu(Action<PlayerInfo>? profile = null) =>
        new MenuFixture(profile: p =>
        {
            p.CompletedLevel = 3;
            p.SeenTutorials = MenuSeen;
            profile?.Invoke(p);
        }).ToMenu();

    private static Purchaser Store(MenuFixture game) => game.Menu.Object.GetComponent<Purchaser>()!;

    private static StoreFeedback Feedback(MenuFixture game) => game.Menu.Object.GetComponent<StoreFeedback>()!;

    /// <summary>
    /// The store has to be showing after a single step. The tab is pressed after a further 1.1
    /// seconds, and the step that follows lets the change take effect before the panel is returned.
    /// </summary>
    private static StorePanel OpenStore(MenuFixture game, int tab)
    {
        game.Press(game.Menu.mainMenu!.Find("StoreButton"));
        game.Host.Step();
        var panel = game.Menu.StorePanel!.Built;
        Assert.True(panel is { IsShowing: true } && panel.Object.ActiveInHierarchy, "the store did not show in the next frame");
        game.Host.RunFor(1.1);
        game.Press(panel!.Tabs[tab]);
        game.Host.Step();
        return panel;
    }

    // The pack's button, then the checkout's answer, then the frames that hand the store's answer over.
    private static void BuyAt(MenuFixture game, StorePanel panel, int tab, int pack, string answer)
    {
        game.Press(panel.PackButtons[tab][pack].Object);
        game.Host.Step();
        // Looked up after the step, since the pack button is what brings the checkout up.
        var checkout = game.Host.Scene.FindComponent<CheckoutDialog>();
        Assert.True(checkout is { IsShowing: true }, "the checkout did not show");
        game.Host.RunFor(1.1);
        // The answer is the name of a button in the checkout: BuyButton, CancelButton or
        // DeclineButton.
        game.Press(checkout!.Object.FindDeep(answer));
        game.Host.RunFor(0.3);
    }

    [Fact]
    public void The_checkout_opens_with_the_keyboard_on_cancel_so_enter_never_pays()
    {
        using var game = Menu();
        var panel = OpenStore(game, 0);
        game.Press(panel.PackButtons[0][0].Object);
        game.Host.RunFor(1.1);

        Assert.Equal("CancelButton", game.Host.Scene.Input.Ring.Current?.Name);
        // Enter acts on whatever the focus ring holds, here the cancel button, so the checkout
        // closes and the balance stays at 10100.
        game.Host.Scene.Input.Key(Key.Enter);
        game.Host.RunFor(1);
        Assert.Equal(StartScore, game.Player.Score);
        // The pattern accepts a dialog that is gone from the scene as well as one that is merely
        // hidden.
        Assert.True(game.Host.Scene.FindComponent<CheckoutDialog>() is not { IsShowing: true });
    }

    /// <summary>
    /// The scene can hold several notice dialogs, so the store's is picked by object name; null
    /// means it has not been built.
    /// </summary>
    private static NoticeDialog? MessagePanel(MenuFixture game) =>
        game.Host.Scene.FindComponents<NoticeDialog>().FirstOrDefault(d => d.Object.Name == "StoreMessagePanel");

    [Fact]
    public void The_first_coin_pack_bought_and_paid_raises_the_balance_and_says_so()
    {
        using var game = Menu();
        var panel = OpenStore(game, 0);
        // The caption must be the purchaser's own price text, so panel and store cannot show
        // different prices.
        Assert.Equal(Store(game).CoinPriceTexts[0], panel.PackButtons[0][0].Object.Find(UiFactory.CaptionName)!.Text);

        BuyAt(game, panel, 0, 0, "BuyButton");

        Assert.Equal(StartScore + 15000, game.Player.Score);
        var reward = Feedback(game).LastRewardText;
        Assert.True(reward is { ActiveInHierarchy: true }, "no reward text on screen");
        Assert.Equal(AmountText.Gain(15000) + " coins", reward!.Text);
        // Coins bought in the store panel also start the coin animation, whose objects are
        // children of the feedback canvas.
        Assert.Contains(Feedback(game).Canvas!.Children, c => c.Name == "FlyingCoin");
        Assert.True(MessagePanel(game) is not { IsShowing: true });
    }

    /// <summary>
    /// A null message stands for a cancellation, after which no message panel may show; a declined
    /// payment must be explained.
    /// </summary>
    [Theory]
    [InlineData("CancelButton", null)]
    [InlineData("DeclineButton", "The payment was declined.")]
    public void A_checkout_left_without_paying_grants_nothing_and_names_only_a_failure(string answer, string? message)
    {
        using var game = Menu();
        var panel = OpenStore(game, 1);
        BuyAt(game, panel, 1, 0, answer);

        Assert.Equal((StartScore, 0), (game.Player.Score, game.Player.WildCards));
        var shown = MessagePanel(game);
        if (message == null)
        {
            Assert.True(shown is not { IsShowing: true }, "a cancellation showed a message");
            return;
        }
        Assert.True(shown is { IsShowing: true }, "the failure was not shown");
        Assert.Equal(message, shown!.MessageText!.Text);
    }

    [Fact]
    public void The_second_combo_shows_in_the_inventory()
    {
        using var game = Menu();
        var panel = OpenStore(game, 2);
        // Tab 2 holds the combos and pack 1 is the second of them: 70000 coins, 4 wild cards, 4
        // free games and 2 solo cards.
        BuyAt(game, panel, 2, 1, "BuyButton");
        // The store is closed and given a second to go before the menu's inventory button is
        // pressed.
        game.Menu.CloseBuyPanel();
        game.Host.RunFor(1);

        game.Press(game.Menu.mainMenu!.Find("InventoryButton"));
        game.Host.Step();
        var inventory = game.Menu.InventoryPanel!.Built;
        Assert.True(inventory is { IsShowing: true }, "the inventory did not show in the next frame");
        Assert.Equal(StartScore + 70000, game.Player.Score);
        Assert.Equal(("4", "4", "2"), (inventory!.Counts[InventoryRowKind.WildCards].Text,
            inventory.Counts[InventoryRowKind.FreeGames].Text, inventory.Counts[InventoryRowKind.SoloCards].Text));
    }

    [Fact]
    public void A_negative_count_in_the_profile_shows_as_zero()
    {
        // The profile itself keeps -3; the check is on the displayed count, which must not fall
        // below zero.
        using var game = Menu(p => p.RemoveBombs = -3);
        game.Press(game.Menu.mainMenu!.Find("InventoryButton"));
        game.Host.Step();
        Assert.Equal("0", game.Menu.InventoryPanel!.Built!.Counts[InventoryRowKind.RemoveBombs].Text);
    }
}
