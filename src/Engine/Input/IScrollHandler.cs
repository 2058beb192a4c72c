namespace Ferrok.Engine;

/// <summary>A component that takes mouse-wheel steps when the pointer is over it.</summary>
public interface IScrollHandler
{
    /// <summary>Positive steps scroll up (away from the player).</summary>
    void OnScroll(float steps);
}
