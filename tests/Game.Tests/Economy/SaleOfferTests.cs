/*
 * Checks the limited-time sale: what its two packs display, when buying one ends it, and which
 * background it picks. A test opens a StoreFixture, puts a sale into GameManager.Game, and drives
 * SaleOffer through Show, PurchaseHandler and CheckCoinPurchase. The checkout's answer takes
 * effect only at DeliverPending, so that call stands between answering and asserting. The sale
 * lives in shared game state, which is why the class runs in the GameManager collection.
 */
using System.Globalization;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

[Collection("GameManager")]
public sealed class SaleOfferTests
{
    /// <summary>
    /// Stores the sale in GameManager.Game and returns the same object, so a test can still change
    /// a pack or read IsInSalePeriod afterwards. Call it after the StoreFixture is built, because
    /// the fixture reloads the game record.
    /// </summary>
    private static SaleEventInfo PutSale(bool wild = false) => GameManager.Game.SaleEvent = new SaleEventInfo
    {
        SaleEndTime = GameManager.LocalNow.AddMinutes(30),
        IsWildCardSale = wild,
        Sale1 = new SaleInfo { CoinAmount = 60000, CoinPrevAmount = 31500, ProductId = Purchaser.kProductIDSaleCoin3 },
        Sale2 = new SaleInfo { CoinAmount = 150000, CoinPrevAmount = 74250, ProductId = Purchaser.kProductIDSaleCoin5 },
    };

    [Fact]
    public void The_packs_show_the_stores_prices_and_the_regular_amount_struck_through()
    {
        using var store = new StoreFixture();
        PutSale();
        // The culture is passed in so that 60000 is written as 60,000 whatever the machine's own
        // settings are.
        var packs = new SaleOffer(store.Purchaser, CultureInfo.GetCultureInfo("en-US")).GetSaleInfo();
        Assert.Equal(new[]
        {
            new SalePack("ferrok_v2_sale_coins_60000", "$1.99", "60,000", "<s color=#F33434>31,500</s>"),
            new SalePack("ferrok_v2_sale_coins_150000", "$4.99", "150,000", "<s color=#F33434>74,250</s>"),
        }, packs);
    }

    [Fact]
    public void A_pack_the_store_does_not_have_stops_the_filling_there()
    {
        using var store = new StoreFixture();
        // Only the first pack is unknown and the second is still on sale, so an empty result shows
        // that filling stops rather than skipping.
        PutSale().Sale1!.ProductId = "ferrok_v2_sale_coins_unknown";
        Assert.Empty(new SaleOffer(store.Purchaser).GetSaleInfo());
    }

    [Fact]
    public void A_coin_pack_bought_from_the_sale_ends_it_and_a_failure_shows_no_message()
    {
        using var store = new StoreFixture();
        var sale = PutSale();
        var offer = new SaleOffer(store.Purchaser);
        offer.Show();
        offer.PurchaseHandler(sale.Sale1!.ProductId!);
        // The declined try comes first: the sale must survive it, so that the same offer can sell
        // the pack on the second try.
        store.Checkout.Answer(CheckoutOutcome.DeclinePayment);
        store.Store.DeliverPending();
        Assert.Null(store.Purchaser.MessageText);
        Assert.False(offer.CheckCoinPurchase());

        offer.PurchaseHandler(sale.Sale1.ProductId!);
        store.Checkout.Answer(CheckoutOutcome.Buy);
        store.Store.DeliverPending();
        Assert.True(offer.CheckCoinPurchase());
        Assert.False(sale.IsInSalePeriod);
        Assert.Equal(10100 + 60000, store.Player.Score);
        Assert.Null(SaleOffer.TimeLeftText());
    }

    [Fact]
    public void A_coin_pack_bought_earlier_in_the_store_does_not_end_a_newly_shown_sale()
    {
        using var store = new StoreFixture();
        // This coin purchase completes before Show, so it must not count as one made from the
        // sale.
        store.Buy(Purchaser.kProductIDCoins1);
        var sale = PutSale(wild: true);
        sale.Sale1!.ProductId = Purchaser.kProductIDSaleWild1;
        var offer = new SaleOffer(store.Purchaser);
        offer.Show();
        Assert.False(offer.CheckCoinPurchase());

        offer.PurchaseHandler(Purchaser.kProductIDSaleWild1);
        store.Checkout.Answer(CheckoutOutcome.Buy);
        store.Store.DeliverPending();
        Assert.False(offer.CheckCoinPurchase());
        Assert.True(sale.IsInSalePeriod);
        Assert.Equal(2, store.Player.WildCards);
        // The fixture's clock does not move during the test, so the full thirty minutes are still
        // left.
        Assert.Equal("30:00", SaleOffer.TimeLeftText());
    }

    [Fact]
    public void A_coin_grant_that_arrives_while_the_sale_shows_does_not_end_it_once_a_pack_is_bought()
    {
        using var store = new StoreFixture();
        var sale = PutSale(wild: true);
        var offer = new SaleOffer(store.Purchaser);
        offer.Show();
        // For example a coin pack paid in an earlier run and delivered again now.
        store.Purchaser.isCoinCardPurchaseComlete = true;
        // The coin flag was raised after Show but by no purchase from this sale, and the pack
        // bought here holds wild cards, so the sale has to stay open.
        offer.PurchaseHandler(Purchaser.kProductIDSaleWild2);
        store.Checkout.Answer(CheckoutOutcome.Buy);
        store.Store.DeliverPending();
        Assert.False(offer.CheckCoinPurchase());
        Assert.True(sale.IsInSalePeriod);
    }

    /// <summary>
    /// With 3 pictures the valid indexes are 0 to 2: 2 is kept, while 7 and -1 fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(-1, 3, 0)]
    public void A_background_index_outside_the_pictures_shows_the_first(int index, int pictures, int expected) =>
        Assert.Equal(expected, SaleOffer.BackgroundIndex(new SaleEventInfo { SaleBackgroundIndex = index }, pictures));
}
