using System.Numerics;

namespace Ferrok.Engine;

/// <summary>A component that follows a drag (scroll views). A drag cancels the tap it began as.</summary>
public interface IDragHandler
{
    void OnBeginDrag(Vector2 canvasPoint);
    void OnDrag(Vector2 canvasPoint, Vector2 delta);
    void OnEndDrag(Vector2 canvasPoint);
}
