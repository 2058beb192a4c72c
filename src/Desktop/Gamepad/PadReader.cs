using Microsoft.Xna.Framework.Input;

namespace Ferrok.Desktop.Gamepad;

/// <summary>
/// Turns a gamepad's state, read once a frame, into the game's key presses: a button counts as it
/// goes down; a direction held on the D-pad or the stick moves the focus once, then again after a
/// pause and at a steady pace while it stays held, as a held arrow key does. A pad that was just
/// connected counts nothing it already held, so plugging it in with a button down presses nothing.
/// </summary>
public sealed class PadReader
{
    /// <summary>How long a direction is held before it repeats, and the time between repeats.</summary>
    public const double RepeatDelay = 0.4, RepeatInterval = 0.12;

    private GamePadState _last;
    private bool _connected;
    private Engine.Key? _direction;
    private double _heldFor, _nextRepeat;

    /// <summary>The presses one frame's state makes, <paramref name="seconds"/> after the last frame.</summary>
    public IEnumerable<Engine.Key> Read(GamePadState state, double seconds)
    {
        var presses = new List<Engine.Key>();
        if (!state.IsConnected)
        {
            _connected = false;
            _direction = null;
            return presses;
        }
        if (!_connected)
        {
            // The first state of a pad is where it stands, not a push.
            _connected = true;
            _last = state;
            _direction = PadKeys.Direction(state);
            _heldFor = 0;
            _nextRepeat = RepeatDelay;
            return presses;
        }
        foreach (var (button, key) in PadKeys.Presses)
            if (state.IsButtonDown(button) && !_last.IsButtonDown(button)) presses.Add(key);
        ReadDirection(PadKeys.Direction(state), seconds, presses);
        _last = state;
        return presses;
    }

    private void ReadDirection(Engine.Key? direction, double seconds, List<Engine.Key> presses)
    {
        if (direction != _direction)
        {
            _direction = direction;
            _heldFor = 0;
            _nextRepeat = RepeatDelay;
            if (direction is { } pushed) presses.Add(pushed);
            return;
        }
        if (direction is not { } held) return;
        _heldFor += seconds;
        // Each repeat has its own deadline, so a long frame makes up the repeats it covered.
        while (_heldFor >= _nextRepeat)
        {
            presses.Add(held);
            _nextRepeat += RepeatInterval;
        }
    }
}
