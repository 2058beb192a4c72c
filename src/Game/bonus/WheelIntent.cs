namespace Ferrok.Solitaire;

/// <summary>What the player can ask of the lucky wheel.</summary>
public enum WheelIntent
{
    Spin,
    Close,
}
