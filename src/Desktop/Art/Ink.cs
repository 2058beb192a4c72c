/*
 * Makes the paints and basic shapes that the picture code draws with. The paint makers return a
 * new antialiased SKPaint that the caller owns and must dispose. The drawing moves build their own
 * paints and fonts from those makers, draw on the given canvas and dispose them before returning.
 * SoftStar is the exception, as it borrows the caller's paints and alters them for a moment.
 * Coordinates follow Skia, with y growing downwards.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Paint makers and the few drawing moves every picture repeats.</summary>
internal static class Ink
{
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The colours are spread evenly from top to bottom, and Clamp holds the end colours beyond
    /// them, so a shape may reach outside the range without the gradient repeating.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint center, float radius, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(center, radius, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft glow of <paramref name="color"/> fading to nothing at <paramref name="radius"/>.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float radius, SKColor color, float strength = 1f)
    {
        // With strength 0.7 the alphas are 0.7 at the centre, 0.245 at 45% of the radius and 0 at
        // the edge, so the circle drawn below shows no rim.
        using var paint = Radial(new SKPoint(x, y), radius,
            new[] { color.WithAlpha(strength), color.WithAlpha(strength * 0.35f), color.WithAlpha(0f) },
            new[] { 0f, 0.45f, 1f });
        canvas.DrawCircle(x, y, radius, paint);
    }

    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        Color = color,
        IsAntialias = true,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    /// <summary>A soft drop shadow under a rounded rectangle.</summary>
    public static void Shadow(SKCanvas canvas, SKRect rect, float radius, float offsetY, float sigma, float alpha)
    {
        using var paint = Blurred(SKColors.Black.WithAlpha(alpha), sigma);
        // SKRect is a struct passed by value, so this moves only the local copy and the caller can
        // still draw its panel with the same rectangle.
        rect.Offset(0, offsetY);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void Text(SKCanvas canvas, string text, float x, float baseline, float size, SKColor color,
        bool bold = true, SKTextAlign align = SKTextAlign.Center, float scaleX = 1f)
    {
        using var font = new SKFont(bold ? ArtFonts.Bold : ArtFonts.Regular, size) { ScaleX = scaleX, Edging = SKFontEdging.Antialias, Subpixel = true };
        using var paint = Fill(color);
        canvas.DrawText(text, x, baseline, align, font, paint);
    }

    /// <summary>Text with a dark rim drawn under it, the way titles and numbers are shown.</summary>
    public static void OutlinedText(SKCanvas canvas, string text, float x, float baseline, float size, SKColor color,
        SKColor rim, float rimWidth, float scaleX = 1f)
    {
        using var font = new SKFont(ArtFonts.Bold, size) { ScaleX = scaleX, Edging = SKFontEdging.Antialias };
        // The stroke is centred on the glyph edges and the fill then covers its inner half, so
        // about half of rimWidth shows. Drawing the fill first would thin the letters.
        using var stroke = Stroke(rim, rimWidth);
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, stroke);
        using var paint = Fill(color);
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// Measures at normal width. Text drawn with a scaleX of 0.8 comes out about 0.8 times as wide
    /// as this result.
    /// </summary>
    public static float Measure(string text, float size, bool bold = true)
    {
        using var font = new SKFont(bold ? ArtFonts.Bold : ArtFonts.Regular, size);
        return font.MeasureText(text);
    }

    /// <summary>A regular star polygon with <paramref name="points"/> tips, first tip straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 0f)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Minus a quarter turn points up. Five points give steps of 36 degrees, so i = 0 is a
            // tip at -90 and i = 1 an inner corner at -54.
            var a = -MathF.PI / 2 + turn + i * MathF.PI / points;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A star with rounded tips, friendlier than a sharp one.</summary>
    public static void SoftStar(SKCanvas canvas, float cx, float cy, float outer, SKPaint fill, SKPaint? rim = null, float inner = 0.5f)
    {
        // Here inner is a share of outer, while Star wants a distance: outer 50 gives an inner
        // radius of 25 and a corner rounding of 6.
        using var path = Star(cx, cy, outer, outer * inner);
        using var round = SKPathEffect.CreateCorner(outer * 0.12f);
        fill.PathEffect = round;
        canvas.DrawPath(path, fill);
        // The effect is disposed on return, so it must be taken off the caller's paint first. A
        // path effect the caller had set is not restored.
        fill.PathEffect = null;
        if (rim == null) return;
        rim.PathEffect = round;
        canvas.DrawPath(path, rim);
        rim.PathEffect = null;
    }

    public static SKRect Rect(float x, float y, float w, float h) => SKRect.Create(x, y, w, h);
}
