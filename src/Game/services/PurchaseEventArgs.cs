namespace Ferrok.Solitaire;

/// <summary>A paid purchase handed to the game: the product and the store's transaction id.</summary>
public sealed record PurchaseEventArgs(StoreProduct PurchasedProduct, string TransactionId);
