/*
 * Paints a forest map from the sky forward: moon, a ridge of pines, ground bands, then scattered
 * trees with toadstools and drifting lights. One generator with a constant seed feeds the steps in
 * turn, so an extra or moved random draw changes what comes after it.
 */
using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Fangwood: a deep pine forest under a purple sky, glowing toadstools between the trees.</summary>
internal static class FangwoodMap
{
    public static void Draw(SKCanvas canvas)
    {
        var random = new RandomSource(101);
        const float horizon = 620;
        MapScenery.Sky(canvas, horizon + 60, "#0A0A2E", "#3A1A5E", random);
        MapScenery.Moon(canvas, 1480, 210, 80);
        // a ridge of fang-sharp pines along the horizon
        var ridge = SKColor.Parse("#120C2A");
        // Starts left of the canvas and runs past its right edge, so the ridge has no gap at
        // either side. Uneven steps and heights keep it ragged.
        for (var x = -20f; x < MapScenery.W + 40; x += random.Range(26f, 48f))
            MapScenery.Pine(canvas, x, horizon + 40, random.Range(120f, 230f), ridge);
        var ground = SKColor.Parse("#1B3A2C");
        for (var layer = 0; layer < 6; layer++)
        {
            // Six bands give t from 0 to 1 in steps of 0.2, from the lighter green to the darker.
            var t = layer / 5f;
            var color = Palette.Mix(Palette.Lighter(ground, 0.12f), Palette.Darker(ground, 0.4f), t);
            MapScenery.Rolling(canvas, random, horizon + 40 + layer * 260, color, 50 + layer * 8);
        }
        MapScenery.Scatter(random, 90, horizon + 120, MapScenery.H - 40, (x, y, s) =>
        {
            // Larger trees are darker: s = 0.7 gives the halfway colour and 1.4 the second one.
            var color = Palette.Mix(SKColor.Parse("#2E5A3A"), SKColor.Parse("#0E2418"), s / 1.4f);
            MapScenery.Pine(canvas, x, y, 90 * s + random.Range(0f, 40f), color);
            if (random.Range(0, 4) == 0) Toadstool(canvas, x + 40 * s, y + 4, 14 * s);
        });
        MapScenery.Lights(canvas, random, 40, horizon + 100, Palette.GoldLight, Palette.Magenta);
    }

    private static void Toadstool(SKCanvas canvas, float x, float y, float r)
    {
        Ink.Glow(canvas, x, y - r, r * 4, Palette.Magenta, 0.45f);
        using var stem = Ink.Fill(Palette.Cream);
        canvas.DrawRect(x - r * 0.25f, y - r, r * 0.5f, r, stem);
        using var cap = Ink.Fill(Palette.Magenta);
        // Here y is the foot. The cap spans 0.4r to 1.6r above it and so covers the top of the
        // stem.
        canvas.DrawOval(x, y - r, r, r * 0.6f, cap);
        using var dot = Ink.Fill(Palette.Cream);
        canvas.DrawCircle(x - r * 0.4f, y - r * 1.15f, r * 0.16f, dot);
        canvas.DrawCircle(x + r * 0.35f, y - r * 1.2f, r * 0.14f, dot);
    }
}
