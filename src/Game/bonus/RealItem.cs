namespace Ferrok.Solitaire;

/// <summary>One symbol on a reel's strip; <see cref="Image"/> names its picture.</summary>
public sealed record RealItem(string Image, ReelItemType ReelItem);
