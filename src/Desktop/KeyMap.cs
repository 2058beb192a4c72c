using Microsoft.Xna.Framework.Input;
using Ferrok.Engine;

namespace Ferrok.Desktop;

/// <summary>The window's keys as the game's keys; null for a key the game does not listen to.</summary>
public static class KeyMap
{
    public static Engine.Key? ToGame(KeyPress press) => press switch
    {
        { Key: Keys.Tab, Shift: true } => Engine.Key.BackTab,
        { Key: Keys.Z, Control: true } => Engine.Key.CtrlZ,
        // Ctrl with a letter is a shortcut of its own, not the letter.
        { Key: Keys.D or Keys.U or Keys.H, Control: true } => null,
        _ => Plain(press.Key),
    };

    /// <summary>Keys a focused text field takes itself (the rest of the typing comes as characters).</summary>
    public static bool IsEditingKey(Engine.Key key) => key is Engine.Key.Escape or Engine.Key.Enter or Engine.Key.Backspace;

    private static Engine.Key? Plain(Keys key) => key switch
    {
        Keys.Escape => Engine.Key.Escape,
        Keys.Enter => Engine.Key.Enter,
        Keys.Back => Engine.Key.Backspace,
        Keys.Delete => Engine.Key.Delete,
        Keys.Left => Engine.Key.Left,
        Keys.Right => Engine.Key.Right,
        Keys.Up => Engine.Key.Up,
        Keys.Down => Engine.Key.Down,
        Keys.Home => Engine.Key.Home,
        Keys.End => Engine.Key.End,
        Keys.Tab => Engine.Key.Tab,
        Keys.Space => Engine.Key.Space,
        Keys.D => Engine.Key.D,
        Keys.U => Engine.Key.U,
        Keys.H => Engine.Key.H,
        Keys.F1 => Engine.Key.F1,
        Keys.F12 => Engine.Key.F12,
        _ => null,
    };
}
