namespace Ferrok.Solitaire;

/// <summary>What the player reads when a purchase does not go through; the log keeps the reason's name.</summary>
public static class PurchaseFailureText
{
    public static string Of(PurchaseFailureReason reason) => reason switch
    {
        PurchaseFailureReason.PurchasingUnavailable => "Purchases are not available right now.",
        PurchaseFailureReason.ExistingPurchasePending => "A purchase is already in progress.",
        PurchaseFailureReason.ProductUnavailable => "This item is not available right now.",
        PurchaseFailureReason.SignatureInvalid => "The purchase could not be verified.",
        PurchaseFailureReason.UserCancelled => "The purchase was cancelled.",
        PurchaseFailureReason.PaymentDeclined => "The payment was declined.",
        PurchaseFailureReason.DuplicateTransaction => "This purchase was already made.",
        _ => "The purchase did not go through.",
    };
}
