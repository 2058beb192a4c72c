/*
 * Draws the solo card between CardFrame.Begin and CardFrame.Finish, with the glow and lightning
 * first so that the guitar lies over them. The Guitar method places everything relative to a given
 * centre and leaves turning and scaling to its caller. SlotSymbolArt relies on this to reuse it at
 * a smaller size, so changes to its outline also show on the reel.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The solo card: an electric guitar struck by lightning on a hot magenta stage.</summary>
internal static class SoloCardArt
{
    public static void Draw(SKCanvas canvas)
    {
        CardFrame.Begin(canvas, SKColor.Parse("#C2187E"), SKColor.Parse("#3A0A3E"));
        Ink.Glow(canvas, 125, 180, 130, Palette.Cyan, 0.35f);
        Lightning(canvas, new[] { (40f, 30f), (85f, 120f), (62f, 125f), (110f, 210f) });
        Lightning(canvas, new[] { (215f, 40f), (175f, 115f), (196f, 120f), (150f, 200f) });
        canvas.Save();
        // Turns about the same point that is passed as the guitar's centre, so it tilts in place.
        // The two pairs of numbers must stay equal.
        canvas.RotateDegrees(-35, 125, 185);
        Guitar(canvas, 125, 185);
        canvas.Restore();
        CardFrame.Finish(canvas, Palette.Cyan, 4f);
    }

    /// <summary>
    /// Needs at least one point, as the first starts the path. A point that steps back sideways
    /// makes the jag, as from x = 85 to 62. The wide cyan stroke goes under the thin white one to
    /// look like a glow.
    /// </summary>
    private static void Lightning(SKCanvas canvas, (float X, float Y)[] points)
    {
        using var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1)) path.LineTo(x, y);
        using var glow = Ink.Stroke(Palette.Cyan.WithAlpha(0.45f), 12f);
        canvas.DrawPath(path, glow);
        using var core = Ink.Stroke(SKColors.White, 4f);
        canvas.DrawPath(path, core);
    }

    /// <summary>
    /// The instrument reaches from cy - 178 at the head to about cy + 100. Parts are layered from
    /// the neck up to the strings.
    /// </summary>
    internal static void Guitar(SKCanvas canvas, float cx, float cy)
    {
        using var neck = Ink.Fill(SKColor.Parse("#7A4A22"));
        canvas.DrawRect(cx - 9, cy - 150, 18, 120, neck);
        using var frets = Ink.Stroke(Palette.Silver, 2f);
        // Gives eight frets, from cy - 140 to cy - 42, stopping just before the body's top at cy -
        // 40.
        for (var y = cy - 140; y < cy - 40; y += 14) canvas.DrawLine(cx - 9, y, cx + 9, y, frets);
        using var head = Ink.Fill(Palette.Outline);
        // Overlaps the neck's top end by 5 px, so no gap shows between them.
        canvas.DrawRoundRect(new SKRect(cx - 15, cy - 178, cx + 15, cy - 145), 6, 6, head);
        using var pegs = Ink.Fill(Palette.Silver);
        for (var k = 0; k < 3; k++)
        {
            canvas.DrawCircle(cx - 18, cy - 172 + k * 11, 3.5f, pegs);
            canvas.DrawCircle(cx + 18, cy - 172 + k * 11, 3.5f, pegs);
        }
        using var body = new SKPath();
        // Drawn after the neck, whose lower end at cy - 30 disappears under it.
        body.MoveTo(cx - 12, cy - 40);
        body.CubicTo(cx - 60, cy - 75, cx - 78, cy - 10, cx - 48, cy + 20);
        body.CubicTo(cx - 80, cy + 55, cx - 50, cy + 105, cx, cy + 95);
        body.CubicTo(cx + 50, cy + 105, cx + 80, cy + 55, cx + 48, cy + 20);
        body.CubicTo(cx + 70, cy - 5, cx + 72, cy - 70, cx + 12, cy - 40);
        body.Close();
        using var paint = Ink.Linear(new SKPoint(cx - 60, cy - 60), new SKPoint(cx + 60, cy + 100),
            new[] { SKColor.Parse("#FFE45C"), SKColor.Parse("#FF8A1F"), SKColor.Parse("#D3173A") });
        canvas.DrawPath(body, paint);
        using var rim = Ink.Stroke(Palette.Outline, 4f);
        canvas.DrawPath(body, rim);
        using var guard = Ink.Fill(SKColors.White.WithAlpha(0.9f));
        canvas.DrawOval(cx + 18, cy + 40, 20, 30, guard);
        using var pickup = Ink.Fill(Palette.Outline);
        canvas.DrawRect(cx - 14, cy + 8, 28, 9, pickup);
        canvas.DrawRect(cx - 14, cy + 34, 28, 9, pickup);
        canvas.DrawRect(cx - 16, cy + 64, 32, 7, pickup);
        using var strings = Ink.Stroke(SKColors.White.WithAlpha(0.85f), 1f);
        // Five strings 3 px apart, within the neck's 18 px. They end at cy + 68, on the lowest
        // dark bar, and must follow the pickups to run over them.
        for (var k = -2; k <= 2; k++) canvas.DrawLine(cx + k * 3, cy - 150, cx + k * 3, cy + 68, strings);
        using var knob = Ink.Fill(Palette.Gold);
        canvas.DrawCircle(cx - 34, cy + 60, 5, knob);
        canvas.DrawCircle(cx - 26, cy + 78, 5, knob);
    }
}
