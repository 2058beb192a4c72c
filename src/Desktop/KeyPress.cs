using Microsoft.Xna.Framework.Input;

namespace Ferrok.Desktop;

/// <summary>One key press with the modifiers held as it went down.</summary>
public readonly record struct KeyPress(Keys Key, bool Shift = false, bool Control = false)
{
    public override string ToString() => (Control ? "Ctrl+" : "") + (Shift ? "Shift+" : "") + Key;
}
