/*
 * Paints the Wailmoor map from back to front: sky and moon, six heath layers with mist, three
 * stone rings, loose rocks and wisps. Draw feeds one random source, built with the constant 707,
 * to the sky, heath, rocks and wisps in turn, so changing one of these steps shifts the later
 * ones. StoneRing uses no random values, and its rings stay where they are listed.
 */
using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Wailmoor: a foggy moor of standing stones in rings, with friendly wisps drifting over the heath.</summary>
internal static class WailmoorMap
{
    private const float Horizon = 660;

    public static void Draw(SKCanvas canvas)
    {
        var random = new RandomSource(707);
        MapScenery.Sky(canvas, Horizon + 40, "#120610", "#5A2A3A", random, 150);
        MapScenery.Moon(canvas, 420, 250, 60, SKColor.Parse("#2A1220"));
        var heath = SKColor.Parse("#4A2A3E");
        for (var layer = 0; layer < 6; layer++)
        {
            // Layers start at 680, 930 and so on to 1930, darkening as they come nearer; the mist
            // goes on before the next layer is painted.
            var y = Horizon + 20 + layer * 250;
            MapScenery.Rolling(canvas, random, y, Palette.Mix(Palette.Lighter(heath, 0.12f), Palette.Darker(heath, 0.4f), layer / 5f), 30, 400, 700);
            MapScenery.Mist(canvas, y + 40, 90, 0.07f);
        }
        foreach (var (x, y, r) in new[] { (1400f, Horizon + 80, 220f), (420f, 1180f, 260f), (1500f, 1750f, 240f) }) StoneRing(canvas, x, y, r);
        MapScenery.Scatter(random, 40, Horizon + 100, MapScenery.H, (x, y, s) => MapScenery.Rock(canvas, x, y, 18 * s, SKColor.Parse("#4A3A40")));
        for (var i = 0; i < 12; i++) Wisp(canvas, random.Range(100f, MapScenery.W - 100), random.Range(Horizon + 100, MapScenery.H - 100), random.Range(22f, 36f));
    }

    private static void StoneRing(SKCanvas canvas, float cx, float cy, float r)
    {
        using var stone = Ink.Vertical(cy - r * 0.8f, cy + r * 0.3f, SKColor.Parse("#A89AA8"), SKColor.Parse("#5A4A5A"));
        using var shade = Ink.Fill(SKColors.Black.WithAlpha(0.25f));
        // Sorting by sine paints the far stones first, since a smaller sine means a smaller y. The
        // stone at 280 degrees comes first and the one at 80 last, so near stones overlap far
        // ones.
        var stones = Enumerable.Range(0, 9).Select(i => i * MathF.PI * 2 / 9).OrderBy(a => MathF.Sin(a));
        foreach (var a in stones)
        {
            var x = cx + MathF.Cos(a) * r;
            var y = cy + MathF.Sin(a) * r * 0.3f;
            // The angles are 40 degrees apart, so three heights repeat round the ring: with r 220
            // they are about 84, 99 and 68.
            var h = r * (0.38f + 0.08f * MathF.Sin(a * 3));
            canvas.DrawOval(x, y, r * 0.1f, r * 0.03f, shade);
            canvas.DrawRoundRect(new SKRect(x - r * 0.07f, y - h, x + r * 0.07f, y), r * 0.05f, r * 0.05f, stone);
        }
        using var lintel = Ink.Fill(SKColor.Parse("#8A7C8A"));
        canvas.DrawRoundRect(new SKRect(cx - r * 0.3f, cy - r * 0.72f, cx + r * 0.3f, cy - r * 0.6f), 8, 8, lintel);
    }

    private static void Wisp(SKCanvas canvas, float x, float y, float r)
    {
        Ink.Glow(canvas, x, y, r * 3, SKColor.Parse("#BFE8FF"), 0.4f);
        using var body = Ink.Fill(SKColors.White.WithAlpha(0.85f));
        using var ghost = new SKPath();
        // Head and body share one path, so the translucent paint covers their overlap once instead
        // of making it denser.
        ghost.AddCircle(x, y, r);
        ghost.AddRect(new SKRect(x - r, y, x + r, y + r * 1.2f));
        canvas.DrawPath(ghost, body);
        // Three bumps form the wavy hem. With r 30 they sit at -19.8, 0 and 19.8 with radius 10.2,
        // so the outer ones end flush with the body.
        for (var k = 0; k < 3; k++) canvas.DrawCircle(x - r * 0.66f + k * r * 0.66f, y + r * 1.2f, r * 0.34f, body);
        using var eye = Ink.Fill(Palette.Outline);
        canvas.DrawOval(x - r * 0.35f, y - r * 0.1f, r * 0.14f, r * 0.2f, eye);
        canvas.DrawOval(x + r * 0.35f, y - r * 0.1f, r * 0.14f, r * 0.2f, eye);
        using var smile = Ink.Stroke(Palette.Outline, r * 0.1f);
        // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of the oval,
        // a smile.
        canvas.DrawArc(new SKRect(x - r * 0.3f, y, x + r * 0.3f, y + r * 0.4f), 20, 140, false, smile);
    }
}
