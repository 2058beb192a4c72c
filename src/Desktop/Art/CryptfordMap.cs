/*
 * Paints a night town map from the far background to the foreground. Draw paints sky, moon and
 * skyline, then the hills, the river over them, and last the scattered stones, lanterns and
 * lights. One generator with a constant seed is handed from step to step, so adding, removing or
 * reordering a random draw changes what later steps receive. Headstone and Lantern take y as the
 * foot of the object and s as its scale.
 */
using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Cryptford: an old churchyard town where a river is crossed on stepping stones; round, friendly headstones and lanterns.</summary>
internal static class CryptfordMap
{
    private const float Horizon = 620;

    public static void Draw(SKCanvas canvas)
    {
        var random = new RandomSource(404);
        MapScenery.Sky(canvas, Horizon + 40, "#0A0A1E", "#2A2A5E", random);
        MapScenery.Moon(canvas, 340, 220, 74);
        Skyline(canvas);
        var grass = SKColor.Parse("#24304A");
        // Bands start at 660, 960, 1260, 1560 and 1860, each painted over the one before; layer /
        // 4f runs the blend from 0 to 1.
        for (var layer = 0; layer < 5; layer++)
            MapScenery.Rolling(canvas, random, Horizon + 40 + layer * 300, Palette.Mix(Palette.Lighter(grass, 0.1f), Palette.Darker(grass, 0.35f), layer / 4f), 40);
        River(canvas);
        MapScenery.Scatter(random, 60, Horizon + 120, MapScenery.H - 40, (x, y, s) =>
        {
            if (random.Range(0, 5) == 0) Lantern(canvas, x, y, s);
            else Headstone(canvas, random, x, y, s);
        });
        MapScenery.Lights(canvas, random, 30, Horizon + 100, Palette.GoldLight, SKColor.Parse("#B48CFF"));
    }

    private static void Skyline(SKCanvas canvas)
    {
        using var dark = Ink.Fill(SKColor.Parse("#10102A"));
        // Each entry is a centre x, a width and a height above the base line at 660. The first one
        // spans 120 to 280 with its roof line at 530.
        foreach (var (x, w, h) in new[] { (200f, 160f, 130f), (520f, 220f, 170f), (1100f, 180f, 150f), (1500f, 240f, 190f) })
        {
            canvas.DrawRect(x - w / 2, Horizon + 40 - h, w, h, dark);
            // The circle is centred on the roof line, so its lower half merges with the wall in
            // the same colour and the upper half reads as a dome.
            canvas.DrawCircle(x, Horizon + 40 - h, w * 0.38f, dark);
            using var door = Ink.Fill(Palette.GoldLight.WithAlpha(0.6f));
            canvas.DrawRoundRect(new SKRect(x - w * 0.1f, Horizon + 40 - h * 0.45f, x + w * 0.1f, Horizon + 40), w * 0.1f, w * 0.1f, door);
        }
        using var spire = new SKPath();
        spire.MoveTo(860, Horizon + 40);
        spire.LineTo(860, Horizon - 180);
        spire.LineTo(900, Horizon - 330);
        spire.LineTo(940, Horizon - 180);
        spire.LineTo(940, Horizon + 40);
        spire.Close();
        canvas.DrawPath(spire, dark);
        using var clock = Ink.Fill(Palette.GoldLight.WithAlpha(0.8f));
        canvas.DrawCircle(900, Horizon - 120, 22, clock);
    }

    private static void River(SKCanvas canvas)
    {
        using var path = new SKPath();
        path.MoveTo(-40, 900);
        path.CubicTo(500, 1000, 900, 1300, 1300, 1380);
        // The first curve arrives and this one leaves with the same slope, 80/400 and 60/300, so
        // the river bends without a kink.
        path.CubicTo(1600, 1440, 1800, 1560, 1980, 1700);
        using var water = Ink.Stroke(SKColor.Parse("#2A5AA0"), 120f);
        canvas.DrawPath(path, water);
        using var shine = Ink.Stroke(SKColor.Parse("#8AC8FF").WithAlpha(0.3f), 14f);
        canvas.DrawPath(path, shine);
        using var stone = Ink.Fill(SKColor.Parse("#8A88A0"));
        // The stones cross the 120 wide stroke at a slant. The second sits on its centre line: at
        // t = 0.7 the first curve passes near (936, 1260). Move them whenever the path changes.
        foreach (var (x, y) in new[] { (880f, 1210f), (930f, 1260f), (980f, 1300f), (1040f, 1330f) })
            canvas.DrawOval(x, y, 26, 14, stone);
    }

    private static void Headstone(SKCanvas canvas, IRandom random, float x, float y, float s)
    {
        var w = 36 * s;
        var h = random.Range(44f, 64f) * s;
        using var stone = new SKPath();
        // A corner radius of half the width gives a full arch. The height is at least 44s against
        // a width of 36s, so the radii fit.
        stone.AddRoundRect(new SKRect(x - w / 2, y - h, x + w / 2, y), w / 2, w / 2);
        using var fill = Ink.Vertical(y - h, y, SKColor.Parse("#9A98B8"), SKColor.Parse("#5A5878"));
        canvas.DrawPath(stone, fill);
        using var carve = Ink.Stroke(SKColor.Parse("#3A3858"), 3 * s);
        canvas.DrawLine(x, y - h * 0.75f, x, y - h * 0.35f, carve);
        canvas.DrawLine(x - w * 0.2f, y - h * 0.62f, x + w * 0.2f, y - h * 0.62f, carve);
        using var grass = Ink.Fill(SKColor.Parse("#2A4A3A"));
        canvas.DrawOval(x, y, w * 0.8f, 6 * s, grass);
    }

    private static void Lantern(SKCanvas canvas, float x, float y, float s)
    {
        using var post = Ink.Stroke(SKColor.Parse("#1A1428"), 6 * s);
        canvas.DrawLine(x, y, x, y - 90 * s, post);
        // Painted between post and lamp, so the light spreads over the post but stays behind the
        // lamp.
        Ink.Glow(canvas, x, y - 96 * s, 60 * s, Palette.GoldLight, 0.8f);
        using var lamp = Ink.Fill(Palette.GoldLight);
        canvas.DrawRoundRect(new SKRect(x - 10 * s, y - 112 * s, x + 10 * s, y - 84 * s), 4 * s, 4 * s, lamp);
    }
}
