/*
 * Paints the scenery that tells the stage variants apart. StageArt.Stage calls Draw between its
 * backdrop and its spotlights, and Draw picks the helpers by look number, passing on the stage's
 * light colours where a helper needs them. Standing pieces are laid out against the line at 0.8 of
 * the height, 864, where the floor is painted afterwards. Scattered details come from random
 * sources built with constant numbers, and the order of the draws decides which value lands where.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>What stands on each stage variant: speakers, truss lights, a disco ball, a moon, a skyline...</summary>
internal static class StageSetPieces
{
    private const float W = StageArt.Width, H = StageArt.Height;

    public static void Draw(SKCanvas canvas, int look, SKColor a, SKColor b)
    {
        // The remainder maps 8 back to 0, and the default branch takes 7. Stage indexes its colour
        // table with the unreduced number, so a new look needs an entry there too.
        switch (look % 8)
        {
            case 0: Speakers(canvas); break;
            case 1: Truss(canvas, a, b); break;
            case 2: DiscoBall(canvas); break;
            case 3: BigMoon(canvas); break;
            case 4: Skyline(canvas, a); break;
            case 5: Stars(canvas); Truss(canvas, a, b); break;
            case 6: Curtain(canvas); break;
            default: NeonBolt(canvas, a); break;
        }
    }

    private static void Speakers(SKCanvas canvas)
    {
        using var box = Ink.Vertical(H * 0.4f, H * 0.8f, SKColor.Parse("#2A2438"), SKColor.Parse("#100C18"));
        using var cone = Ink.Fill(SKColor.Parse("#05030A"));
        using var rim = Ink.Stroke(SKColor.Parse("#4A4460"), 4f);
        foreach (var x in new[] { 60f, 260f, W - 420f, W - 220f })
            for (var k = 0; k < 2; k++)
            {
                // k counts boxes up from the floor: k = 0 spans y 664 to 858 and k = 1 spans 464
                // to 658, the 6 pixels being the gap.
                var rect = new SKRect(x, H * 0.8f - (k + 1) * 200, x + 160, H * 0.8f - k * 200 - 6);
                canvas.DrawRoundRect(rect, 8, 8, box);
                canvas.DrawRoundRect(rect, 8, 8, rim);
                canvas.DrawCircle(rect.MidX, rect.MidY + 20, 55, cone);
                canvas.DrawCircle(rect.MidX, rect.MidY + 20, 55, rim);
                canvas.DrawCircle(rect.MidX, rect.Top + 30, 16, cone);
            }
    }

    private static void Truss(SKCanvas canvas, SKColor a, SKColor b)
    {
        using var metal = Ink.Stroke(SKColor.Parse("#5A5470"), 6f);
        canvas.DrawLine(0, 70, W, 70, metal);
        canvas.DrawLine(0, 120, W, 120, metal);
        for (var x = 0f; x < W; x += 50) canvas.DrawLine(x, 70, x + 50, 120, metal);
        for (var i = 0; i < 12; i++)
        {
            var x = 100 + i * 156;
            var color = i % 2 == 0 ? a : b;
            Ink.Glow(canvas, x, 140, 70, color, 0.8f);
            using var bulb = Ink.Fill(Palette.Lighter(color, 0.6f));
            canvas.DrawCircle(x, 140, 14, bulb);
        }
    }

    private static void DiscoBall(SKCanvas canvas)
    {
        using var wire = Ink.Stroke(SKColor.Parse("#8A84A0"), 3f);
        canvas.DrawLine(W / 2, 0, W / 2, 120, wire);
        Ink.Glow(canvas, W / 2, 220, 320, SKColors.White, 0.3f);
        using var ball = Ink.Radial(new SKPoint(W / 2 - 30, 190), 130, new[] { SKColors.White, SKColor.Parse("#A8B0D0"), SKColor.Parse("#3A3A5A") });
        canvas.DrawCircle(W / 2, 220, 100, ball);
        using var tiles = Ink.Stroke(SKColor.Parse("#2A2A40").WithAlpha(0.6f), 2f);
        // Rows are 22 apart, while the ovals share the ball's height and widen by 24 per step,
        // from 0 to 96, so they read as meridians on a round surface.
        for (var k = -4; k <= 4; k++)
        {
            canvas.DrawLine(W / 2 - 100, 220 + k * 22, W / 2 + 100, 220 + k * 22, tiles);
            canvas.DrawOval(W / 2, 220, Math.Abs(k) * 24f, 100, tiles);
        }
        var random = new Ferrok.Engine.RandomSource(5);
        for (var i = 0; i < 60; i++) Ink.Glow(canvas, random.Range(0f, W), random.Range(0f, H * 0.78f), random.Range(6f, 16f), SKColors.White, 0.7f);
    }

    private static void BigMoon(SKCanvas canvas)
    {
        Stars(canvas);
        Ink.Glow(canvas, W * 0.5f, 300, 380, Palette.Silver, 0.35f);
        using var moon = Ink.Radial(new SKPoint(W * 0.5f - 60, 250), 260, new[] { SKColors.White, Palette.Silver, Palette.SilverDark });
        canvas.DrawCircle(W * 0.5f, 300, 200, moon);
    }

    public static void Stars(SKCanvas canvas)
    {
        var random = new Ferrok.Engine.RandomSource(9);
        using var star = Ink.Fill(SKColors.White);
        for (var i = 0; i < 220; i++)
        {
            // One paint is recoloured for each star instead of making 220 paints. Star centres
            // stop at y 810, clear of the floor.
            star.Color = SKColors.White.WithAlpha(random.Range(0.25f, 0.9f));
            canvas.DrawCircle(random.Range(0f, W), random.Range(0f, H * 0.75f), random.Range(1f, 2.8f), star);
        }
    }

    private static void Skyline(SKCanvas canvas, SKColor light)
    {
        Stars(canvas);
        var random = new Ferrok.Engine.RandomSource(21);
        using var block = Ink.Fill(SKColor.Parse("#0A1A20"));
        using var window = Ink.Fill(light.WithAlpha(0.5f));
        // The step to the next block is drawn after the body runs. It can be smaller or larger
        // than the block's width, so neighbours may overlap or leave a gap.
        for (var x = 0f; x < W; x += random.Range(90f, 160f))
        {
            var w = random.Range(70f, 140f);
            var top = H * 0.8f - random.Range(160f, 420f);
            canvas.DrawRect(x, top, w, H * 0.8f - top, block);
            // Rows start before 842.4, so a 14-pixel window still ends above the floor line;
            // columns start more than 16 short of the right wall to fit a 10-pixel window.
            for (var wy = top + 20; wy < H * 0.78f; wy += 34)
                for (var wx = x + 12; wx < x + w - 16; wx += 24)
                    if (random.Range(0, 3) == 0) canvas.DrawRect(wx, wy, 10, 14, window);
        }
    }

    private static void Curtain(SKCanvas canvas)
    {
        var red = SKColor.Parse("#9A1030");
        foreach (var side in new[] { 0f, 1f })
            for (var k = 0; k < 6; k++)
            {
                // The right side counts inward from the edge: k = 0 starts at 1870 and k = 5 at
                // 1620, mirroring the left folds at 0 to 300.
                var x = side == 0 ? k * 50f : W - (k + 1) * 50f;
                using var fold = Ink.Linear(new SKPoint(x, 0), new SKPoint(x + 50, 0), new[] { Palette.Darker(red, 0.5f), red, Palette.Darker(red, 0.4f) });
                canvas.DrawRect(x, 0, 50, H * 0.8f, fold);
            }
        using var valance = Ink.Vertical(0, 110, red, Palette.Darker(red, 0.4f));
        canvas.DrawRect(0, 0, W, 100, valance);
        using var fringe = Ink.Fill(Palette.Gold);
        canvas.DrawRect(0, 98, W, 10, fringe);
    }

    private static void NeonBolt(SKCanvas canvas, SKColor color)
    {
        using var bolt = BandEmblem.BoltPath(W / 2, 280, 260);
        // The same path is stroked twice, wide and blurred for the halo, then thin and pale for
        // the tube; the other order would veil the tube.
        using var glow = Ink.Stroke(color.WithAlpha(0.35f), 30f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        canvas.DrawPath(bolt, glow);
        using var tube = Ink.Stroke(Palette.Lighter(color, 0.6f), 8f);
        canvas.DrawPath(bolt, tube);
    }
}
