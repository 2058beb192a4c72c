using System.Numerics;

namespace Ferrok.Engine;

/// <summary>
/// Draws the keyboard focus: a glowing frame laid over what has the focus, a little larger than it,
/// breathing softly. It follows its target every frame (buttons bob, dialogs grow in, cards move) and
/// shows only while the target takes input.
/// </summary>
public sealed class FocusMark : Component
{
    /// <summary>The frame's picture (a nine-slice).</summary>
    public const string PictureName = "FocusRing";

    /// <summary>Above every dialog and cover of the game.</summary>
    public const int MarkSortOrder = 1_000_000;

    /// <summary>Canvas units the frame stands out around its target.</summary>
    public const float Margin = 14f;

    private readonly FocusRing _ring;

    public FocusMark(FocusRing ring) => _ring = ring;

    protected override void Awake()
    {
        Object.Picture = PictureName;
        Object.SortOrder = MarkSortOrder;
        Object.AnchorMin = Object.AnchorMax = Vector2.Zero;
        Object.Color = new Rgba(1f, 0.85f, 0.3f, 1f);
        Object.Alpha = 0;
    }

    protected override void Update()
    {
        if (!_ring.IsShowing || !_ring.KeyboardInUse)
        {
            Object.Alpha = 0;
            return;
        }
        var (min, max) = CanvasBounds(_ring.Current!);
        Object.LocalPosition = new Vector3((min + max) / 2, 0);
        Object.Size = max - min + new Vector2(Margin * 2);
        Object.Alpha = 0.8f + 0.2f * MathF.Sin((float)Clock.RealTime * 5f);
    }

    /// <summary>The object's rectangle on the canvas, in canvas units, whether it lives on a canvas or in the world.</summary>
    public static (Vector2 Min, Vector2 Max) CanvasBounds(SceneObject obj)
    {
        var (corner, size) = obj.LocalRect;
        if (obj.TapSize is { } tap)
        {
            corner = -tap / 2;
            size = tap;
        }
        var matrix = obj.WorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var local in new[] { corner, corner + new Vector2(size.X, 0), corner + new Vector2(0, size.Y), corner + size })
        {
            var placed = Vector3.Transform(new Vector3(local, 0), matrix);
            var point = obj.Space == Space.World && obj.Scene is { } scene
                ? scene.Camera.WorldToCanvas(placed, scene.CanvasSize)
                : new Vector2(placed.X, placed.Y);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return (min, max);
    }
}
