/*
 * Paints the bus in fixed canvas coordinates, back to front, so each layer covers the one before:
 * shadow and body, stripe, windows, outline, lettering, lamp and finally the wheels. Moving one
 * part means moving its neighbours by hand, since few positions are derived from the body
 * rectangle.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The band's tour bus, a monster waving from the front window.</summary>
internal static class BusArt
{
    public static void Draw(SKCanvas canvas)
    {
        var body = new SKRect(8, 14, 212, 96);
        Ink.Shadow(canvas, body, 18, 6, 4, 0.4f);
        using (var paint = Ink.Vertical(body.Top, body.Bottom, SKColor.Parse("#FF6FCB"), Palette.Magenta, Palette.MagentaDark))
            canvas.DrawRoundRect(body, 18, 18, paint);
        // The square ends stay inside the body because y 66 to 76 lies above its bottom corner
        // curves, which begin at 78 (96 - 18).
        using (var stripe = Ink.Fill(Palette.Cyan)) canvas.DrawRect(10, 66, 200, 10, stripe);
        using var glass = Ink.Vertical(24, 58, SKColor.Parse("#BFF6FF"), SKColor.Parse("#5AB8E0"));
        using var rim = Ink.Stroke(Palette.Outline, 3.5f);
        for (var i = 0; i < 3; i++)
        {
            // Panes are 32 wide with gaps of 8: x runs 20-52, 60-92 and 100-132, clear of the
            // front window at 146.
            var w = new SKRect(20 + i * 40, 24, 52 + i * 40, 58);
            canvas.DrawRoundRect(w, 6, 6, glass);
            canvas.DrawRoundRect(w, 6, 6, rim);
        }
        var front = new SKRect(146, 24, 200, 58);
        canvas.DrawRoundRect(front, 8, 8, glass);
        canvas.Save();
        // Cuts the head off at the glass; the rim follows the restore so it covers the cut edge at
        // full width.
        canvas.ClipRoundRect(new SKRoundRect(front, 8, 8), SKClipOperation.Intersect, true);
        MonsterArt.DrawHead(canvas, 173, 52, 17, SKColor.Parse("#7EDB6F"));
        canvas.Restore();
        canvas.DrawRoundRect(front, 8, 8, rim);
        canvas.DrawRoundRect(body, 18, 18, rim);
        // Between the wheels, narrowed a little, so neither tyre covers a letter.
        Ink.Text(canvas, "FERROK TOUR", 110, 89, 12, SKColors.White, scaleX: 0.8f);
        using var light = Ink.Fill(Palette.GoldLight);
        canvas.DrawCircle(206, 80, 5, light);
        // With radius 17 the tyres reach up to y 81, overlapping the body's lower edge at 96.
        Wheel(canvas, 52, 98);
        Wheel(canvas, 168, 98);
    }

    private static void Wheel(SKCanvas canvas, float x, float y)
    {
        using var tyre = Ink.Fill(SKColor.Parse("#1C1828"));
        canvas.DrawCircle(x, y, 17, tyre);
        using var hub = Ink.Fill(Palette.Silver);
        canvas.DrawCircle(x, y, 7, hub);
        using var rim = Ink.Stroke(Palette.Outline, 3f);
        canvas.DrawCircle(x, y, 17, rim);
    }
}
