using Microsoft.Xna.Framework.Input;

namespace Ferrok.Desktop.Gamepad;

/// <summary>
/// A gamepad's buttons as the game's keys: the pad plays the game through the same keys the
/// keyboard uses, so every screen that answers a key answers the pad.
/// </summary>
public static class PadKeys
{
    /// <summary>The buttons that press once per push, with the key each stands for.</summary>
    public static IReadOnlyList<(Buttons Button, Engine.Key Key)> Presses { get; } = new (Buttons, Engine.Key)[]
    {
        (Buttons.A, Engine.Key.Enter),
        // Back closes the open dialog, or pauses a game in progress, as Escape does.
        (Buttons.B, Engine.Key.Escape),
        (Buttons.Start, Engine.Key.Escape),
        (Buttons.X, Engine.Key.D),
        (Buttons.Y, Engine.Key.U),
        (Buttons.LeftShoulder, Engine.Key.H),
        (Buttons.RightShoulder, Engine.Key.H),
    };

    /// <summary>How far the left stick leans before it counts as a direction.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>The direction the D-pad or the left stick points in; null when neither does.</summary>
    public static Engine.Key? Direction(GamePadState state)
    {
        var pad = state.DPad;
        if (pad.Left == ButtonState.Pressed) return Engine.Key.Left;
        if (pad.Right == ButtonState.Pressed) return Engine.Key.Right;
        if (pad.Up == ButtonState.Pressed) return Engine.Key.Up;
        if (pad.Down == ButtonState.Pressed) return Engine.Key.Down;
        var stick = state.ThumbSticks.Left;
        // The axis leaned on more wins, so a diagonal push moves one way, not two.
        if (Math.Abs(stick.X) >= Math.Abs(stick.Y) && Math.Abs(stick.X) >= StickThreshold) return stick.X < 0 ? Engine.Key.Left : Engine.Key.Right;
        if (Math.Abs(stick.Y) >= StickThreshold) return stick.Y > 0 ? Engine.Key.Up : Engine.Key.Down;
        return null;
    }
}
