namespace Ferrok.Solitaire.Model;

/// <summary>One card of the model: plain data, changed only by the model.</summary>
public sealed class ModelCard
{
    internal ModelCard(int id, SuitType suit, int value, int face)
    {
        Id = id;
        Suit = suit;
        Value = value;
        Face = face;
    }

    /// <summary>The card's number in this game (its index in <see cref="GameModel.Cards"/>).</summary>
    public int Id { get; }

    public SuitType Suit { get; internal set; }

    /// <summary>Rank 2 to 14 (Ace 14) for ordinary cards; the coins of a bonus card.</summary>
    public int Value { get; internal set; }

    /// <summary>Index of the face in <see cref="DeckFaces"/>; -1 for wild and solo cards.</summary>
    public int Face { get; }

    /// <summary>The tableau slot (its index in <see cref="TableauSlots"/>); -1 for any other card.</summary>
    public int Slot { get; internal set; } = -1;

    /// <summary>Dealt to the draw pile or bought as an extra card: an undo puts it back there.</summary>
    public bool FromDraw { get; internal set; }

    public CardPlace Place { get; internal set; }
    public bool FaceUp { get; internal set; }

    /// <summary>Covered by a card still on the tableau.</summary>
    public bool Hidden { get; internal set; }

    public bool HasChain { get; internal set; }
    public bool BombArmed { get; internal set; }
    public bool BombVisible { get; internal set; }
    public bool BombExploded { get; internal set; }

    /// <summary>Seconds a started bomb had left when it was turned face down; null while it counts or never started.</summary>
    public double? BombSecondsLeft { get; internal set; }

    /// <summary>Game seconds at which a visible bomb explodes.</summary>
    public double BombDeadline { get; internal set; }

    /// <summary>Seconds after the deal at which the card starts its flight to its place.</summary>
    public float DealDelay { get; internal set; }

    public bool IsOrdinary => CardRules.IsOrdinary(Suit);

    /// <summary>Face up and uncovered: the player can reach it.</summary>
    public bool IsOpen => FaceUp && !Hidden;

    public override string ToString() => $"{Value} {Suit}#{Id}";
}
