using Microsoft.Xna.Framework;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// How many window pixels a frame paints, counted from its quads (each quad's area inside the window,
/// inside its clip when it has one): divided by the window's pixels, the frame's overdraw. A software
/// driver pays for every painted pixel, so this is what a still screen's cost follows.
/// </summary>
public sealed class PaintedArea
{
    private double _pixels;

    public void Reset() => _pixels = 0;

    /// <summary>Window pixels painted per window pixel since <see cref="Reset"/>.</summary>
    public double Overdraw(int width, int height) => width * height == 0 ? 0 : _pixels / ((double)width * height);

    /// <summary>Counts one quad given by its corners (top-left, top-right, bottom-left, bottom-right).</summary>
    public void Add(Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br, Rectangle bounds)
    {
        // The quad's own area, times the share of its bounding box that lies inside the bounds:
        // exact for the upright quads nearly everything is, close for turned ones.
        var area = Math.Abs(Cross(tl, tr) + Cross(tr, br) + Cross(br, bl) + Cross(bl, tl)) / 2;
        if (area <= 0) return;
        var minX = Math.Min(Math.Min(tl.X, tr.X), Math.Min(bl.X, br.X));
        var maxX = Math.Max(Math.Max(tl.X, tr.X), Math.Max(bl.X, br.X));
        var minY = Math.Min(Math.Min(tl.Y, tr.Y), Math.Min(bl.Y, br.Y));
        var maxY = Math.Max(Math.Max(tl.Y, tr.Y), Math.Max(bl.Y, br.Y));
        var box = (maxX - minX) * (maxY - minY);
        var inside = Math.Max(0, Math.Min(maxX, bounds.Right) - Math.Max(minX, bounds.Left)) * Math.Max(0, Math.Min(maxY, bounds.Bottom) - Math.Max(minY, bounds.Top));
        _pixels += box <= 0 ? 0 : area * inside / box;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
