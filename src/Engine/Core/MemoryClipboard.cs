namespace Ferrok.Engine;

/// <summary>The clipboard of a headless scene: it keeps the last text, for the tests to read.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; private set; }

    public bool SetText(string text)
    {
        Text = text;
        return true;
    }
}
