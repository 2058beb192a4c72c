namespace Ferrok.Solitaire;

/// <summary>The store facility once it is ready: its products, purchases and acknowledgements.</summary>
public interface IStoreController
{
    /// <summary>Every registered product, with its localised price; unlisted ones are not available for purchase.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The product with this identifier, or null when it was not registered.</summary>
    StoreProduct? WithId(string productId);

    /// <summary>Opens the checkout; the answer comes later as a completed or a failed purchase.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>Acknowledges a purchase the listener answered as pending.</summary>
    void ConfirmPendingPurchase(string transactionId);
}
