namespace Ferrok.Solitaire.Model;

/// <summary>The face pictures of the deck, read once into suits and ranks.</summary>
public sealed class DeckFaces
{
    public DeckFaces(IReadOnlyList<string> names)
    {
        Source = names;
        Names = names.ToArray();
        Suits = new SuitType[Names.Length];
        Values = new int[Names.Length];
        for (var i = 0; i < Names.Length; i++) (Suits[i], Values[i]) = Deck.ParseFaceName(Names[i]);
    }

    /// <summary>The list the faces were read from.</summary>
    public IReadOnlyList<string> Source { get; }

    public string[] Names { get; }
    public SuitType[] Suits { get; }
    public int[] Values { get; }
    public int Count => Names.Length;

    /// <summary>The suit a converted moon card shows, read from its face name.</summary>
    public SuitType MoonSuit(int face)
    {
        var name = face >= 0 ? Names[face] : "";
        return name.Contains("Diamond", StringComparison.Ordinal) ? SuitType.Diamonds
            : name.Contains("Heart", StringComparison.Ordinal) ? SuitType.Hearts
            : name.Contains("Spade", StringComparison.Ordinal) ? SuitType.Spades
            : SuitType.Clubs;
    }
}
