using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Frames the board for any window shape. The canvas is the 1920 x 1080 reference stretched in one
/// direction (wider windows get a wider canvas, taller ones a taller canvas), and the camera shows
/// the canvas's full height. The camera is pulled back until the widest and tallest tableau of the
/// game fits the safe area: inside the side columns (power-ups on the left, the wild and solo
/// stacks on the right), below the top bar and above the piles at the bottom; it never comes
/// closer than the reference framing, so cards keep their size on every wide screen.
/// </summary>
public static class CameraFit
{
    public const float StandardOrthographicSize = 5f;

    /// <summary>Nothing the player needs lies within this many canvas units of a window edge.</summary>
    public const float EdgeMargin = 40f;

    /// <summary>Width of each side column, from the window edge to the board (canvas units).</summary>
    public const float SideColumnWidth = 215f;

    /// <summary>Centre of a side column's contents, from its window edge (canvas units).</summary>
    public const float SideColumnCentre = 115f;

    /// <summary>The top bar's height plus a gap (canvas units).</summary>
    public const float TopInset = 105f;

    /// <summary>The strip along the bottom edge with the piles and the bottom buttons (canvas units).</summary>
    public const float BottomInset = 250f;

    /// <summary>Half the width of the widest tableau, cards and tilt included (world units).</summary>
    public const float BoardHalfWidth = 7.35f;

    /// <summary>Top edge of the highest tableau card (world units above the centre).</summary>
    public const float BoardTop = 4.25f;

    /// <summary>Bottom edge of the lowest tableau card (world units below the centre).</summary>
    public const float BoardBottom = 2.15f;

    /// <summary>The canvas of a window of this width-to-height ratio: the reference size stretched in one direction.</summary>
    public static Vector2 CanvasFor(double aspect)
    {
        var reference = Scene.ReferenceSize;
        return aspect >= reference.X / reference.Y
            ? new Vector2((float)(reference.Y * aspect), reference.Y)
            : new Vector2(reference.X, (float)(reference.X / aspect));
    }

    /// <summary>The camera's half-height that fits the board into the safe area of a canvas of this size.</summary>
    public static float OrthographicSizeFor(Vector2 canvas)
    {
        var reference = canvas.Y / Scene.ReferenceSize.Y * StandardOrthographicSize;
        var width = canvas.Y * BoardHalfWidth / (canvas.X - 2 * SideColumnWidth);
        var top = canvas.Y * BoardTop / (canvas.Y - 2 * TopInset);
        var bottom = canvas.Y * BoardBottom / (canvas.Y - 2 * BottomInset);
        return Math.Max(Math.Max(reference, width), Math.Max(top, bottom));
    }

    /// <summary>Canvas units per world unit once the camera is fitted.</summary>
    public static float PixelsPerUnit(Vector2 canvas) => canvas.Y / (2 * OrthographicSizeFor(canvas));

    /// <summary>
    /// Fits the scene's camera to its aspect, and with <paramref name="largeBoard"/> to that board
    /// (the large-cards option, see <see cref="LargeBoardFit"/>); true when the framing changed.
    /// </summary>
    public static bool Fit(Camera camera, BoardBounds? largeBoard = null)
    {
        var canvas = CanvasFor(camera.Aspect);
        var (size, centre) = largeBoard is { } board ? LargeBoardFit.Frame(canvas, board) : (OrthographicSizeFor(canvas), Vector2.Zero);
        if (MathF.Abs(camera.OrthographicSize - size) < 1e-4f && Vector2.Distance(camera.Position, centre) < 1e-4f) return false;
        camera.OrthographicSize = size;
        camera.Position = centre;
        return true;
    }

    /// <summary>
    /// A world point in the right-hand column, <paramref name="up"/> canvas units above the window's
    /// middle: where the wild and solo stacks stand.
    /// </summary>
    public static Vector3 RightColumn(Scene scene, float up, float z)
    {
        var canvas = scene.CanvasSize;
        var point = new Vector2(canvas.X - SideColumnCentre, canvas.Y / 2 + up);
        return scene.Camera.CanvasToWorld(point, canvas, z);
    }
}
