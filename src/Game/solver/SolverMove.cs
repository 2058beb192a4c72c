namespace Ferrok.Solitaire;

/// <summary>One tap of a winning line; <paramref name="Card"/> is the tapped card's index in the deal's tableau, -1 for a draw.</summary>
public readonly record struct SolverMove(SolverMoveKind Kind, int Card)
{
    public static SolverMove Draw => new(SolverMoveKind.Draw, -1);

    public override string ToString() => Kind == SolverMoveKind.Draw ? "Draw" : $"{Kind} {Card}";
}
