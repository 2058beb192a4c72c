namespace Ferrok.Solitaire.Model;

/// <summary>Where a card of the model lies.</summary>
public enum CardPlace
{
    Tableau,
    Draw,
    Discard,

    /// <summary>A wild or solo card beside the board, not yet played.</summary>
    Stock,

    /// <summary>Collected, cleared away or lost with a broken chain: out of the game.</summary>
    Gone,
}
