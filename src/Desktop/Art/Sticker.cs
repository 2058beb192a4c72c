using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Icon glyphs are drawn as white stickers with a dark rim, so they read on any badge colour.</summary>
internal static class Sticker
{
    public static void Path(SKCanvas canvas, SKPath path, SKColor? fill = null, float rim = 7f)
    {
        using var outline = Ink.Stroke(Palette.Outline, rim);
        canvas.DrawPath(path, outline);
        using var paint = Ink.Fill(fill ?? SKColors.White);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A stroked line glyph (arrows, crosses) with the same dark rim.</summary>
    public static void Line(SKCanvas canvas, SKPath path, float width, SKColor? color = null)
    {
        using var outline = Ink.Stroke(Palette.Outline, width + 7f);
        canvas.DrawPath(path, outline);
        using var paint = Ink.Stroke(color ?? SKColors.White, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The red "not" slash drawn over a glyph for the remove-something power-ups.</summary>
    public static void Slash(SKCanvas canvas)
    {
        using var path = new SKPath();
        path.MoveTo(34, 94);
        path.LineTo(94, 34);
        Line(canvas, path, 9f, SKColor.Parse("#FF2E3E"));
    }
}
