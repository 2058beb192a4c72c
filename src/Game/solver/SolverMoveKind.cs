namespace Ferrok.Solitaire;

public enum SolverMoveKind
{
    /// <summary>A tableau card goes onto the discard pile and becomes current.</summary>
    Play,

    /// <summary>The first play on a chained card: the chain breaks and the discard card on top goes with it.</summary>
    BreakChain,

    /// <summary>The top draw card goes onto the discard pile and becomes current.</summary>
    Draw,

    /// <summary>An uncovered bonus card is collected.</summary>
    CollectBonus,

    /// <summary>A tap on one of the two uncovered moon cards removes both.</summary>
    RemoveMoonPair,
}
