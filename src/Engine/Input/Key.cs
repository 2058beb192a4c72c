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
    Up,
    Down,
    Space,

    /// <summary>Tab with Shift held: the focus steps back.</summary>
    BackTab,

    /// <summary>The draw pile's key.</summary>
    D,

    /// <summary>The undo key (Ctrl+Z does the same).</summary>
    U,

    /// <summary>Z with Ctrl held.</summary>
    CtrlZ,

    /// <summary>The hint key.</summary>
    H,
}
