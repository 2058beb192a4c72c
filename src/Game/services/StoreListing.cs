namespace Ferrok.Solitaire;

/// <summary>One product of the store's content file: its price in a currency and whether it is on sale.</summary>
public sealed class StoreListing
{
    public string Id { get; init; } = "";
    public decimal Price { get; init; }
    public string Currency { get; init; } = "";
    public bool Listed { get; init; } = true;
}
