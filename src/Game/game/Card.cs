using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>
/// A card as data. The game changes suit, value, pictures, state and slot of a dealt card in place,
/// so the card object that shows it always sees the current values.
/// </summary>
public sealed class Card
{
    public SuitType Suit { get; set; }
    public CardStateType CardState { get; set; }

    /// <summary>Rank 2 to 14 (Ace 14) for ordinary cards; a coin amount for prize cards.</summary>
    public int Value { get; set; }

    /// <summary>Name of the face picture.</summary>
    public string? Face { get; set; }

    /// <summary>Name of the back picture.</summary>
    public string? Back { get; set; }

    /// <summary>The slot the card was dealt to; null for wild and solo cards.</summary>
    public Layout? LayoutInfo { get; set; }

    public string Name => string.Format(CultureInfo.InvariantCulture, "{0} {1}", Value, Suit);
}
