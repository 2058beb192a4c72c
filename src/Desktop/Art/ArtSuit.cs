namespace Ferrok.Desktop.Art;

/// <summary>The four suits as the pictures know them, in catalogue order.</summary>
internal enum ArtSuit
{
    Heart,
    Diamond,
    Club,
    Spade,
}
