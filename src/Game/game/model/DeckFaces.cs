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

    private Dictionary<string, int>? _index;

    /// <summary>The index of the named face; -1 for a name the deck does not hold.</summary>
    public int IndexOf(string? name)
    {
        if (name == null) return -1;
        _index ??= Names.Select((n, i) => (n, i)).GroupBy(p => p.n, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First().i, StringComparer.Ordinal);
        return _index.TryGetValue(name, out var i) ? i : -1;
    }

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
