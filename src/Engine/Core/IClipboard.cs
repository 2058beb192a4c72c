namespace Ferrok.Engine;

/// <summary>The desktop's clipboard, for text the player copies with one click.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when the desktop did not take it.</summary>
    bool SetText(string text);
}
