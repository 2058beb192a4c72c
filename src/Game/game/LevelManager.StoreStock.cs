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
