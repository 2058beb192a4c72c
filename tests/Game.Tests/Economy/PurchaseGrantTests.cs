/*
 * Checks what a paid product adds to the player and what text, flags and animation go with it. The
 * tests buy through StoreFixture.Buy, which asks the purchaser, answers the checkout and drains
 * the store, so the grant is complete when Buy returns. Balances start at 10100 coins, and the
 * reward texts collect in the fixture's list in the order they were raised.
 */
using Ferrok.Game.Tests.Support;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

/// <summary>
/// The player and the manager are static, and xUnit does not run classes of one collection in
/// parallel, so these tests cannot overwrite each other's state.
/// </summary>
[Collection("GameManager")]
public sealed class PurchaseGrantTests
{
    /// <summary>
    /// The columns are product id, coins, wild cards, free games, solo cards and reward text. The
    /// text names coins and wild cards alone: ferrok_v2_combo_1 also gives two free games and a
    /// solo card, which it leaves out, and a solo card by itself gives an empty text.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string> Grants => new()
    {
        { "ferrok_v2_coins_15000", 15000, 0, 0, 0, "+15,000 coins" },
        { "ferrok_v2_coins_450000", 450000, 0, 0, 0, "+450,000 coins" },
        { "ferrok_v2_wildcard_6", 0, 6, 0, 0, "+6 Wild Cards" },
        { "ferrok_v2_wildcard_42", 0, 42, 0, 0, "+42 Wild Cards" },
        { "ferrok_v2_solocard_1", 0, 0, 0, 1, "" },
        { "ferrok_v2_combo_1", 12000, 2, 2, 1, "+12,000 coins, +2 Wild Cards" },
        { "ferrok_v2_combo_2", 70000, 4, 4, 2, "+70,000 coins, +4 Wild Cards" },
        { "ferrok_v2_combo_3", 170000, 8, 10, 4, "+170,000 coins, +8 Wild Cards" },
        { "ferrok_v2_combo_4", 300000, 10, 15, 6, "+300,000 coins, +10 Wild Cards" },
        { "ferrok_v2_sale_coins_90000", 90000, 0, 0, 0, "+90,000 coins" },
        { "ferrok_v2_sale_wildcards_12", 0, 12, 0, 0, "+12 Wild Cards" },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void A_paid_product_grants_its_goods_and_shows_its_reward_text(string productId, int coins, int wilds, int freeGames, int solos, string message)
    {
        using var culture = new CultureScope("en-US");
        using var store = new StoreFixture();
        var before = store.Player.Score;
        store.Buy(productId);
        Assert.Equal(before + coins, store.Player.Score);
        Assert.Equal(wilds, store.Player.WildCards);
        Assert.Equal(freeGames, store.Player.FreeGames);
        Assert.Equal(solos, store.Player.RemoveCards);
        // Comparing the whole list proves that one text was raised, even where that text is empty.
        Assert.Equal(new[] { message }, store.RewardTexts);
        Assert.Equal(coins > 0, store.Purchaser.isCoinCardPurchaseComlete);
        Assert.Equal(wilds > 0, store.Purchaser.isWildCardPurchaseComlete);
        Assert.Equal(solos > 0, store.Purchaser.isSoloCardPurchaseComlete);
    }

    [Theory]
    [InlineData("en-US", "+15,000 coins")]
    [InlineData("de-DE", "+15.000 coins")]
    public void A_reward_text_writes_its_amount_in_the_players_culture(string name, string message)
    {
        using var culture = new CultureScope(name);
        using var store = new StoreFixture();
        store.Buy("ferrok_v2_coins_15000");
        Assert.Equal(new[] { message }, store.RewardTexts);
    }

    [Fact]
    public void The_boost_runs_three_hours_from_the_local_time_of_the_purchase()
    {
        using var store = new StoreFixture();
        store.Manager.Clock.Jump(TimeSpan.FromHours(2));
        // Read after the jump and before the purchase, so the end time must follow the moved clock
        // exactly.
        var now = GameManager.LocalNow;
        store.Buy(Purchaser.kProductIDBoost3hrs);
        Assert.Equal(now.AddHours(3), store.Player.LBDoubleBoostEndTime);
        Assert.Equal(new[] { "+3 hrs boost!" }, store.RewardTexts);
    }

    [Fact]
    public void The_coin_animation_runs_only_for_a_purchase_of_the_store_panel()
    {
        using var store = new StoreFixture();
        var animations = 0;
        store.Purchaser.CoinAnimationRequested += () => animations++;
        store.Buy(Purchaser.kProductIDCoins1);
        store.Buy(Purchaser.kProductIDWilds3);
        // Buy goes through the store panel's call, so the in-game purchase is answered and drained
        // by hand here.
        store.Purchaser.BuyConsumableInGame(Purchaser.kProductIDSaleCoin1);
        store.Checkout.Answer(CheckoutOutcome.Buy);
        store.Store.DeliverPending();
        // The panel's coin pack accounts for the one animation; the wild cards and the in-game
        // coin sale add none.
        Assert.Equal(1, animations);
        Assert.Equal(10100 + 15000 + 30000, store.Player.Score);
    }

    [Theory]
    [InlineData("ferrok_v2_solocard_1")]
    [InlineData("ferrok_v2_combo_2")]
    public void Every_grant_is_on_disk_before_the_purchase_is_acknowledged(string productId)
    {
        using var store = new StoreFixture();
        store.Buy(productId);
        // Taken before the restart, which replaces the player with the one read from disk.
        var granted = (store.Player.Score, store.Player.WildCards, store.Player.FreeGames, store.Player.RemoveCards);
        Assert.Empty(store.Store.Ledger!.Unacknowledged);

        // No later save of any other screen: the next run reads what the purchase saved.
        store.Restart();
        Assert.Equal(granted, (store.Player.Score, store.Player.WildCards, store.Player.FreeGames, store.Player.RemoveCards));
    }

    [Fact]
    public void Each_purchase_starts_its_reward_text_afresh()
    {
        using var store = new StoreFixture();
        store.Buy(Purchaser.kProductIDWilds3);
        store.Buy(Purchaser.kProductIDSolo1);
        store.Buy(Purchaser.kProductIDWilds1);
        // The empty middle entry is the proof: a text carried over from the first purchase would
        // show "+6 Wild Cards" again for the solo card.
        Assert.Equal(new[] { "+6 Wild Cards", "", "+1 Wild Cards" }, store.RewardTexts);
    }
}
