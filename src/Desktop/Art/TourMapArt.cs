/*
 * Paints a night map in one pass, from back to front: sea, land with its shore, river, hills and
 * woods, towns, sparkles. The coast, river and towns have fixed coordinates, while hills and woods
 * are scattered by a random source built with the constant 77. Towns come after the scatter, so no
 * hill or wood can cover them.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>A night country seen from above: land, a river, hill patches, woods and eight glowing town spots.</summary>
internal static class TourMapArt
{
    public static void Draw(SKCanvas canvas)
    {
        const int w = 1920, h = 1080;
        using (var sea = Ink.Vertical(0, h, SKColor.Parse("#0A1A3E"), SKColor.Parse("#06102A"))) canvas.DrawRect(0, 0, w, h, sea);
        using (var land = Ink.Radial(new SKPoint(w / 2f, h / 2f), 1100, new[] { SKColor.Parse("#2A5A4A"), SKColor.Parse("#163A32") }))
        {
            using var coast = new SKPath();
            coast.MoveTo(90, 160);
            coast.CubicTo(500, 40, 1200, 110, 1830, 150);
            coast.CubicTo(1900, 500, 1860, 800, 1800, 960);
            coast.CubicTo(1200, 1040, 600, 1000, 110, 940);
            coast.CubicTo(40, 700, 60, 400, 90, 160);
            coast.Close();
            using var shore = Ink.Stroke(SKColor.Parse("#6AC8D8").WithAlpha(0.5f), 14f);
            // The land fill covers the inner half of this 14-pixel stroke, so 7 pixels of shore
            // stay visible outside the coast.
            canvas.DrawPath(coast, shore);
            canvas.DrawPath(coast, land);
        }
        using (var river = Ink.Stroke(SKColor.Parse("#2A6AB0"), 22f))
        {
            using var path = new SKPath();
            path.MoveTo(300, 130);
            // The river's two ends sit close to the coast curve, so a change to the coast needs a
            // matching one here.
            path.CubicTo(500, 400, 900, 300, 1000, 600);
            path.CubicTo(1080, 820, 1400, 800, 1500, 990);
            canvas.DrawPath(path, river);
        }
        var random = new Ferrok.Engine.RandomSource(77);
        using var hill = Ink.Fill(SKColor.Parse("#3A7060").WithAlpha(0.6f));
        using var wood = Ink.Fill(SKColor.Parse("#0E2A22").WithAlpha(0.8f));
        for (var i = 0; i < 40; i++)
        {
            // Each pass takes six random values, four for the hill and two for the wood, so an
            // extra draw would move the scenery that follows.
            canvas.DrawOval(random.Range(200f, 1700f), random.Range(220f, 880f), random.Range(30f, 90f), random.Range(15f, 40f), hill);
            var (x, y) = (random.Range(200f, 1700f), random.Range(220f, 880f));
            // Circles of radius 11 stand 14 apart, so they merge into one clump, with the odd ones
            // 8 lower.
            for (var k = 0; k < 5; k++) canvas.DrawCircle(x + k * 14, y + (k % 2) * 8, 11, wood);
        }
        var towns = new[] { (260f, 800f), (520f, 560f), (780f, 820f), (960f, 420f), (1180f, 700f), (1380f, 360f), (1600f, 620f), (1680f, 860f) };
        foreach (var (x, y) in towns)
        {
            Ink.Glow(canvas, x, y, 70, Palette.GoldLight, 0.6f);
            using var dot = Ink.Fill(Palette.GoldLight);
            canvas.DrawCircle(x, y, 12, dot);
        }
        FeatureCardArt.Sparkles(canvas, new[] { (120f, 60f, 10f), (1800f, 60f, 12f), (900f, 40f, 8f) });
    }
}
