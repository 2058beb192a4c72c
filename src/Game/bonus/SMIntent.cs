namespace Ferrok.Solitaire;

/// <summary>What the player can ask of the slot machine.</summary>
public enum SMIntent
{
    Pull,
    ToggleAutoSpin,
    Close,
}
