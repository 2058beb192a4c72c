namespace Ferrok.Solitaire;

/// <summary>What the player can do in the card-pick game.</summary>
public enum MiniGameAction
{
    Play,
    Skip,
    Pick,
    Close,
}
