namespace Ferrok.Engine;

/// <summary>Saves what the window shows as a PNG file once the current frame is drawn.</summary>
public interface IScreenCapture
{
    /// <summary>Asks for a picture of the next frame; <paramref name="done"/> gets whether it was written.</summary>
    void Capture(string path, Action<bool>? done = null);
}
