using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// Night landscapes behind the scrolling level maps (sky and skyline at the top, layered hills below,
/// no road: the game draws it) and the tour map.
/// </summary>
internal static class LandscapeArt
{
    public const int Width = 1920, MapHeight = 2160;

    // sky top, sky bottom, near-hill colour, far light colour of each map
    private static readonly (string Sky, string Horizon, string Hill, string Light)[] Looks =
    {
        ("#0A0A2E", "#3A1A5E", "#1E3A2E", "#FF3DB8"),
        ("#06122E", "#1A3A6E", "#1A3A3E", "#2EE6F0"),
        ("#160A26", "#5E2A4A", "#3A2A1E", "#FFB23D"),
        ("#0A0A1E", "#2A2A5E", "#1E2A4A", "#B48CFF"),
        ("#061A1E", "#145058", "#16402A", "#3DFFB0"),
        ("#1A0A2E", "#5A2070", "#2A1E46", "#FF6FCB"),
        ("#120610", "#4A1A2A", "#2E1A1A", "#FF4B4B"),
        ("#040A22", "#182A68", "#122A3E", "#FFD23F"),
    };

    public static void Register(PictureRegistry r)
    {
        for (var i = 0; i < Looks.Length; i++)
        {
            var index = i;
            r.Add($"World001\\MapBackgrounds\\Map{i + 1:00}", Width, MapHeight, c => Map(c, index));
        }
        r.Add("TourMap", Width, 1080, TourMapArt.Draw);
    }

    private static void Map(SKCanvas canvas, int look)
    {
        var (sky, horizon, hill, light) = Looks[look];
        var hillColor = SKColor.Parse(hill);
        var lightColor = SKColor.Parse(light);
        const float skyline = 640f;
        using (var back = Ink.Vertical(0, skyline + 80, SKColor.Parse(sky), SKColor.Parse(horizon)))
            canvas.DrawRect(0, 0, Width, skyline + 200, back);
        var random = new Ferrok.Engine.RandomSource(100 + look);
        Stars(canvas, random, skyline);
        var moonX = 300 + look * 190f;
        Ink.Glow(canvas, moonX, 200, 240, Palette.Silver, 0.35f);
        using (var moon = Ink.Fill(Palette.Silver)) canvas.DrawCircle(moonX, 200, 70, moon);
        City(canvas, random, skyline, lightColor);
        for (var layer = 0; layer < 7; layer++)
        {
            var t = layer / 6f;
            var color = Palette.Mix(Palette.Lighter(hillColor, 0.18f), Palette.Darker(hillColor, 0.45f), t);
            Hills(canvas, random, skyline + 40 + layer * 240, color, 60 + layer * 10);
            Trees(canvas, random, skyline + 140 + layer * 240, Palette.Darker(color, 0.3f), 0.6f + t * 0.7f);
        }
        Fireflies(canvas, random, lightColor, skyline);
    }

    private static void Stars(SKCanvas canvas, Ferrok.Engine.IRandom random, float bottom)
    {
        using var star = Ink.Fill(SKColors.White);
        for (var i = 0; i < 260; i++)
        {
            star.Color = SKColors.White.WithAlpha(random.Range(0.2f, 0.95f));
            canvas.DrawCircle(random.Range(0f, Width), random.Range(0f, bottom), random.Range(0.8f, 2.6f), star);
        }
    }

    private static void City(SKCanvas canvas, Ferrok.Engine.IRandom random, float ground, SKColor light)
    {
        Ink.Glow(canvas, Width / 2f, ground, 900, light, 0.25f);
        using var block = Ink.Fill(SKColor.Parse("#0C0A1E"));
        using var window = Ink.Fill(Palette.GoldLight.WithAlpha(0.55f));
        for (var x = 0f; x < Width; x += random.Range(50f, 110f))
        {
            var w = random.Range(40f, 100f);
            var top = ground - random.Range(40f, 200f);
            canvas.DrawRect(x, top, w, ground - top + 80, block);
            for (var wy = top + 10; wy < ground; wy += 20)
                for (var wx = x + 8; wx < x + w - 10; wx += 16)
                    if (random.Range(0, 4) == 0) canvas.DrawRect(wx, wy, 6, 9, window);
        }
    }

    private static void Hills(SKCanvas canvas, Ferrok.Engine.IRandom random, float y, SKColor color, float height)
    {
        using var path = new SKPath();
        path.MoveTo(0, MapHeight);
        path.LineTo(0, y);
        var x = 0f;
        while (x < Width)
        {
            var step = random.Range(260f, 480f);
            path.QuadTo(x + step / 2, y - random.Range(height * 0.5f, height * 1.8f), x + step, y + random.Range(-20f, 20f));
            x += step;
        }
        path.LineTo(Width, MapHeight);
        path.Close();
        using var fill = Ink.Vertical(y - height, y + 300, Palette.Lighter(color, 0.1f), color);
        canvas.DrawPath(path, fill);
    }

    private static void Trees(SKCanvas canvas, Ferrok.Engine.IRandom random, float y, SKColor color, float scale)
    {
        using var crown = Ink.Fill(color);
        using var trunk = Ink.Fill(Palette.Darker(color, 0.3f));
        for (var i = 0; i < 10; i++)
        {
            var x = random.Range(0f, Width);
            var ty = y + random.Range(-30f, 60f);
            var r = random.Range(18f, 34f) * scale;
            canvas.DrawRect(x - r * 0.15f, ty, r * 0.3f, r * 1.2f, trunk);
            canvas.DrawCircle(x, ty - r * 0.2f, r, crown);
            canvas.DrawCircle(x - r * 0.6f, ty + r * 0.2f, r * 0.7f, crown);
            canvas.DrawCircle(x + r * 0.6f, ty + r * 0.2f, r * 0.7f, crown);
        }
    }

    private static void Fireflies(SKCanvas canvas, Ferrok.Engine.IRandom random, SKColor light, float top)
    {
        for (var i = 0; i < 40; i++)
            Ink.Glow(canvas, random.Range(0f, Width), random.Range(top + 100, MapHeight), random.Range(8f, 18f),
                i % 2 == 0 ? Palette.GoldLight : light, 0.7f);
    }
}
