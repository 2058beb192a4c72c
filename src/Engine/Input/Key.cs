namespace Ferrok.Engine;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    F1,
    F12,
    H,
}
