using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The keyboard focus's frame: a glowing rounded line with a dark rim, drawn white so the game tints it.</summary>
internal static class FocusArt
{
    private const int Size = 96;
    private const int Border = 36;

    public static void Register(PictureRegistry r) => r.Add("FocusRing", Size, Size, Frame, Border);

    private static void Frame(SKCanvas canvas)
    {
        var line = SKRect.Create(12, 12, Size - 24, Size - 24);
        using (var glow = Ink.Blurred(SKColors.White.WithAlpha(200), 6f))
        {
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 14f;
            canvas.DrawRoundRect(line, 20, 20, glow);
        }
        using var rim = Ink.Stroke(Palette.Outline, 11f);
        canvas.DrawRoundRect(line, 20, 20, rim);
        using var stroke = Ink.Stroke(SKColors.White, 7f);
        canvas.DrawRoundRect(line, 20, 20, stroke);
    }
}
