using Ferrok.Solitaire;

namespace Ferrok.LevelRunner;

/// <summary>Asks the solver, as the cards land, whether the dealt board can be cleared at all.</summary>
public sealed class DealVerdictObserver : IGameObserver
{
    /// <summary>Offline the solver may look much further than in play, where it must answer at once.</summary>
    public const int NodeBudget = 1_000_000;

    public SolverVerdict Verdict { get; private set; } = SolverVerdict.Unknown;

    public void Dealt(LevelManager level, int levelNumber, int seed, int balance) =>
        Verdict = DealSolver.Solve(SolverDealAdapter.FromModel(level.Model!), NodeBudget).Verdict;

    public void Tapped(CardBehaviour card, CardStateType stateBefore, CardBehaviour? current, TapKind kind) { }

    public void Scored(ScoreType scoreType, int amount) { }

    public void Ended(GameResult result) { }
}
