namespace Ferrok.Solitaire;

/// <summary>How the last game was left.</summary>
public enum LevelCompletionType
{
    Uninitialized = 0,
    Replay = 1,
    Next = 2,
    None = 3,
    VenueUnlock = 4,
}
