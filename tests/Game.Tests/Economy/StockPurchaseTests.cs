/*
 * Joins a real level to the desktop store and checks how bought wild and solo cards reach the
 * stock. The constructor connects store, purchaser and level; Buy then runs a purchase from
 * request to delivery. The tests differ in whether Buy comes before or after the game starts:
 * earlier purchases are laid out with the deal, later ones are added to the running game.
 */
using System.Globalization;
using Ferrok.Engine;
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

/// <summary>Wild and solo cards bought through the store reach the stock beside the board exactly once.</summary>
[Collection("GameManager")]
public sealed class StockPurchaseTests : IDisposable
{
    private const Tutorials StockSeen = Tutorials.WildCard | Tutorials.SoloCard | Tutorials.BonusScreen;

    private readonly GameFixture _game = new();
    private readonly HeldCheckout _checkout = new();
    private readonly DesktopStore _store;
    private readonly Purchaser _purchaser = new();

    public StockPurchaseTests()
    {
        // Static purchaser state from an earlier test is cleared before this store becomes the
        // facility and the purchaser is initialized against it.
        Purchaser.ResetProcessState();
        _store = new DesktopStore(StoreContentFile.Load(Resources.NextToProgram()), _game.Manager.Folder.Path, _game.Manager.Clock,
            _checkout, CultureInfo.GetCultureInfo("en-US"));
        Purchaser.Facility = _store;
        _purchaser.InitializePurchasing();
        _store.DeliverPending();
        _game.Level.Store = _purchaser;
        _game.UseLayout(() => GameFixture.Row(9));
        _game.Player.SeenTutorials |= StockSeen;
    }

    public void Dispose()
    {
        Purchaser.ResetProcessState();
        _game.Dispose();
    }

    private void Buy(string productId)
    {
        _purchaser.BuyConsumableItem(productId);
        _checkout.Answer(CheckoutOutcome.Buy);
        _store.DeliverPending();
    }

    /// <summary>
    /// The profile starts with 2 wild cards and 1 solo card. Combo1 adds 2 and 1, giving 4 and 2; a
    /// solo value of 0 marks a product without solo cards.
    /// </summary>
    [Theory]
    [InlineData(Purchaser.kProductIDWilds2, 4, 0)]
    [InlineData(Purchaser.kProductIDSolo1, 2, 2)]
    [InlineData(Purchaser.kProductIDCombo1, 4, 2)]
    public void A_purchase_made_before_the_game_is_laid_out_by_the_deal_alone(string productId, int wilds, int solos)
    {
        _game.Player.WildCards = 2;
        _game.Player.RemoveCards = 1;
        Buy(productId);
        _game.Start(10);
        _game.Host.RunFor(1);

        // Both flags must be down once the cards are dealt; one left up could add the same cards
        // to the stock again.
        Assert.False(_purchaser.isWildCardPurchaseComlete);
        Assert.False(_purchaser.isSoloCardPurchaseComlete);
        Assert.Equal(wilds, _game.StockCards(SuitType.Wild).Count);
        // When no solo card was bought, the one already in the profile is still laid out, hence at
        // least 1.
        Assert.Equal(Math.Max(solos, 1), _game.StockCards(SuitType.RemoveSeven).Count);
    }

    [Theory]
    [InlineData(Purchaser.kProductIDWilds1, SuitType.Wild, 3)]
    [InlineData(Purchaser.kProductIDSolo1, SuitType.RemoveSeven, 2)]
    public void A_card_bought_during_a_game_joins_the_stock_at_once_and_once(string productId, SuitType suit, int expected)
    {
        _game.Player.WildCards = 2;
        _game.Player.RemoveCards = 1;
        _game.Start(10);
        Buy(productId);
        _game.Host.Step();
        Assert.Equal(expected, _game.StockCards(suit).Count);
        // Two more seconds of frames would reveal a card being added a second time.
        _game.Host.RunFor(2);
        Assert.Equal(expected, _game.StockCards(suit).Count);
    }
}
