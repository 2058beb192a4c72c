namespace Ferrok.Solitaire;

/// <summary>The slot machine is waiting, its reels turn, or it has closed.</summary>
public enum SMPhase
{
    Idle,
    Spinning,
    Closed,
}
