namespace Ferrok.Desktop.Art;

/// <summary>What sets one band member apart: the hair-do and headwear drawn around the same friendly face.</summary>
internal enum MonsterStyle
{
    Plain,
    Jack,
    Queen,
    King,
}
