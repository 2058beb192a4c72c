/*
 * Paints a night canyon as a full map background, from back to front: sky and moon, ground,
 * cliffs, loose rocks, bats and lights. One random source feeds the whole scene, passed on to
 * Cliff and the MapScenery helpers. The order and number of draws therefore matter: an extra draw
 * early on changes everything placed after it.
 */
using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Batcliff: a warm-rocked canyon of towering cliffs and lit cave mouths, bats flitting across the moon.</summary>
internal static class BatcliffMap
{
    private const float Horizon = 560;

    public static void Draw(SKCanvas canvas)
    {
        var random = new RandomSource(606);
        // The sky runs 40 past the horizon, so the ground painted next overlaps it and leaves no
        // gap.
        MapScenery.Sky(canvas, Horizon + 40, "#1A0A2E", "#7A3A5A", random, 180);
        MapScenery.Moon(canvas, 1320, 220, 90);
        using (var floor = Ink.Vertical(Horizon, MapScenery.H, SKColor.Parse("#6A3A2A"), SKColor.Parse("#2A1418")))
            canvas.DrawRect(0, Horizon, MapScenery.W, MapScenery.H - Horizon, floor);
        var rock = SKColor.Parse("#8A4A32");
        // Left cliffs stand at 640, 920 and so on, with the right ones 120 lower so the walls
        // alternate. A height of 360 against a spacing of 280 makes neighbours overlap, the nearer
        // covering the foot of the one behind.
        for (var i = 0; i < 6; i++)
        {
            var y = Horizon + 80 + i * 280;
            Cliff(canvas, random, 0, y, 260 + random.Range(0f, 140f), 360, Palette.Darker(rock, i * 0.05f), 1);
            Cliff(canvas, random, MapScenery.W, y + 120, 260 + random.Range(0f, 140f), 360, Palette.Darker(rock, 0.1f + i * 0.05f), -1);
        }
        MapScenery.Scatter(random, 50, Horizon + 100, MapScenery.H - 20, (x, y, s) => MapScenery.Rock(canvas, x, y, 26 * s, SKColor.Parse("#5A2E22")), 240);
        for (var i = 0; i < 26; i++) Bat(canvas, random.Range(100f, MapScenery.W - 100), random.Range(80f, Horizon + 200), random.Range(16f, 34f));
        MapScenery.Lights(canvas, random, 24, Horizon + 100, Palette.GoldLight, SKColor.Parse("#FFB23D"));
    }

    /// <summary>A wall of layered rock jutting in from one side, with a lit cave mouth.</summary>
    private static void Cliff(SKCanvas canvas, IRandom random, float edge, float y, float depth, float height, SKColor color, int side)
    {
        using var wall = new SKPath();
        wall.MoveTo(edge, y - height);
        wall.LineTo(edge + side * depth * 0.7f, y - height + 20);
        wall.LineTo(edge + side * depth, y - height * 0.5f);
        wall.LineTo(edge + side * depth * 0.85f, y);
        wall.LineTo(edge, y + 40);
        wall.Close();
        using var fill = Ink.Linear(new SKPoint(edge, 0), new SKPoint(edge + side * depth, 0), new[] { Palette.Darker(color, 0.3f), color, Palette.Lighter(color, 0.15f) });
        canvas.DrawPath(wall, fill);
        using var strata = Ink.Stroke(Palette.Darker(color, 0.35f), 5f);
        // Three strata at the quarters of the height, ending at 0.85 of the depth. With a height
        // of 360 the top one ends right on the slanting wall edge, so no clip is needed.
        for (var k = 1; k < 4; k++) canvas.DrawLine(edge, y - height + k * height / 4, edge + side * depth * 0.85f, y - height + k * height / 4 + 10, strata);
        // A roll of 0 leaves the wall without a cave and skips the next draw as well, so cliffs
        // use up differing amounts of the random sequence.
        if (random.Range(0, 3) == 0) return;
        var caveX = edge + side * depth * random.Range(0.3f, 0.55f);
        Ink.Glow(canvas, caveX, y - height * 0.3f, 70, Palette.Gold, 0.5f);
        using var cave = Ink.Fill(SKColor.Parse("#1A0A0A"));
        canvas.DrawOval(caveX, y - height * 0.28f, 34, 46, cave);
        using var glowIn = Ink.Fill(Palette.Gold.WithAlpha(0.5f));
        canvas.DrawOval(caveX, y - height * 0.2f, 18, 20, glowIn);
    }

    /// <summary>
    /// The outline runs down the left wing and back up the right with mirrored offsets, so a change
    /// to one wing needs its twin. Wings reach 1.6 * s each way, at most about 54 here, within the
    /// 100 margin Draw keeps at the sides.
    /// </summary>
    private static void Bat(SKCanvas canvas, float x, float y, float s)
    {
        using var bat = new SKPath();
        bat.MoveTo(x, y);
        bat.QuadTo(x - s * 0.6f, y - s * 0.8f, x - s * 1.6f, y - s * 0.4f);
        bat.QuadTo(x - s * 1.2f, y - s * 0.1f, x - s * 1.3f, y + s * 0.3f);
        bat.QuadTo(x - s * 0.8f, y, x - s * 0.3f, y + s * 0.35f);
        bat.LineTo(x, y + s * 0.1f);
        bat.LineTo(x + s * 0.3f, y + s * 0.35f);
        bat.QuadTo(x + s * 0.8f, y, x + s * 1.3f, y + s * 0.3f);
        bat.QuadTo(x + s * 1.2f, y - s * 0.1f, x + s * 1.6f, y - s * 0.4f);
        bat.QuadTo(x + s * 0.6f, y - s * 0.8f, x, y);
        bat.Close();
        using var fill = Ink.Fill(SKColor.Parse("#1A0A20"));
        canvas.DrawPath(bat, fill);
        using var eye = Ink.Fill(Palette.GoldLight);
        canvas.DrawCircle(x - s * 0.12f, y + s * 0.05f, s * 0.07f, eye);
        canvas.DrawCircle(x + s * 0.12f, y + s * 0.05f, s * 0.07f, eye);
    }
}
