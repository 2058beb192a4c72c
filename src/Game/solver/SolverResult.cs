namespace Ferrok.Solitaire;

/// <summary>The solver's answer: the verdict, a winning line when there is one, and the positions it looked at.</summary>
public sealed record SolverResult(SolverVerdict Verdict, IReadOnlyList<SolverMove> Line, int Nodes)
{
    public bool IsWinnable => Verdict == SolverVerdict.Winnable;
}
