namespace Ferrok.Solitaire.Model;

public enum GameEventKind
{
    /// <summary>A card was dealt (Amount: 0 tableau, 1 discard, 2 draw pile).</summary>
    Dealt,

    /// <summary>The card turned over (Amount 1: face up, 0: face down).</summary>
    Turned,

    /// <summary>A tableau card went to the discard pile (Amount: the streak after it).</summary>
    Played,

    /// <summary>The top of the draw pile went to the discard pile.</summary>
    Drawn,

    /// <summary>A tap the rules turn away; the view punches the card.</summary>
    Punched,

    /// <summary>A play onto the card before a draw was missed.</summary>
    MissedPlay,

    StreakChanged,

    /// <summary>A ledger line (Score, Amount as booked, after doubling).</summary>
    Booked,

    /// <summary>The chain on the card broke.</summary>
    ChainBroken,

    /// <summary>The discard card was lost to a chain (Card -1: the pile's placeholder).</summary>
    DiscardLost,

    /// <summary>The card left the board upwards (bonus collected, moon pair, red or black cards).</summary>
    FlewOff,

    /// <summary>A face-down moon card became the ordinary card it was dealt as.</summary>
    MoonConverted,

    WildPlayed,

    /// <summary>The wild card on the discard pile was spent on the moon cards.</summary>
    WildSpent,

    SoloStarted,

    /// <summary>The solo card picked the card (Time: when).</summary>
    SoloPicked,

    SoloEnded,

    /// <summary>An undo took the card back (Amount 0: to the tableau, 1: to the draw pile).</summary>
    Returned,

    /// <summary>The discard pile was cut to its top card.</summary>
    DiscardCut,

    /// <summary>A bomb started its countdown (Time: when it explodes).</summary>
    BombShown,

    BombDefused,

    /// <summary>A counting bomb was turned face down: its countdown stops until it is turned up again.</summary>
    BombPaused,
    BombExploded,
    PowerUpUsed,
    ChainRemoved,

    /// <summary>Seconds were added to the time goal (Amount).</summary>
    TimeAdded,

    /// <summary>A batch of extra draw cards was dealt (Amount: how many).</summary>
    MoreCardsDealt,

    /// <summary>A move was refused for want of coins.</summary>
    NotEnoughCoins,

    Won,

    /// <summary>The game ended without a win (Amount: the <see cref="LossReason"/>).</summary>
    Lost,
}
