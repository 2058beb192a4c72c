using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Ferrok.Desktop;

/// <summary>
/// Key presses as the window reports them, in order. Polling the keyboard once a frame loses a key
/// whose press and release fall within one frame (a quick tap, automated input); the window's key
/// events keep every one. A key the system repeats while it is held counts again only where
/// repeating makes sense (moving and deleting in a text field); Escape held down opens one pause.
/// </summary>
public sealed class KeyEvents
{
    private readonly Queue<Keys> _pressed = new();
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
        _pressed.Enqueue(key);
    }

    /// <summary>Records a release.</summary>
    public void OnUp(Keys key) => _held.Remove(key);

    /// <summary>The presses since the last call, oldest first.</summary>
    public IEnumerable<Keys> Drain()
    {
        while (_pressed.TryDequeue(out var key)) yield return key;
    }

    private static bool Repeats(Keys key) => key is Keys.Back or Keys.Delete or Keys.Left or Keys.Right;
}
