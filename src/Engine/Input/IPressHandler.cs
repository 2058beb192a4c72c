using System.Numerics;

namespace Ferrok.Engine;

/// <summary>A component that wants to know when a press on it begins and ends (a button's squash).</summary>
public interface IPressHandler
{
    void OnPress(Vector2 canvasPoint);

    /// <summary>The press ended; <paramref name="inside"/> tells whether it ended over the object.</summary>
    void OnRelease(Vector2 canvasPoint, bool inside);
}
