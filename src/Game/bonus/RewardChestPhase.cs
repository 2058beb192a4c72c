namespace Ferrok.Solitaire;

/// <summary>The chest dialog's course: the prizes come out one by one, then the player collects.</summary>
public enum RewardChestPhase
{
    Closed,
    /// <summary>The chest had run out or was opened already: nothing to give; the dialog closes.</summary>
    Refused,
    Opening,
    /// <summary>Both prizes are out and the collect button shows.</summary>
    Ready,
    /// <summary>Paid and saved; the dialog shrinks away.</summary>
    Collected,
}
