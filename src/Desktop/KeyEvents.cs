using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Ferrok.Desktop;

/// <summary>
/// Key presses as the window reports them, in order, each with the Shift and Ctrl keys held at that
/// moment. Polling the keyboard once a frame loses a key whose press and release fall within one
/// frame (a quick tap, automated input); the window's key events keep every one. A key the system
/// repeats while it is held counts again only where repeating makes sense (moving the focus, moving
/// and deleting in a text field); Escape held down opens one pause.
/// </summary>
public sealed class KeyEvents
{
    private readonly Queue<KeyPress> _pressed = new();
    private readonly HashSet<Keys> _held = new();

    /// <summary>Starts listening to a window's key events.</summary>
    public static KeyEvents Listen(GameWindow window)
    {
        var events = new KeyEvents();
        window.KeyDown += (_, e) => events.OnDown(e.Key);
        window.KeyUp += (_, e) => events.OnUp(e.Key);
        return events;
    }

    /// <summary>Records a press; a repeat of a key still held is kept only for keys that repeat.</summary>
    public void OnDown(Keys key)
    {
        if (!_held.Add(key) && !Repeats(key)) return;
        if (IsModifier(key)) return;
        _pressed.Enqueue(new KeyPress(key, IsHeld(Keys.LeftShift, Keys.RightShift), IsHeld(Keys.LeftControl, Keys.RightControl)));
    }

    /// <summary>Records a release.</summary>
    public void OnUp(Keys key) => _held.Remove(key);

    /// <summary>The presses since the last call, oldest first.</summary>
    public IEnumerable<KeyPress> Drain()
    {
        while (_pressed.TryDequeue(out var press)) yield return press;
    }

    private bool IsHeld(Keys a, Keys b) => _held.Contains(a) || _held.Contains(b);

    private static bool IsModifier(Keys key) =>
        key is Keys.LeftShift or Keys.RightShift or Keys.LeftControl or Keys.RightControl or Keys.LeftAlt or Keys.RightAlt;

    private static bool Repeats(Keys key) =>
        key is Keys.Back or Keys.Delete or Keys.Left or Keys.Right or Keys.Up or Keys.Down or Keys.Tab;
}
