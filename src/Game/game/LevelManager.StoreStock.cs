using Ferrok.Engine;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    /// <summary>The store the in-game buy buttons buy through; the scene's purchaser when not set.</summary>
    public Purchaser? Store { get; set; }

    private bool _storeLookedUp;

    // The purchaser sits on the menu object, built with the scene: one search is enough.
    private Purchaser? FindStore()
    {
        if (Store != null || _storeLookedUp) return Store;
        _storeLookedUp = true;
        return Store = Scene.FindComponent<Purchaser>();
    }

    /// <summary>Where a shown in-game buy button stands on its row.</summary>
    public const float BuyButtonShownY = AnimationHelper.BottomButtonUpY;

    /// <summary>The in-game wild buy button: one wild card from the store.</summary>
    public void BuyWildCard() => FindStore()?.BuyConsumableItem(Purchaser.kProductIDWilds1);

    /// <summary>The in-game solo buy button: one solo card from the store.</summary>
    public void BuySoloCard() => FindStore()?.BuyConsumableItem(Purchaser.kProductIDSolo1);

    // The stocks beside the board come with the levels that deal them.
    private static bool LevelHasWildStock(PlayerInfo player) => player.CompletedLevel > 4 || player.CurrentLevel > 4;

    private static bool LevelHasSoloStock(PlayerInfo player) => player.CompletedLevel > 9 || player.CurrentLevel > 9;

    /// <summary>After the deal: a buy button stands under each stock the player has run out of.</summary>
    private void OfferInGameBuyButtons()
    {
        var player = GameManager.Player;
        OfferWildCardBuyButton(LevelHasWildStock(player) && player.WildCards <= 0);
        OfferSoloCardBuyButton(LevelHasSoloStock(player) && player.RemoveCards <= 0);
    }

    private void OfferWildCardBuyButton(bool offered) => OfferBuyButton(View.InGameWildCardBuyButton, offered, store => store.InGameWildCardText);

    private void OfferSoloCardBuyButton(bool offered) => OfferBuyButton(View.InGameRemoveCardsBuyButton, offered, store => store.InGameSoloCardText);

    // The caption is the store's own price text, read once the store has given its prices.
    private void OfferBuyButton(SceneObject? button, bool offered, Func<Purchaser, string> price)
    {
        if (!Exists(button)) return;
        var store = FindStore();
        if (!offered || store == null)
        {
            AnimationHelper.MoveBottomButton(button, AnimationHelper.BottomButtonDownY);
            return;
        }
        if (string.IsNullOrWhiteSpace(store.InGameWildCardText)) store.GetPriceInfo();
        SetText(button!.Find(UiFactory.CaptionName), price(store));
        AnimationHelper.MoveBottomButton(button, BuyButtonShownY);
    }

    /// <summary>
    /// A wild or solo purchase made before this deal (in the store, a sale or a combo) is already in
    /// the stock the deal lays out; left set, its flag would lay that stock out a second time.
    /// </summary>
    internal void ClearStorePurchaseFlags() => FindStore()?.ClearStockPurchaseFlags();

    /// <summary>Each frame of a game: wild or solo cards bought in it join the stock beside the board at once, once.</summary>
    internal void CheckStorePurchases()
    {
        var store = FindStore();
        if (store == null) return;
        var player = GameManager.Player;
        if (store.isWildCardPurchaseComlete)
        {
            store.isWildCardPurchaseComlete = false;
            AnimationHelper.MoveBottomButton(View.InGameWildCardBuyButton, AnimationHelper.BottomButtonDownY);
            RemoveLaidOutStock(SuitType.Wild);
            CreateWildCards(player.WildCards, _wildCardZPosition.Z);
        }
        if (store.isSoloCardPurchaseComlete)
        {
            store.isSoloCardPurchaseComlete = false;
            AnimationHelper.MoveBottomButton(View.InGameRemoveCardsBuyButton, AnimationHelper.BottomButtonDownY);
            RemoveLaidOutStock(SuitType.RemoveSeven);
            CreateRemoveCards(player.RemoveCards, _wildCardZPosition.Z);
        }
    }

    // The stock is laid out from the profile's count, so what lies beside the board goes first;
    // a solo card whose run is under way is no longer stock and stays.
    private void RemoveLaidOutStock(SuitType suit)
    {
        foreach (var card in CardObjects.Where(c => c.CardInfo.Suit == suit && c.CardState == CardStateType.Tableau).ToList())
        {
            if (card.Object == _selectedRemoveSevenCard) continue;
            Scene.Destroy(card.Object);
            _cardObjects.Remove(card);
        }
    }
}
