namespace Ferrok.Solitaire;

/// <summary>What the player can answer when asked to wipe the profile.</summary>
public enum ResetIntent
{
    Confirm,
    Cancel,
}
