namespace Ferrok.Solitaire;

/// <summary>The store's content file: the products the desktop store lists and their prices.</summary>
public sealed class StoreContent
{
    public List<StoreListing> Products { get; init; } = new();

    public StoreListing? Find(string productId) => Products.FirstOrDefault(p => p.Id == productId);
}
