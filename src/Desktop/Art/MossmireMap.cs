/*
 * Paints a swamp landscape, from back to front, out of the shared scenery pieces and three plants
 * and pools of its own. Draw makes one random source with a fixed seed and passes it through all
 * the steps, so the order of the calls decides the layout as well as what covers what. Pool and
 * Cattails are callbacks of Scatter, which gives them a place and a size growing towards the
 * bottom, while Draw places the willows itself.
 */
using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Mossmire: a misty swamp of still pools, lily pads, cattails and will-o'-the-wisps.</summary>
internal static class MossmireMap
{
    public static void Draw(SKCanvas canvas)
    {
        var random = new RandomSource(303);
        const float horizon = 640;
        // The sky is drawn 40 units past the horizon, and the ground painted later from 640 covers
        // the excess.
        MapScenery.Sky(canvas, horizon + 40, "#0E1A1A", "#3A5A3A", random, 160);
        MapScenery.Moon(canvas, 1500, 240, 66, SKColor.Parse("#1E3228"));
        var willow = SKColor.Parse("#142A1C");
        // The willows stand 30 units below the horizon and are drawn before the ground, which
        // hides their feet. The gap to the next tree is drawn after each willow.
        for (var x = 40f; x < MapScenery.W; x += random.Range(140f, 260f)) Willow(canvas, x, horizon + 30, random.Range(120f, 200f), willow);
        using (var moss = Ink.Vertical(horizon, MapScenery.H, SKColor.Parse("#3A5A2A"), SKColor.Parse("#16281A")))
            canvas.DrawRect(0, horizon, MapScenery.W, MapScenery.H - horizon, moss);
        MapScenery.Mist(canvas, horizon + 40, 120, 0.25f);
        // Pools go first so that cattails can stand in front of them, whatever their heights.
        MapScenery.Scatter(random, 26, horizon + 120, MapScenery.H - 80, (x, y, s) => Pool(canvas, random, x, y, s));
        MapScenery.Scatter(random, 70, horizon + 80, MapScenery.H, (x, y, s) => Cattails(canvas, random, x, y, s));
        MapScenery.Mist(canvas, 1300, 160, 0.12f);
        // The wisps come last so that the mist doesn't dim them.
        for (var i = 0; i < 16; i++)
            Ink.Glow(canvas, random.Range(0f, MapScenery.W), random.Range(horizon + 100, MapScenery.H), random.Range(26f, 44f), SKColor.Parse("#8CFFB4"), 0.55f);
    }

    private static void Willow(SKCanvas canvas, float x, float y, float h, SKColor color)
    {
        using var crown = Ink.Fill(color);
        canvas.DrawOval(x, y - h * 0.7f, h * 0.5f, h * 0.35f, crown);
        using var drape = Ink.Stroke(color, 8f);
        // Nine strands, spreading slightly as they fall: the outermost goes from 0.4 h to 0.48 h
        // off the trunk.
        for (var k = -4; k <= 4; k++) canvas.DrawLine(x + k * h * 0.1f, y - h * 0.6f, x + k * h * 0.12f, y - h * 0.15f, drape);
        canvas.DrawRect(x - 8, y - h * 0.5f, 16, h * 0.5f, crown);
    }

    private static void Pool(SKCanvas canvas, IRandom random, float x, float y, float s)
    {
        // With sizes from 0.6 to 1.4 the half width runs from 54 to 238.
        var rx = random.Range(90f, 170f) * s;
        using var water = Ink.Radial(new SKPoint(x - rx * 0.3f, y), rx * 1.2f, new[] { SKColor.Parse("#2A6A6A"), SKColor.Parse("#123A3A") });
        canvas.DrawOval(x, y, rx, rx * 0.32f, water);
        using var shine = Ink.Stroke(SKColor.Parse("#9AE8D8").WithAlpha(0.35f), 3f);
        canvas.DrawOval(x - rx * 0.2f, y - rx * 0.06f, rx * 0.4f, rx * 0.08f, shine);
        using var pad = Ink.Fill(SKColor.Parse("#4A8A3A"));
        for (var k = 0; k < 3; k++)
        {
            // Even at both limits a pad's centre stays inside the pool, whose half height is 0.32
            // rx.
            var (px, py) = (x + random.Range(-rx * 0.6f, rx * 0.6f), y + random.Range(-rx * 0.12f, rx * 0.12f));
            canvas.DrawOval(px, py, 18 * s, 8 * s, pad);
            // One flower per pool, on the first pad.
            if (k == 0)
            {
                using var flower = Ink.Fill(SKColor.Parse("#FF9AD0"));
                canvas.DrawCircle(px, py - 4 * s, 6 * s, flower);
            }
        }
    }

    private static void Cattails(SKCanvas canvas, IRandom random, float x, float y, float s)
    {
        using var stalk = Ink.Stroke(SKColor.Parse("#2A4A22"), 4 * s);
        using var head = Ink.Fill(SKColor.Parse("#6A3A1E"));
        for (var k = 0; k < 3; k++)
        {
            var lean = random.Range(-12f, 12f) * s;
            var h = random.Range(50f, 90f) * s;
            var bx = x + k * 10 * s;
            canvas.DrawLine(bx, y, bx + lean, y - h, stalk);
            // The head is centred on the leaning tip and hangs 24 s down from it; the corner
            // radius is half its width, which rounds the ends fully.
            canvas.DrawRoundRect(new SKRect(bx + lean - 5 * s, y - h, bx + lean + 5 * s, y - h + 24 * s), 5 * s, 5 * s, head);
        }
    }
}
