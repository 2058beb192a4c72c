using Ferrok.Engine;
using Microsoft.Xna.Framework.Input;

namespace Ferrok.Desktop.Gamepad;

/// <summary>
/// Reads the gamepads once a frame and hands their presses to the scene's input as keys. The first
/// connected pad plays; a pad plugged in or pulled out while the game runs is noticed at the next
/// frame (the window library reports pads as they come and go), and the change is logged.
/// </summary>
public sealed class GamepadPoller
{
    private readonly Func<int, GamePadState> _read;
    private readonly PadReader _reader = new();
    private int? _playing;

    /// <param name="read">A pad's state by its index; the window library's own reading by default.</param>
    public GamepadPoller(Func<int, GamePadState>? read = null) => _read = read ?? ReadPad;

    /// <summary>The index of the pad that plays; null when none is connected.</summary>
    public int? Playing => _playing;

    /// <summary>One frame: the pads' presses reach <paramref name="input"/> as the keyboard's would.</summary>
    public void Feed(InputRouter input, double seconds)
    {
        var (index, state) = Choose();
        if (index != _playing) Log.Info(index != null ? "gamepad {0} connected" : "gamepad {0} removed", index ?? _playing);
        _playing = index;
        foreach (var key in _reader.Read(state, seconds))
        {
            // A text field takes its own typing; only the keys that leave it get through, as from the keyboard.
            if (input.Focus == null || KeyMap.IsEditingKey(key)) input.Key(key);
        }
    }

    private (int?, GamePadState) Choose()
    {
        // The pad already playing keeps playing while it stays connected.
        if (_playing is { } current && _read(current) is { IsConnected: true } kept) return (current, kept);
        for (var i = 0; i < GamePad.MaximumGamePadCount; i++)
            if (_read(i) is { IsConnected: true } state) return (i, state);
        return (null, default);
    }

    private static GamePadState ReadPad(int index) => GamePad.GetState(index);
}
