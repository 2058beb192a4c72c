/*
 * Paints the night landscape back to front: sky, moon, dark crest with the wolf, five heather
 * hills, flowers, cottages, trees and lights. One random source with a fixed number feeds the
 * scattered parts in turn, so reordering or resizing a step changes those after it. Most heights
 * are offsets from Horizon, but the moon and the cottages have fixed positions.
 */
using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Howlington: heather hills under a huge full moon, a village of lit cottages and a wolf singing on the crest.</summary>
internal static class HowlingtonMap
{
    private const float Horizon = 700;

    public static void Draw(SKCanvas canvas)
    {
        var random = new RandomSource(505);
        MapScenery.Sky(canvas, Horizon, "#0A1020", "#3A2A5A", random, 200);
        MapScenery.Moon(canvas, 960, 380, 210);
        var crest = SKColor.Parse("#1A1230");
        MapScenery.Rolling(canvas, random, Horizon, crest, 90, 500, 800);
        // The wolf shares the crest's colour, so the two merge into one silhouette. With y at 640
        // its feet reach y + 60, which is Horizon, and its head stands before the moon, whose disc
        // ends at 590.
        Wolf(canvas, 960, Horizon - 60, crest);
        var heather = SKColor.Parse("#4A2A5A");
        // Base heights run from 820 to 1940, so each nearer hill covers the foot of the one
        // behind. Dividing by 4f makes the mix go 0, 0.25 and on to 1; a whole-number division
        // would stay at 0 until the last layer.
        for (var layer = 0; layer < 5; layer++)
            MapScenery.Rolling(canvas, random, Horizon + 120 + layer * 280, Palette.Mix(Palette.Lighter(heather, 0.1f), Palette.Darker(heather, 0.4f), layer / 4f), 60);
        MapScenery.Scatter(random, 140, Horizon + 140, MapScenery.H, (x, y, s) =>
        {
            using var bloom = Ink.Fill(SKColor.Parse("#C86AD8").WithAlpha(0.55f));
            canvas.DrawCircle(x, y, 5 * s, bloom);
            canvas.DrawCircle(x + 8 * s, y + 3 * s, 4 * s, bloom);
        });
        foreach (var (x, y, w) in new[] { (260f, 980f, 110f), (380f, 1010f, 90f), (1560f, 1120f, 120f), (1700f, 1160f, 100f), (180f, 1620f, 150f), (1720f, 1820f, 160f) })
            MapScenery.House(canvas, x, y, w, SKColor.Parse("#6A4A3A"), SKColor.Parse("#3A2030"));
        MapScenery.Scatter(random, 24, Horizon + 200, MapScenery.H - 60, (x, y, s) => MapScenery.RoundTree(canvas, x, y, 30 * s, SKColor.Parse("#2A1E3A")));
        MapScenery.Lights(canvas, random, 30, Horizon + 100, Palette.GoldLight, Palette.Silver);
    }

    /// <summary>A wolf sitting with its head thrown back, as a silhouette against the moon.</summary>
    private static void Wolf(SKCanvas canvas, float x, float y, SKColor color)
    {
        using var wolf = new SKPath();
        wolf.MoveTo(x - 70, y + 60);
        wolf.CubicTo(x - 90, y, x - 60, y - 50, x - 30, y - 70);
        wolf.QuadTo(x - 20, y - 110, x - 14, y - 138);
        wolf.LineTo(x - 12, y - 178);
        wolf.LineTo(x + 4, y - 152);
        wolf.QuadTo(x + 30, y - 170, x + 66, y - 196);
        wolf.LineTo(x + 60, y - 176);
        wolf.QuadTo(x + 40, y - 150, x + 24, y - 124);
        wolf.QuadTo(x + 30, y - 80, x + 26, y - 40);
        wolf.LineTo(x + 36, y + 60);
        wolf.Close();
        using var fill = Ink.Fill(color);
        canvas.DrawPath(wolf, fill);
        using var tail = Ink.Stroke(color, 26f);
        // The tail starts inside the body's outline, which hides the join.
        canvas.DrawLine(x - 60, y + 52, x - 140, y + 46, tail);
    }
}
