namespace Ferrok.Solitaire;

/// <summary>
/// What the store facility tells the game. Every call arrives on the main thread, from the frame
/// loop's drain of the facility's queue.
/// </summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(string error);

    /// <summary>A paid purchase to grant; <see cref="PurchaseProcessingResult.Complete"/> acknowledges it at once.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason);
}
