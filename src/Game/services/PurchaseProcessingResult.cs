namespace Ferrok.Solitaire;

/// <summary>The game's answer to a paid purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Granted (or known to be granted already): the store may forget it.</summary>
    Complete = 0,

    /// <summary>Not yet granted: the store keeps it until it is confirmed, and delivers it again at the next start.</summary>
    Pending = 1,
}
