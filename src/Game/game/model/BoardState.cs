namespace Ferrok.Solitaire.Model;

/// <summary>One card of a board handed to the model as it lies; its id is its index in <see cref="BoardState.Cards"/>.</summary>
public sealed record BoardCard(SuitType Suit, int Value, int Face, CardPlace Place, int Slot)
{
    public bool FromDraw { get; init; }
    public bool FaceUp { get; init; }
    public bool Hidden { get; init; }
    public bool HasChain { get; init; }
    public bool BombArmed { get; init; }
    public bool BombVisible { get; init; }

    /// <summary>Game seconds at which the visible bomb explodes; none: it never runs out where the board is kept.</summary>
    public double? BombDeadline { get; init; }

    /// <summary>What a started bomb turned face down again had left.</summary>
    public double? BombSecondsLeft { get; init; }
}

/// <summary>
/// A game between two moves, as plain data: the cards and the piles they lie in, the current card,
/// the streak, the counts and the power-ups in force. Card references are ids; -1 is none (and, on the
/// discard pile, the placeholder of an emptied pile).
/// </summary>
public sealed class BoardState
{
    public List<BoardCard> Cards { get; } = new();
    public List<int> Tableau { get; } = new();

    /// <summary>Bottom first.</summary>
    public List<int> DrawPile { get; } = new();

    /// <summary>Bottom first.</summary>
    public List<int> DiscardPile { get; } = new();

    public int Current { get; set; } = -1;
    public int CardBeforeWild { get; set; } = -1;
    public int Streak { get; set; }
    public int StreakGoalCount { get; set; }

    /// <summary>Game seconds of the first move; null before it.</summary>
    public double? TimerStart { get; set; }

    public int TimeGoal { get; set; }
    public int UndoCount { get; set; }

    /// <summary>Cards a solo run still has to clear (0: no run going on).</summary>
    public int AutoCount { get; set; }
    public int AdditionalCardCount { get; set; } = 1;
    public bool IsFirstGame { get; set; }
    public bool FlipAllCards { get; set; }
    public bool DoubleScore { get; set; }
    public bool RemoveAllChains { get; set; }

    /// <summary>The seed the board was dealt from (-1: not known, a board saved before seeds were kept).</summary>
    public int DealSeed { get; set; } = -1;
    public bool HasMoonCard { get; set; }
    public bool HasChainCards { get; set; }
    public bool HasBombs { get; set; }
    public bool HasWon { get; set; }
    public bool GameEnded { get; set; }
    public LossReason LossReason { get; set; }
    public bool StreakGoalCompleted { get; set; }
    public bool TimeGoalCompleted { get; set; }
    public bool CompletionGoalCompleted { get; set; }
    public int WildCardsShown { get; set; }
    public int SoloCardsShown { get; set; }

    /// <summary>The shuffled faces extra cards are dealt from (null until the first batch), and how many are dealt.</summary>
    public int[]? ExtraDeck { get; set; }

    public int ExtraDeckIndex { get; set; }

    /// <summary>Game seconds at which a wild card spent on the moon cards stops matching; none when there is none.</summary>
    public double? SpentWildGoneAt { get; set; }
}
