namespace Ferrok.Solitaire;

/// <summary>One row of the inventory screen: what, how many, and the width of its icon's frame.</summary>
public sealed record InventoryRow(InventoryRowKind Kind, int Quantity, int IconWidth);
