/*
 * Covers the ways a purchase can end other than a plain grant, along with the prices and the
 * restore call. A request goes to the purchaser, the held checkout waits until the test answers
 * it, and DeliverPending carries the outcome back to the purchaser. Tests therefore set the three
 * steps out one by one where the order matters. Failures are judged by the purchaser's message
 * text, the log and an empty ledger.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

[Collection("GameManager")]
public sealed class StoreOutcomeTests
{
    /// <summary>
    /// A null message means the player is told nothing: this holds for a cancellation anywhere and
    /// for a declined payment from a sale. The reason is logged in all four cases.
    /// </summary>
    [Theory]
    [InlineData(CheckoutOutcome.Cancel, false, null, "UserCancelled")]
    [InlineData(CheckoutOutcome.DeclinePayment, false, "The payment was declined.", "PaymentDeclined")]
    [InlineData(CheckoutOutcome.Cancel, true, null, "UserCancelled")]
    [InlineData(CheckoutOutcome.DeclinePayment, true, null, "PaymentDeclined")]
    public void A_purchase_not_paid_grants_nothing_and_tells_the_failure_in_words_only_in_the_store_panel(CheckoutOutcome outcome, bool fromSale, string? message, string reason)
    {
        using var store = new StoreFixture();
        using var log = new LogRecorder();
        if (fromSale) store.Purchaser.BuyConsumableInGame(Purchaser.kProductIDCoins1);
        else store.Purchaser.BuyConsumable(Purchaser.kProductIDCoins1);
        store.Checkout.Answer(outcome);
        store.Store.DeliverPending();

        Assert.Equal(10100, store.Player.Score);
        Assert.Equal(message, store.Purchaser.MessageText);
        Assert.Empty(store.Store.Ledger!.Transactions);
        Assert.Empty(store.RewardTexts);
        Assert.True(log.Has($"OnPurchaseFailed: FAIL. Product: 'ferrok_v2_coins_15000', PurchaseFailureReason: {reason}"));
    }

    [Fact]
    public void The_answer_reaches_the_game_only_when_the_frame_drains_the_store()
    {
        using var store = new StoreFixture();
        store.Purchaser.BuyConsumable(Purchaser.kProductIDCoins1);
        store.Checkout.Answer(CheckoutOutcome.Buy);
        // The payment is already answered, yet the balance must not move until the drain on the
        // next line.
        Assert.Equal(10100, store.Player.Score);
        store.Store.DeliverPending();
        Assert.Equal(25100, store.Player.Score);
    }

    [Theory]
    [InlineData(false)] // listed as not on sale
    [InlineData(true)]  // not in the file at all
    public void A_product_the_store_file_does_not_offer_is_unavailable(bool leaveOut)
    {
        // Either the file holds just another product, or it holds this one with Listed set to
        // false. The player must see the same message for both.
        var content = new StoreContent
        {
            Products = leaveOut
                ? new() { new StoreListing { Id = Purchaser.kProductIDCoins2, Price = 1.99m, Currency = "USD" } }
                : new() { new StoreListing { Id = Purchaser.kProductIDCoins1, Price = 0.99m, Currency = "USD", Listed = false } },
        };
        using var store = new StoreFixture(content);
        store.Purchaser.BuyConsumable(Purchaser.kProductIDCoins1);
        // No checkout may open for a product that cannot be sold.
        Assert.Null(store.Checkout.Current);
        Assert.Equal("Product unavailable", store.Purchaser.MessageText);
    }

    [Fact]
    public void Buying_before_the_store_is_ready_cannot_reach_the_store()
    {
        using var store = new StoreFixture();
        Purchaser.ResetProcessState();
        // Created after the reset and without InitializePurchasing, so it has no store to turn to.
        var purchaser = new Purchaser();
        purchaser.BuyConsumable(Purchaser.kProductIDCoins1);
        Assert.Equal("Unable to connect to the store", purchaser.MessageText);
    }

    [Fact]
    public void A_second_purchase_while_the_checkout_is_open_is_refused()
    {
        using var store = new StoreFixture();
        store.Purchaser.BuyConsumable(Purchaser.kProductIDCoins1);
        store.Purchaser.BuyConsumable(Purchaser.kProductIDCoins2);
        // Delivers the refusal of the second request while the first checkout is still open.
        store.Store.DeliverPending();
        Assert.Equal(PurchaseFailureText.Of(PurchaseFailureReason.ExistingPurchasePending), store.Purchaser.MessageText);
        store.Checkout.Answer(CheckoutOutcome.Buy);
        store.Store.DeliverPending();
        // The answer still belongs to the first request: its 15000 coins arrive, and the refused
        // pack adds nothing.
        Assert.Equal(10100 + 15000, store.Player.Score);
    }

    [Fact]
    public void Prices_fill_the_store_panel_and_the_in_game_buttons_in_catalogue_order()
    {
        using var store = new StoreFixture();
        // Indexes count from zero, so CoinPriceTexts[6] is the seventh coin pack. The dollar form
        // comes from the en-US culture that StoreFixture gives the store, not from the machine's.
        Assert.Equal("$0.99", store.Purchaser.CoinPriceTexts[0]);
        Assert.Equal("$27.99", store.Purchaser.CoinPriceTexts[6]);
        Assert.Equal("$29.99", store.Purchaser.WildCardPriceTexts[5]);
        Assert.Equal("$34.99", store.Purchaser.ComboPriceTexts[3]);
        Assert.Equal("$0.99", store.Purchaser.InGameWildCardText);
        Assert.Equal("$0.99", store.Purchaser.InGameSoloCardText);
        Assert.False(store.Purchaser.IsRestoreButtonShown);
    }

    [Fact]
    public void Restoring_is_not_supported_here_and_says_so()
    {
        using var store = new StoreFixture();
        using var log = new LogRecorder();
        store.Purchaser.RestorePurchases();
        // Compares the start of the line alone, because the platform named after it differs
        // between machines.
        Assert.Single(log.Lines, l => l.StartsWith("RestorePurchases FAIL. Not supported on this platform. Current = ", StringComparison.Ordinal));
    }
}
