namespace Ferrok.Solitaire.Model;

/// <summary>
/// The tableau of a layout as dense arrays: slot i is the layout's i-th tableau slot; what covers it and
/// what it covers are slot indexes (ids that name no slot cover nothing).
/// </summary>
public sealed class TableauSlots
{
    public TableauSlots(LayoutInfo layout)
        : this(layout.Tableau)
    {
    }

    /// <summary>The slots as listed (a slot may be a hand-made one that no layout file holds).</summary>
    public TableauSlots(IReadOnlyList<Layout> slots)
    {
        Count = slots.Count;
        Ids = slots.Select(s => s.Id).ToArray();
        FaceUp = slots.Select(s => s.FaceUp).ToArray();
        IsMoon = slots.Select(s => s.IsMoonCard).ToArray();
        IsBomb = slots.Select(s => s.IsBombCard).ToArray();
        HasChain = slots.Select(s => s.HasChain).ToArray();
        CoveredBy = slots.Select(s => s.HiddenBy.SelectMany(IndexesOf).Distinct().ToArray()).ToArray();
        Covers = Enumerable.Range(0, Count).Select(i => Enumerable.Range(0, Count).Where(j => CoveredBy[j].Contains(i)).ToArray()).ToArray();
        FaceUpCount = FaceUp.Count(f => f);
    }

    public int Count { get; }
    public int[] Ids { get; }
    public bool[] FaceUp { get; }
    public bool[] IsMoon { get; }
    public bool[] IsBomb { get; }

    /// <summary>The layout file's chain marks (the deal chooses anew among the face-up slots).</summary>
    public bool[] HasChain { get; }

    public int[][] CoveredBy { get; }
    public int[][] Covers { get; }
    public int FaceUpCount { get; }

    private IEnumerable<int> IndexesOf(int id)
    {
        for (var i = 0; i < Ids.Length; i++)
            if (Ids[i] == id) yield return i;
    }
}
