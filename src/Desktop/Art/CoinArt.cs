/*
 * Paints a coin in layers from back to front, sized from the radius r. Draw lays down the discs
 * and rings, calls Note twice for the raised mark and ends with the highlight, so the order of
 * calls decides what covers what.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The gold coin with the band's embossed note mark, drawn at any size.</summary>
internal static class CoinArt
{
    public static void Draw(SKCanvas canvas, float cx, float cy, float r)
    {
        // This disc sits 0.06r below the face, so a dark crescent shows at the bottom as the
        // coin's thickness.
        using (var edge = Ink.Fill(Palette.GoldDark)) canvas.DrawCircle(cx, cy + r * 0.06f, r, edge);
        using (var face = Ink.Linear(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r),
                   new[] { Palette.GoldLight, Palette.Gold, SKColor.Parse("#E89A12") }))
            canvas.DrawCircle(cx, cy, r * 0.96f, face);
        using (var inner = Ink.Stroke(Palette.GoldDark.WithAlpha(0.7f), r * 0.06f)) canvas.DrawCircle(cx, cy, r * 0.76f, inner);
        // The 1.5 floor takes over below r = 30: at r = 24 the fraction alone would give 1.2.
        using (var rim = Ink.Stroke(SKColor.Parse("#7A4A05"), Math.Max(1.5f, r * 0.05f))) canvas.DrawCircle(cx, cy + r * 0.03f, r * 1.0f, rim);
        // The dark copy goes first, shifted right and down, so it shows as a shadow beside the
        // light one.
        Note(canvas, cx + r * 0.03f, cy + r * 0.04f, r, Palette.GoldDark);
        Note(canvas, cx, cy, r, SKColor.Parse("#FFF4C2"));
        using var shine = Ink.Fill(SKColors.White.WithAlpha(0.55f));
        canvas.DrawOval(cx - r * 0.42f, cy - r * 0.5f, r * 0.22f, r * 0.12f, shine);
    }

    /// <summary>A beamed pair of notes, the band's mark.</summary>
    private static void Note(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var fill = Ink.Fill(color);
        canvas.DrawOval(cx - r * 0.25f, cy + r * 0.28f, r * 0.15f, r * 0.11f, fill);
        canvas.DrawOval(cx + r * 0.25f, cy + r * 0.18f, r * 0.15f, r * 0.11f, fill);
        using var stem = Ink.Stroke(color, r * 0.08f);
        stem.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(cx - r * 0.12f, cy + r * 0.28f, cx - r * 0.12f, cy - r * 0.3f, stem);
        canvas.DrawLine(cx + r * 0.38f, cy + r * 0.18f, cx + r * 0.38f, cy - r * 0.4f, stem);
        using var beam = new SKPath();
        // The beam's ends, at -0.16r and 0.42r, match the outer edges of the 0.08r wide stems.
        beam.MoveTo(cx - r * 0.16f, cy - r * 0.3f);
        beam.LineTo(cx + r * 0.42f, cy - r * 0.42f);
        beam.LineTo(cx + r * 0.42f, cy - r * 0.26f);
        beam.LineTo(cx - r * 0.16f, cy - r * 0.14f);
        beam.Close();
        canvas.DrawPath(beam, fill);
    }
}
