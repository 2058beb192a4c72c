namespace Ferrok.Solitaire;

/// <summary>One product as the store offers it.</summary>
public sealed record StoreProduct(string Id, decimal Price, string Currency, string LocalizedPriceString, bool AvailableToPurchase);
