/*
 * Paints the Stormpeak map from back to front: sky, lightning, two mountain ranges, snowfields,
 * pines and falling snow. Draw passes one random source, built with the constant 808, through the
 * steps in turn. Adding, dropping or moving a step that draws from it therefore shifts the scenery
 * that comes after. Peaks and Lightning build their shapes here, while the sky, drifts and pines
 * come from MapScenery.
 */
using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Stormpeak: snow-capped mountains under a crackling sky, snowy pines on the slopes below.</summary>
internal static class StormpeakMap
{
    private const float Horizon = 760;

    public static void Draw(SKCanvas canvas)
    {
        var random = new RandomSource(808);
        MapScenery.Sky(canvas, Horizon, "#040A22", "#2A3A78", random, 180);
        Lightning(canvas, 560, 40);
        Lightning(canvas, 1500, 80);
        Peaks(canvas, random, Horizon, SKColor.Parse("#2A3A6A"), 520);
        Peaks(canvas, random, Horizon + 140, SKColor.Parse("#3A4C80"), 320);
        // The snow starts at 880, above the near range's feet at 910, and so hides their straight
        // lower edge.
        using (var snow = Ink.Vertical(Horizon + 120, MapScenery.H, SKColor.Parse("#A8B8E0"), SKColor.Parse("#4A5A90")))
            canvas.DrawRect(0, Horizon + 120, MapScenery.W, MapScenery.H, snow);
        var drift = SKColor.Parse("#8A9ACC");
        for (var layer = 0; layer < 5; layer++)
            MapScenery.Rolling(canvas, random, Horizon + 260 + layer * 300, Palette.Mix(drift, Palette.Darker(drift, 0.4f), layer / 4f), 50);
        MapScenery.Scatter(random, 70, Horizon + 200, MapScenery.H - 20, (x, y, s) =>
            MapScenery.Pine(canvas, x, y, 100 * s, SKColor.Parse("#1A3A4A"), SKColors.White));
        using var flake = Ink.Fill(SKColors.White.WithAlpha(0.8f));
        for (var i = 0; i < 260; i++) canvas.DrawCircle(random.Range(0f, MapScenery.W), random.Range(0f, MapScenery.H), random.Range(1.5f, 4f), flake);
    }

    private static void Peaks(SKCanvas canvas, IRandom random, float baseY, SKColor rock, float height)
    {
        using var snowCap = Ink.Fill(SKColors.White.WithAlpha(0.92f));
        using var fill = Ink.Vertical(baseY - height, baseY, Palette.Lighter(rock, 0.15f), rock);
        // The step sits at the end of the body because it depends on the width drawn there: a peak
        // 400 wide moves x by 280, so the next one overlaps it by 120.
        for (var x = -150f; x < MapScenery.W + 150;)
        {
            var w = random.Range(380f, 560f);
            var h = height * random.Range(0.6f, 1f);
            var tip = new SKPoint(x + w / 2 + random.Range(-40f, 40f), baseY - h);
            using var peak = new SKPath();
            peak.MoveTo(x, baseY + 10);
            peak.LineTo(tip);
            peak.LineTo(x + w, baseY + 10);
            peak.Close();
            canvas.DrawPath(peak, fill);
            // Dropping 0.28 of h while going 0.14 of w sideways follows the flanks of a centred
            // tip: with w 400 and h 300 the outer corners lie 56 out and 84 down. The two points
            // between them make the ragged edge.
            using var cap = new SKPath();
            cap.MoveTo(tip);
            cap.LineTo(tip.X + w * 0.14f, tip.Y + h * 0.28f);
            cap.LineTo(tip.X + w * 0.05f, tip.Y + h * 0.22f);
            cap.LineTo(tip.X - w * 0.03f, tip.Y + h * 0.3f);
            cap.LineTo(tip.X - w * 0.14f, tip.Y + h * 0.28f);
            cap.Close();
            canvas.DrawPath(cap, snowCap);
            x += w * 0.7f;
        }
    }

    private static void Lightning(SKCanvas canvas, float x, float y)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(x, y);
        bolt.LineTo(x - 40, y + 160);
        bolt.LineTo(x + 10, y + 150);
        bolt.LineTo(x - 50, y + 340);
        bolt.LineTo(x + 60, y + 120);
        bolt.LineTo(x + 10, y + 130);
        bolt.LineTo(x + 50, y);
        bolt.Close();
        using var glow = Ink.Blurred(Palette.Cyan.WithAlpha(0.5f), 18);
        canvas.DrawPath(bolt, glow);
        using var fill = Ink.Fill(Palette.Lighter(Palette.Cyan, 0.7f));
        canvas.DrawPath(bolt, fill);
    }
}
