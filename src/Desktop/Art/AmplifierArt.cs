/*
 * Paints the amplifier picture back to front in fixed pixel coordinates on a 180 by 150 canvas.
 * Draw lays down the cabinet, hands the left and top areas to Speaker and Knobs, then paints the
 * LED window and the lamp. Later shapes cover earlier ones, so the order of calls is part of the
 * look. The window's place comes from one shared rectangle, which Draw reads and never changes.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// The amplifier bomb: a speaker cabinet with an empty red LED window for the countdown. The game
/// writes the countdown into the window, so its place is shared with the card template.
/// </summary>
internal static class AmplifierArt
{
    public const float Width = 180, Height = 150;

    /// <summary>The LED window, in picture pixels.</summary>
    public static readonly SKRect Window = new(92, 56, 166, 106);

    public static void Draw(SKCanvas canvas)
    {
        // The 8 pixel margin round the cabinet leaves room for the rim, whose 4 pixel stroke
        // reaches 2 pixels outside this rectangle.
        var cabinet = new SKRect(8, 8, 172, 142);
        Ink.Shadow(canvas, cabinet, 14, 4, 4, 0.45f);
        using (var body = Ink.Vertical(8, 142, SKColor.Parse("#3C3650"), SKColor.Parse("#17131F")))
            canvas.DrawRoundRect(cabinet, 14, 14, body);
        using (var rim = Ink.Stroke(Palette.Outline, 4f)) canvas.DrawRoundRect(cabinet, 14, 14, rim);
        using (var trim = Ink.Stroke(Palette.Gold, 2.5f)) canvas.DrawRoundRect(new SKRect(15, 15, 165, 135), 10, 10, trim);
        // With radius 30 the speaker's outer rim ends near x = 85, short of the LED window at 92;
        // a larger radius soon runs under the window.
        Speaker(canvas, 50, 90, 30);
        Knobs(canvas);
        var led = Window;
        using (var window = Ink.Vertical(led.Top, led.Bottom, SKColor.Parse("#3A0408"), SKColor.Parse("#1A0204")))
            canvas.DrawRoundRect(led, 6, 6, window);
        using (var glow = Ink.Stroke(SKColor.Parse("#FF2A3A").WithAlpha(0.9f), 2.5f)) canvas.DrawRoundRect(led, 6, 6, glow);
        using var grid = Ink.Stroke(SKColor.Parse("#FF2A3A").WithAlpha(0.12f), 1f);
        // Starting 6 pixels inside the left edge gives lines at x = 98, 104 and so on to 164,
        // twelve in all, each stopping 2 pixels short of the top and bottom.
        for (var x = led.Left + 6; x < led.Right; x += 6) canvas.DrawLine(x, led.Top + 2, x, led.Bottom - 2, grid);
        using var lamp = Ink.Fill(SKColor.Parse("#FF3040"));
        canvas.DrawCircle(156, 122, 5, lamp);
        Ink.Glow(canvas, 156, 122, 12, SKColor.Parse("#FF3040"), 0.6f);
    }

    private static void Speaker(SKCanvas canvas, float cx, float cy, float r)
    {
        using (var ring = Ink.Fill(SKColor.Parse("#8C8AA0"))) canvas.DrawCircle(cx, cy, r + 4, ring);
        using (var cone = Ink.Radial(new SKPoint(cx, cy), r, new[] { SKColor.Parse("#55506A"), SKColor.Parse("#1C1828"), SKColor.Parse("#0C0A12") }, new[] { 0f, 0.6f, 1f }))
            canvas.DrawCircle(cx, cy, r, cone);
        using (var cap = Ink.Radial(new SKPoint(cx - 4, cy - 4), r * 0.4f, new[] { SKColor.Parse("#A8A4C0"), SKColor.Parse("#3C3850") }))
            canvas.DrawCircle(cx, cy, r * 0.32f, cap);
        using var rim = Ink.Stroke(Palette.Outline, 2.5f);
        canvas.DrawCircle(cx, cy, r + 4, rim);
    }

    private static void Knobs(SKCanvas canvas)
    {
        using var fill = Ink.Fill(Palette.Gold);
        using var rim = Ink.Stroke(Palette.Outline, 2f);
        for (var i = 0; i < 4; i++)
        {
            // The knobs sit at x = 28, 48, 68 and 88. Each pointer ends 3 right and 5 up, about
            // 5.8 pixels from the centre, so it stays inside the radius of 7.
            var x = 28 + i * 20;
            canvas.DrawCircle(x, 34, 7, fill);
            canvas.DrawCircle(x, 34, 7, rim);
            canvas.DrawLine(x, 34, x + 3, 29, rim);
        }
        Ink.Text(canvas, "FERROK", 136, 39, 13, Palette.Gold);
    }
}
