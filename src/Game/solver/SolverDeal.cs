namespace Ferrok.Solitaire;

/// <summary>
/// A game as the solver sees it, with full knowledge: the tableau cards and what covers what, the draw
/// pile from its top down, the current card and the discard cards beneath it (nearest first). Ranks are
/// 2 to 14 (Ace 14, which neighbours the Two); <see cref="NoCard"/> stands for an empty or placeholder
/// entry, on which nothing plays, and <see cref="WildRank"/> for a wild card, on which everything plays.
/// </summary>
public sealed record SolverDeal(IReadOnlyList<SolverCard> Tableau, IReadOnlyList<int> DrawPile, int Current, IReadOnlyList<int> DiscardBelow)
{
    public const int NoCard = 0;
    public const int WildRank = 15;

    /// <summary>The most tableau cards a deal may hold (the search keeps them in one 64-bit mask with room to spare).</summary>
    public const int MaxTableau = 56;

    /// <summary>The most draw cards a deal may hold.</summary>
    public const int MaxDrawPile = 255;

    /// <summary>A fresh deal: the discard pile holds its first card only.</summary>
    public SolverDeal(IReadOnlyList<SolverCard> tableau, IReadOnlyList<int> drawPile, int firstDiscard)
        : this(tableau, drawPile, firstDiscard, Array.Empty<int>())
    {
    }
}
