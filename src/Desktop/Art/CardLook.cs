using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// How the card faces are drawn: two-colour or four-colour suits, normal or large corner marks.
/// The picture loader reads <see cref="Current"/> while it draws, so a change is one swap of an
/// immutable value; faces already drawn keep the old look until they are drawn again.
/// </summary>
internal sealed record CardLook(bool FourColour, bool LargeIndex)
{
    public static readonly SKColor Clubs = SKColor.Parse("#1C8A3C");
    public static readonly SKColor Diamonds = SKColor.Parse("#1F5BD6");

    private static volatile CardLook _current = new(false, false);

    public static CardLook Current
    {
        get => _current;
        set => _current = value;
    }

    /// <summary>The ink of a suit's marks: hearts red and spades black in both decks.</summary>
    public SKColor ColorOf(ArtSuit suit) => !FourColour ? SuitShapes.ColorOf(suit) : suit switch
    {
        ArtSuit.Club => Clubs,
        ArtSuit.Diamond => Diamonds,
        _ => SuitShapes.ColorOf(suit),
    };

    /// <summary>A pale wash of the suit's colour, for the glow behind an Ace.</summary>
    public SKColor GlowOf(ArtSuit suit) => FourColour && suit is ArtSuit.Club or ArtSuit.Diamond
        ? Palette.Lighter(ColorOf(suit), 0.7f)
        : SuitShapes.IsRed(suit) ? SKColor.Parse("#FFB3C1") : SKColor.Parse("#C8C4EE");
}
