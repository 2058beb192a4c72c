namespace Ferrok.Solitaire;

/// <summary>Why a purchase did not go through; the log names it, the player reads <see cref="PurchaseFailureText"/>.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}
