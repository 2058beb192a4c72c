/*
 * Paints the whole harbour picture onto one canvas, back to front: sky and moon, sea, lighthouse,
 * boats, quay, then lights on top. The steps share one random source made with a fixed number, so
 * a draw added or removed in one step shifts the values the later ones get. Horizon and Shore
 * split the height into sky, sea and quay, and the helpers take their positions from those two or
 * from fixed canvas coordinates.
 */
using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Ghoulport: a harbour town by a moonlit sea, a lighthouse on the point and boats at the quay.</summary>
internal static class GhoulportMap
{
    /// <summary>
    /// Both are y values growing downwards: water lies between them, stone below Shore. The boats
    /// and the moon use plain numbers instead, so they stay put if these move.
    /// </summary>
    private const float Horizon = 600, Shore = 1380;

    public static void Draw(SKCanvas canvas)
    {
        var random = new RandomSource(202);
        MapScenery.Sky(canvas, Horizon, "#06122E", "#1A3A6E", random);
        MapScenery.Moon(canvas, 520, 230, 70, SKColor.Parse("#0C1E44"));
        Sea(canvas, random);
        Lighthouse(canvas, 1600, Horizon + 40);
        Boats(canvas, random);
        Quay(canvas, random);
        MapScenery.Lights(canvas, random, 24, Shore, Palette.GoldLight, Palette.Cyan);
    }

    private static void Sea(SKCanvas canvas, IRandom random)
    {
        // The fill runs 40 past Shore, to y 1420, so no gap can open at the waterline; Quay paints
        // over that strip later.
        using (var sea = Ink.Vertical(Horizon, Shore, SKColor.Parse("#12306A"), SKColor.Parse("#0A1E46")))
            canvas.DrawRect(0, Horizon, MapScenery.W, Shore - Horizon + 40, sea);
        using var wave = Ink.Stroke(SKColor.Parse("#6AC8E8").WithAlpha(0.35f), 4f);
        for (var i = 0; i < 140; i++)
        {
            var y = random.Range(Horizon + 20, Shore - 20);
            var x = random.Range(0f, MapScenery.W);
            // Waves widen towards the viewer to suggest depth: the half width is about 21 at y 620
            // and about 66 at y 1360.
            var w = 20 + (y - Horizon) * 0.06f;
            using var arc = new SKPath();
            arc.MoveTo(x - w, y);
            arc.QuadTo(x, y - w * 0.35f, x + w, y);
            canvas.DrawPath(arc, wave);
        }
        using var glitter = Ink.Fill(Palette.Silver.WithAlpha(0.5f));
        // The moon's reflection. 520 repeats the moon's x in Draw, so the two must move together.
        // Half the bar's width grows from 31 at y 620 by 0.05 per unit of y.
        for (var y = Horizon + 20; y < Shore; y += 26)
            canvas.DrawRoundRect(new SKRect(520 - 30 - (y - Horizon) * 0.05f, y, 520 + 30 + (y - Horizon) * 0.05f, y + 6), 3, 3, glitter);
    }

    private static void Lighthouse(SKCanvas canvas, float x, float y)
    {
        MapScenery.Rock(canvas, x, y + 40, 170, SKColor.Parse("#2A2A40"));
        // The beam is a triangle from the lamp at y - 250 to the left. Its gradient reaches zero
        // alpha at x - 900, where the triangle ends, so the far edge doesn't show.
        using var beam = new SKPath();
        beam.MoveTo(x, y - 250);
        beam.LineTo(x - 900, y - 420);
        beam.LineTo(x - 900, y - 200);
        beam.Close();
        using var light = Ink.Linear(new SKPoint(x, 0), new SKPoint(x - 900, 0), new[] { Palette.GoldLight.WithAlpha(0.45f), Palette.GoldLight.WithAlpha(0f) });
        canvas.DrawPath(beam, light);
        using var tower = new SKPath();
        tower.MoveTo(x - 45, y);
        tower.LineTo(x - 28, y - 230);
        tower.LineTo(x + 28, y - 230);
        tower.LineTo(x + 45, y);
        tower.Close();
        using var white = Ink.Fill(Palette.Cream);
        canvas.DrawPath(tower, white);
        using var stripe = Ink.Fill(Palette.Crimson);
        // The stripes are plain rectangles 120 wide, more than the tower's 90 at its foot; the
        // clip trims them to its slanting sides. Restore must come before the glow and lamp, which
        // reach outside the tower.
        canvas.Save();
        canvas.ClipPath(tower);
        for (var k = 0; k < 3; k++) canvas.DrawRect(x - 60, y - 60 - k * 70, 120, 32, stripe);
        canvas.Restore();
        Ink.Glow(canvas, x, y - 250, 90, Palette.GoldLight, 0.9f);
        using var lamp = Ink.Fill(Palette.GoldLight);
        canvas.DrawRect(x - 24, y - 268, 48, 36, lamp);
        using var roof = Ink.Fill(Palette.Crimson);
        canvas.DrawRect(x - 32, y - 282, 64, 16, roof);
    }

    private static void Boats(SKCanvas canvas, IRandom random)
    {
        // Each entry is the deck's centre, its y and a scale. They run from far to near, so a
        // lower, larger boat covers one behind it.
        foreach (var (x, y, s) in new[] { (300f, 760f, 0.6f), (1100f, 900f, 0.8f), (700f, 1150f, 1f), (1500f, 1240f, 1.1f) })
        {
            using var hull = new SKPath();
            hull.MoveTo(x - 90 * s, y);
            hull.LineTo(x + 90 * s, y);
            hull.LineTo(x + 60 * s, y + 36 * s);
            hull.LineTo(x - 60 * s, y + 36 * s);
            hull.Close();
            // One draw per boat picks the hull colour, so changing the number of boats also
            // changes the posts and lights that follow.
            using var wood = Ink.Fill(SKColor.Parse(random.Range(0, 2) == 0 ? "#8A3A2A" : "#2A5A7A"));
            canvas.DrawPath(hull, wood);
            using var mast = Ink.Stroke(SKColor.Parse("#3A2418"), 6 * s);
            canvas.DrawLine(x, y, x, y - 130 * s, mast);
            using var sail = new SKPath();
            sail.MoveTo(x + 6 * s, y - 125 * s);
            sail.LineTo(x + 80 * s, y - 20 * s);
            sail.LineTo(x + 6 * s, y - 20 * s);
            sail.Close();
            using var cloth = Ink.Fill(Palette.Cream.WithAlpha(0.9f));
            canvas.DrawPath(sail, cloth);
            Ink.Glow(canvas, x - 40 * s, y - 10 * s, 30 * s, Palette.GoldLight, 0.7f);
        }
    }

    private static void Quay(SKCanvas canvas, IRandom random)
    {
        using (var stone = Ink.Vertical(Shore, MapScenery.H, SKColor.Parse("#3A3450"), SKColor.Parse("#1A1628")))
            canvas.DrawRect(0, Shore, MapScenery.W, MapScenery.H - Shore, stone);
        using var edge = Ink.Fill(SKColor.Parse("#5A5470"));
        canvas.DrawRect(0, Shore - 8, MapScenery.W, 22, edge);
        using var cobble = Ink.Stroke(SKColors.Black.WithAlpha(0.18f), 3f);
        // y is a float, so y / 46 keeps its fraction: 1420 gives 30.87, which leaves 0.87 after %
        // 2 and starts the row at about 34.8. The next row starts at about 74.8, shifted by half
        // the 80 pitch like laid brick.
        for (var y = Shore + 40; y < MapScenery.H; y += 46)
            for (var x = (y / 46 % 2) * 40f; x < MapScenery.W; x += 80)
                canvas.DrawRoundRect(new SKRect(x, y, x + 74, y + 40), 12, 12, cobble);
        // Two columns of four, drawn downwards so that nearer houses cover farther ones. Odd k
        // shifts the house 60 to the right, and widths grow from 140 to 200.
        foreach (var x in new[] { 140f, 1780f })
            for (var k = 0; k < 4; k++)
                MapScenery.House(canvas, x + (k % 2) * 60, Shore + 260 + k * 200, 140 + k * 20, SKColor.Parse("#4A3A5A"), SKColor.Parse("#2A6A8A"));
        using var post = Ink.Fill(SKColor.Parse("#2A1A10"));
        // The gap is drawn afresh after each post, so both the number of posts and the number of
        // draws taken depend on the random values.
        for (var x = 300f; x < MapScenery.W - 200; x += random.Range(240f, 360f)) canvas.DrawRoundRect(new SKRect(x, Shore - 30, x + 24, Shore + 20), 6, 6, post);
    }
}
