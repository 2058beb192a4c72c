namespace Ferrok.Solitaire;

/// <summary>Where a transaction of the desktop store stands.</summary>
public enum LedgerState
{
    /// <summary>Paid; the game has not acknowledged it, so it is delivered again at the next start.</summary>
    Paid = 0,

    /// <summary>Granted and acknowledged by the game.</summary>
    Acknowledged = 1,
}
