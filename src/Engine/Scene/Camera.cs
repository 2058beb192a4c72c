using System.Numerics;

namespace Ferrok.Engine;

/// <summary>
/// The orthographic camera of the world: it shows <see cref="OrthographicSize"/> world units above
/// and below its centre, and as much to the sides as the window's aspect allows.
/// </summary>
public sealed class Camera
{
    private float _orthographicSize = 5f;
    private Vector2 _position;
    private float _aspect = 16f / 9f;

    /// <summary>Counts the changes of the view, so a host can tell a still picture from a moved one.</summary>
    public long Version { get; private set; }

    public float OrthographicSize
    {
        get => _orthographicSize;
        set { if (_orthographicSize != value) { _orthographicSize = value; Version++; } }
    }

    public Vector2 Position
    {
        get => _position;
        set { if (_position != value) { _position = value; Version++; } }
    }

    public float Aspect
    {
        get => _aspect;
        set { if (_aspect != value) { _aspect = value; Version++; } }
    }

    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>The edges of the view: left, right, bottom, top.</summary>
    public (float Left, float Right, float Bottom, float Top) Edges =>
        (Position.X - HalfWidth, Position.X + HalfWidth, Position.Y - OrthographicSize, Position.Y + OrthographicSize);

    /// <summary>Maps a world point to canvas units of a canvas that covers the whole view.</summary>
    public Vector2 WorldToCanvas(Vector3 world, Vector2 canvasSize)
    {
        var u = (world.X - Position.X) / (2 * HalfWidth) + 0.5f;
        var v = (world.Y - Position.Y) / (2 * OrthographicSize) + 0.5f;
        return new Vector2(u * canvasSize.X, v * canvasSize.Y);
    }

    public Vector3 CanvasToWorld(Vector2 canvas, Vector2 canvasSize, float z = 0)
    {
        var x = (canvas.X / canvasSize.X - 0.5f) * 2 * HalfWidth + Position.X;
        var y = (canvas.Y / canvasSize.Y - 0.5f) * 2 * OrthographicSize + Position.Y;
        return new Vector3(x, y, z);
    }
}
