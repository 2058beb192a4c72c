/*
 * Turns a paid store purchase into coins, cards, free games or boost time for the player.
 * ProcessPurchase checks the transaction against the game's granted list, looks up the product's
 * grant, applies it, records the transaction and saves, in that order. Grant also leaves the
 * reward text and the completion flags that tell the rest of the game what was bought.
 */
using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

public sealed partial class Purchaser
{
    /// <summary>
    /// Grants a paid purchase once: every grant of the product, then one save that also records the
    /// transaction, and only then the acknowledgement (the answer). A transaction granted before is
    /// acknowledged without a second grant; an identifier outside the catalogue grants nothing.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        var productId = args.PurchasedProduct.Id;
        // Cleared before granting because Grant extends this text, so an earlier purchase's
        // message would otherwise run into the new one.
        RewardMessage = "";
        if (WasGranted(args.TransactionId))
        {
            Log.Info(Format("ProcessPurchase: transaction '{0}' of '{1}' was granted before; acknowledged again", args.TransactionId, productId));
            return PurchaseProcessingResult.Complete;
        }
        var grant = GrantOf(productId);
        if (grant == null)
        {
            Log.Info(Format("ProcessPurchase: FAIL. Unrecognized product: '{0}'", productId));
            return PurchaseProcessingResult.Complete;
        }
        Grant(grant, productId);
        // Must come before the save: the reward and its transaction identifier then go into the
        // same save, and a repeated delivery finds the identifier.
        RecordGranted(args.TransactionId);
        GameManager.Save();
        RewardTextShown?.Invoke(RewardMessage);
        GameManager.AnalyticsLogEvent(productId);
        return PurchaseProcessingResult.Complete;
    }

    private void Grant(ProductGrant grant, string productId)
    {
        var player = GameManager.Player;
        if (grant.Coins > 0)
        {
            GameManager.AddScore(ScoreType.Reward, grant.Coins);
            if (!isInGamePurchase) CoinAnimationRequested?.Invoke();
            Log.Info(Format("ProcessPurchase: PASS. Product: '{0}'", productId));
            RewardMessage = AmountText.Gain(grant.Coins) + " coins";
            isCoinCardPurchaseComlete = true;
        }
        if (grant.WildCards > 0)
        {
            player.WildCards += grant.WildCards;
            isWildCardPurchaseComlete = true;
            // Coins in the same grant have already set the text, so 3 cards append ", +3 Wild
            // Cards"; without coins the message is just "+3 Wild Cards".
            RewardMessage = RewardMessage.Length == 0
                ? Format("+{0} Wild Cards", grant.WildCards)
                : Format("{0}, +{1} Wild Cards", RewardMessage, grant.WildCards);
        }
        if (grant.FreeGames > 0) player.FreeGames += grant.FreeGames;
        if (grant.SoloCards > 0)
        {
            isSoloCardPurchaseComlete = true;
            player.RemoveCards += grant.SoloCards;
        }
        if (grant.BoostHours > 0)
        {
            player.LBDoubleBoostEndTime = GameManager.LocalNow.AddHours(grant.BoostHours);
            RewardMessage = Format("+{0} hrs boost!", grant.BoostHours);
        }
    }

    /// <summary>
    /// A missing game or list gives null, which is not true, so the transaction counts as not yet
    /// granted. Identifiers must match exactly, including case.
    /// </summary>
    private static bool WasGranted(string transactionId) =>
        GameManager.Game?.GrantedTransactions?.Contains(transactionId, StringComparer.Ordinal) == true;

    private static void RecordGranted(string transactionId)
    {
        var game = GameManager.Game;
        if (game == null) return;
        (game.GrantedTransactions ??= new List<string>()).Add(transactionId);
    }

    /// <summary>Lets the card game deal a purchase's cards once, and never in a later game.</summary>
    public void ClearStockPurchaseFlags()
    {
        // The coin flag is left alone here; BuyConsumable resets it when the store panel starts a
        // purchase.
        isWildCardPurchaseComlete = false;
        isSoloCardPurchaseComlete = false;
    }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
