/*
 * Supplies the building blocks of the level-map landscapes, all measured against the map size W by
 * H. A map painter calls them from back to front: sky and moon, then ground, then scattered
 * things, mist and lights, since nothing here sorts across calls. The random source belongs to the
 * caller and is advanced by each use, so adding, removing or reordering random calls changes all
 * that is drawn later from the same source. Scatter picks places and sizes, and leaves the drawing
 * to a callback.
 */
using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// The pieces the level-map landscapes are painted with: a night sky, rolling ground bands, and the
/// small things scattered over the land (trees, rocks, houses, lights). Nearer things are bigger.
/// </summary>
internal static class MapScenery
{
    /// <summary>
    /// Floats, so that the painters' divisions and random ranges stay in floating point.
    /// </summary>
    public const float W = LandscapeArt.Width, H = LandscapeArt.MapHeight;

    public static void Sky(SKCanvas canvas, float horizon, string top, string bottom, IRandom random, int stars = 240)
    {
        // The sky runs 4 units past the horizon, so ground that starts at the horizon overlaps it
        // and leaves no gap.
        using (var sky = Ink.Vertical(0, horizon, SKColor.Parse(top), SKColor.Parse(bottom)))
            canvas.DrawRect(0, 0, W, horizon + 4, sky);
        using var star = Ink.Fill(SKColors.White);
        for (var i = 0; i < stars; i++)
        {
            star.Color = SKColors.White.WithAlpha(random.Range(0.2f, 0.95f));
            // Stars stop 40 units above the horizon, so horizon must be greater than 40. Each star
            // takes four random values: alpha, x, y and radius.
            canvas.DrawCircle(random.Range(0f, W), random.Range(0f, horizon - 40), random.Range(0.8f, 2.6f), star);
        }
    }

    public static void Moon(SKCanvas canvas, float x, float y, float r, SKColor? shadowSky = null)
    {
        Ink.Glow(canvas, x, y, r * 3.4f, Palette.Silver, 0.35f);
        using var moon = Ink.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, new[] { SKColors.White, Palette.Silver, Palette.SilverDark });
        canvas.DrawCircle(x, y, r, moon);
        // A given sky colour turns the full moon into a crescent by painting a disc over it. That
        // disc reaches about 1.34 r from the moon's centre, past its edge, so the colour should be
        // close to the sky there. The crescent gets no craters.
        if (shadowSky is { } sky)
        {
            using var bite = Ink.Fill(sky);
            canvas.DrawCircle(x + r * 0.45f, y - r * 0.2f, r * 0.85f, bite);
            return;
        }
        using var crater = Ink.Fill(Palette.SilverDark.WithAlpha(0.45f));
        canvas.DrawCircle(x + r * 0.25f, y + r * 0.15f, r * 0.18f, crater);
        canvas.DrawCircle(x - r * 0.3f, y + r * 0.35f, r * 0.1f, crater);
    }

    /// <summary>A band of rolling ground from <paramref name="y"/> down to the bottom of the map.</summary>
    public static void Rolling(SKCanvas canvas, IRandom random, float y, SKColor color, float height, float stepMin = 260, float stepMax = 480)
    {
        using var path = new SKPath();
        path.MoveTo(0, H);
        path.LineTo(0, y);
        // Steps must be positive or the loop never ends. The default range gives four to eight
        // hills.
        for (var x = 0f; x < W;)
        {
            var step = random.Range(stepMin, stepMax);
            // A curve rises about half as far as its control point: a height of 100 puts that
            // point 50 to 160 up, so the hill rises roughly 25 to 80.
            path.QuadTo(x + step / 2, y - random.Range(height * 0.5f, height * 1.6f), x + step, y + random.Range(-16f, 16f));
            x += step;
        }
        // The last hill may end beyond W; the side edge then runs back to the corner outside the
        // picture.
        path.LineTo(W, H);
        path.Close();
        using var fill = Ink.Vertical(y - height, y + 360, Palette.Lighter(color, 0.12f), color);
        canvas.DrawPath(path, fill);
    }

    /// <summary>Calls <paramref name="draw"/> at random spots between two heights, back to front, with a size growing downwards.</summary>
    public static void Scatter(IRandom random, int count, float top, float bottom, Action<float, float, float> draw, float margin = 0)
    {
        // The list fixes all spots before the first draw call, so a callback may use the same
        // random source without disturbing the positions. Sorting by y lets lower, nearer things
        // cover higher ones.
        var spots = Enumerable.Range(0, count).Select(_ => (X: random.Range(margin, W - margin), Y: random.Range(top, bottom))).OrderBy(s => s.Y).ToList();
        // Size runs from 0.6 at top to 1.4 at bottom: between 760 and 2080, a spot at 1420 gets
        // 1.0. Math.Max avoids dividing by zero when both heights are equal.
        foreach (var (x, y) in spots) draw(x, y, 0.6f + 0.8f * (y - top) / Math.Max(1f, bottom - top));
    }

    public static void Lights(SKCanvas canvas, IRandom random, int count, float top, SKColor a, SKColor b)
    {
        for (var i = 0; i < count; i++)
            Ink.Glow(canvas, random.Range(0f, W), random.Range(top, H), random.Range(8f, 18f), i % 2 == 0 ? a : b, 0.7f);
    }

    /// <summary>
    /// The foot stands at y, and h is a scale rather than the full height: the third tier's apex is
    /// at 0.99 h + 0.25 h, so a pine of h 100 stands 124 tall.
    /// </summary>
    public static void Pine(SKCanvas canvas, float x, float y, float h, SKColor color, SKColor? snow = null)
    {
        using var trunk = Ink.Fill(Palette.Darker(color, 0.45f));
        canvas.DrawRect(x - h * 0.05f, y - h * 0.12f, h * 0.1f, h * 0.14f, trunk);
        using var fill = Ink.Fill(color);
        using var cap = snow is { } s ? Ink.Fill(s) : null;
        for (var k = 0; k < 3; k++)
        {
            var top = y - h * (0.45f + k * 0.27f);
            var half = h * (0.32f - k * 0.07f);
            using var tier = new SKPath();
            tier.MoveTo(x, top - h * 0.25f);
            // A tier's base lies below the apex of the tier under it (0.37 h against 0.7 h for the
            // second), so the three overlap without gaps.
            tier.LineTo(x + half, y - h * (0.1f + k * 0.27f));
            tier.LineTo(x - half, y - h * (0.1f + k * 0.27f));
            tier.Close();
            canvas.DrawPath(tier, fill);
            if (cap == null) continue;
            using var tip = new SKPath();
            tip.MoveTo(x, top - h * 0.25f);
            tip.LineTo(x + half * 0.45f, top - h * 0.12f);
            tip.LineTo(x - half * 0.45f, top - h * 0.12f);
            tip.Close();
            canvas.DrawPath(tip, cap);
        }
    }

    /// <summary>
    /// Unlike Pine and House, y is not the foot: the trunk ends at y + r and the crown tops out at
    /// y - 1.5 r.
    /// </summary>
    public static void RoundTree(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var trunk = Ink.Fill(Palette.Darker(color, 0.4f));
        canvas.DrawRect(x - r * 0.15f, y - r * 0.2f, r * 0.3f, r * 1.2f, trunk);
        using var crown = Ink.Radial(new SKPoint(x - r * 0.4f, y - r * 0.8f), r * 2f, new[] { Palette.Lighter(color, 0.15f), color });
        canvas.DrawCircle(x, y - r * 0.5f, r, crown);
        canvas.DrawCircle(x - r * 0.6f, y - r * 0.1f, r * 0.7f, crown);
        canvas.DrawCircle(x + r * 0.6f, y - r * 0.1f, r * 0.7f, crown);
    }

    public static void Rock(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var rock = new SKPath();
        // The flat base sits on y, with r to either side.
        rock.MoveTo(x - r, y);
        rock.QuadTo(x - r * 0.9f, y - r * 0.8f, x - r * 0.2f, y - r * 0.9f);
        rock.QuadTo(x + r * 0.7f, y - r, x + r, y);
        rock.Close();
        using var fill = Ink.Vertical(y - r, y, Palette.Lighter(color, 0.2f), color);
        canvas.DrawPath(rock, fill);
    }

    /// <summary>A cottage with a pointed roof and a lit window or two.</summary>
    public static void House(SKCanvas canvas, float x, float y, float w, SKColor wall, SKColor roof, bool lit = true)
    {
        // The house stands on y. Walls of 0.75 w and a roof of 0.55 w make it 1.3 w tall, and the
        // eaves overhang by 0.12 w on each side.
        var h = w * 0.75f;
        using var walls = Ink.Fill(wall);
        canvas.DrawRect(x - w / 2, y - h, w, h, walls);
        using var top = new SKPath();
        top.MoveTo(x - w * 0.62f, y - h);
        top.LineTo(x, y - h - w * 0.55f);
        top.LineTo(x + w * 0.62f, y - h);
        top.Close();
        using var roofFill = Ink.Fill(roof);
        canvas.DrawPath(top, roofFill);
        if (!lit) return;
        Ink.Glow(canvas, x - w * 0.2f, y - h * 0.55f, w * 0.45f, Palette.GoldLight, 0.45f);
        using var window = Ink.Fill(Palette.GoldLight);
        canvas.DrawRect(x - w * 0.3f, y - h * 0.7f, w * 0.2f, w * 0.2f, window);
        // This taller opening reaches down to y, the ground, so it reads as a lit door.
        canvas.DrawRect(x + w * 0.12f, y - h * 0.45f, w * 0.16f, h * 0.45f, window);
    }

    /// <summary>A soft band of mist across the map.</summary>
    public static void Mist(SKCanvas canvas, float y, float height, float alpha)
    {
        using var mist = Ink.Blurred(SKColors.White.WithAlpha(alpha), height * 0.4f);
        // Centred on y and 100 units wider than the map on both sides, to keep the blurred ends
        // mostly out of view.
        canvas.DrawRect(-100, y - height / 2, W + 200, height, mist);
    }
}
