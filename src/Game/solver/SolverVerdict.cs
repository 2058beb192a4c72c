namespace Ferrok.Solitaire;

public enum SolverVerdict
{
    /// <summary>The board can be cleared; the result holds one winning line.</summary>
    Winnable,

    /// <summary>No line clears the board.</summary>
    Unwinnable,

    /// <summary>The node budget ran out before the search could tell.</summary>
    Unknown,
}
