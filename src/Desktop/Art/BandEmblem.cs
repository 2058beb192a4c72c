/*
 * Draws a round badge at any centre and size, with each measure a fraction of the radius r so that
 * it scales as a whole. Draw works from back to front: horns, disc, two rings, the bolt letter and
 * the fangs. The deep colour shades the disc, while the accent colours the outer ring, the horns'
 * edges and the bolt. BoltPath only builds the letter's outline, which Bolt then paints.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The band's logo: a horned monster-head badge carrying a lightning-bolt "F".</summary>
internal static class BandEmblem
{
    public static void Draw(SKCanvas canvas, float cx, float cy, float r, SKColor deep, SKColor accent)
    {
        // The horns come first so that the disc hides their roots, which lie just inside the
        // circle. Their tips rise to 1.42 r above the centre, so a badge of radius 60 needs about
        // 85 pixels of room there.
        Horns(canvas, cx, cy, r, accent);
        using (var disc = Ink.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 1.6f,
                   new[] { Palette.Lighter(deep, 0.35f), deep, Palette.Darker(deep, 0.4f) }, new[] { 0f, 0.55f, 1f }))
            canvas.DrawCircle(cx, cy, r, disc);
        using (var rim = Ink.Stroke(accent, r * 0.09f)) canvas.DrawCircle(cx, cy, r, rim);
        using (var rim2 = Ink.Stroke(Palette.Cream, r * 0.03f)) canvas.DrawCircle(cx, cy, r * 0.86f, rim2);
        Bolt(canvas, cx, cy, r, accent);
        Fangs(canvas, cx, cy, r);
    }

    private static void Horns(SKCanvas canvas, float cx, float cy, float r, SKColor accent)
    {
        using var fill = Ink.Fill(Palette.Cream);
        using var rim = Ink.Stroke(accent, r * 0.06f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var horn = new SKPath();
            horn.MoveTo(cx + side * r * 0.45f, cy - r * 0.78f);
            horn.QuadTo(cx + side * r * 0.85f, cy - r * 1.05f, cx + side * r * 0.95f, cy - r * 1.42f);
            horn.QuadTo(cx + side * r * 1.15f, cy - r * 0.95f, cx + side * r * 0.88f, cy - r * 0.42f);
            horn.Close();
            // Stroking before filling lets the fill cover the inner half of the stroke, leaving a
            // thin accent edge outside the horn.
            canvas.DrawPath(horn, rim);
            canvas.DrawPath(horn, fill);
        }
    }

    /// <summary>An "F" whose foot is a lightning bolt.</summary>
    public static SKPath BoltPath(float cx, float cy, float r)
    {
        // Points are in units of r from the centre, with y growing downwards. At centre (100, 100)
        // and r = 50, the foot's tip (-0.36, 0.72) lands on (82, 136). The farthest point is about
        // 0.8 r out, inside the cream ring at 0.86 r. The caller owns the path and must dispose of
        // it.
        var p = new SKPath();
        void L(float x, float y) => p.LineTo(cx + x * r, cy + y * r);
        p.MoveTo(cx - 0.38f * r, cy - 0.58f * r);
        L(0.48f, -0.58f);
        L(0.38f, -0.34f);
        L(-0.08f, -0.34f);
        L(-0.12f, -0.12f);
        L(0.3f, -0.12f);
        L(0.2f, 0.1f);
        L(-0.02f, 0.1f);
        L(0.12f, 0.12f);
        L(-0.36f, 0.72f);
        L(-0.2f, 0.2f);
        L(-0.42f, 0.18f);
        p.Close();
        return p;
    }

    private static void Bolt(SKCanvas canvas, float cx, float cy, float r, SKColor accent)
    {
        using var bolt = BoltPath(cx, cy, r);
        using var shadow = Ink.Fill(SKColors.Black.WithAlpha(0.35f));
        // Save and Restore confine the shift to the shadow; without them the fill and rim would
        // move with it and hide the offset.
        canvas.Save();
        canvas.Translate(r * 0.04f, r * 0.06f);
        canvas.DrawPath(bolt, shadow);
        canvas.Restore();
        using var fill = Ink.Vertical(cy - r * 0.6f, cy + r * 0.7f, Palette.Lighter(accent, 0.55f), accent, Palette.Darker(accent, 0.2f));
        canvas.DrawPath(bolt, fill);
        using var rim = Ink.Stroke(Palette.Outline, r * 0.04f);
        canvas.DrawPath(bolt, rim);
    }

    private static void Fangs(SKCanvas canvas, float cx, float cy, float r)
    {
        using var fill = Ink.Fill(Palette.Cream);
        foreach (var side in new[] { -1f, 1f })
        {
            using var fang = new SKPath();
            // The side factor mirrors the x values. The fang's lower tip lies about 0.87 r out, so
            // it just meets the inner ring, which is the same cream.
            fang.MoveTo(cx + side * r * 0.62f, cy + r * 0.36f);
            fang.LineTo(cx + side * r * 0.42f, cy + r * 0.44f);
            fang.LineTo(cx + side * r * 0.56f, cy + r * 0.66f);
            fang.Close();
            canvas.DrawPath(fang, fill);
        }
    }
}
