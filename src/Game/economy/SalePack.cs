namespace Ferrok.Solitaire;

/// <summary>One pack of the sale panel as shown: the store's price, the amount, the struck-through regular amount.</summary>
public sealed record SalePack(string ProductId, string Price, string Amount, string StruckAmount);
