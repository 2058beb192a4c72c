/*
 * Builds the sack from two closed shapes, body then neck, filled and outlined with the same two
 * paints. The ribbon and three calls to CoinArt.Draw come afterwards and so lie on top. Measures
 * are fractions of r around (cx, cy), and the art reaches from about 1.15r above the centre to
 * 1.1r below it.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>A fat sack of coins tied with a ribbon, coins spilling at its foot.</summary>
internal static class CoinBagArt
{
    public static void Draw(SKCanvas canvas, float cx, float cy, float r)
    {
        using var bag = new SKPath();
        bag.MoveTo(cx - r * 0.3f, cy - r * 0.75f);
        bag.CubicTo(cx - r * 1.2f, cy - r * 0.3f, cx - r * 1.1f, cy + r * 0.9f, cx, cy + r * 0.9f);
        bag.CubicTo(cx + r * 1.1f, cy + r * 0.9f, cx + r * 1.2f, cy - r * 0.3f, cx + r * 0.3f, cy - r * 0.75f);
        bag.Close();
        // The gradient is fixed to canvas positions, not to a shape, so body and neck share one
        // run of shading.
        using var cloth = Ink.Linear(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r),
            new[] { SKColor.Parse("#E8C48A"), SKColor.Parse("#B07A3C"), SKColor.Parse("#7A4E22") });
        canvas.DrawPath(bag, cloth);
        using var rim = Ink.Stroke(Palette.Outline, r * 0.06f);
        canvas.DrawPath(bag, rim);
        using var top = new SKPath();
        top.MoveTo(cx - r * 0.3f, cy - r * 0.75f);
        top.LineTo(cx - r * 0.55f, cy - r * 1.1f);
        top.LineTo(cx - r * 0.1f, cy - r * 0.95f);
        top.LineTo(cx + r * 0.1f, cy - r * 1.15f);
        top.LineTo(cx + r * 0.55f, cy - r * 1.05f);
        top.LineTo(cx + r * 0.3f, cy - r * 0.75f);
        top.Close();
        canvas.DrawPath(top, cloth);
        canvas.DrawPath(top, rim);
        using var ribbon = Ink.Stroke(Palette.Crimson, r * 0.12f);
        // At 0.12r wide, the ribbon covers the outline where body and neck meet, at 0.75r above
        // the centre.
        canvas.DrawLine(cx - r * 0.36f, cy - r * 0.74f, cx + r * 0.36f, cy - r * 0.74f, ribbon);
        CoinArt.Draw(canvas, cx, cy + r * 0.2f, r * 0.42f);
        CoinArt.Draw(canvas, cx - r * 0.95f, cy + r * 0.8f, r * 0.28f);
        CoinArt.Draw(canvas, cx + r * 0.9f, cy + r * 0.85f, r * 0.24f);
    }
}
