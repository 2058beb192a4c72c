namespace Ferrok.Solitaire;

/// <summary>Why a game was lost, for the summary's line.</summary>
public enum LossReason
{
    None,
    AmpOverload,
    OutOfCards,
    LeftLevel,
}
