namespace Ferrok.Solitaire;

/// <summary>What a tableau card is to the solver.</summary>
public enum SolverCardKind
{
    /// <summary>Played onto the discard pile when its rank neighbours the current card's.</summary>
    Ordinary,

    /// <summary>Collected by a tap once uncovered; needs no match and leaves the current card as it is.</summary>
    Bonus,

    /// <summary>Leaves only as a pair: a tap when exactly two moon cards lie uncovered removes both.</summary>
    Moon,
}
