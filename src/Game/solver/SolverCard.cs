namespace Ferrok.Solitaire;

/// <summary>
/// One tableau card of a <see cref="SolverDeal"/>. <paramref name="CoveredBy"/> holds the indices (in
/// the deal's tableau list) of the cards lying on this one; it is uncovered once all of them are gone.
/// </summary>
public sealed record SolverCard(int Rank, SolverCardKind Kind, bool Chained, IReadOnlyList<int> CoveredBy)
{
    public static SolverCard Plain(int rank, params int[] coveredBy) => new(rank, SolverCardKind.Ordinary, false, coveredBy);
}
