namespace Ferrok.LevelRunner;

/// <summary>What a tap did, read from the change of the game's state.</summary>
public enum TapKind
{
    Play,
    Draw,
    Chain,
    Bonus,
    Moon,
    Wild,
    Solo,
    Punch,
    Ignored,
}
