/*
 * Draws steel chains. Link paints one link around its own centre by moving and turning the canvas,
 * and Run places links along a straight line, turning every second one edge-on so they seem to
 * interlock.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Steel chain links: single links and a run of alternating links between two points.</summary>
internal static class ChainLinks
{
    private static readonly SKColor Steel = SKColor.Parse("#C9D1E3");
    private static readonly SKColor SteelDark = SKColor.Parse("#5A6482");

    /// <summary>One oval link of length <paramref name="half"/>*2; <paramref name="turn"/> in radians, 0 lies along x.</summary>
    public static void Link(SKCanvas canvas, float cx, float cy, float half, float turn, bool edgeOn = false)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateRadians(turn);
        var thickness = half * 0.3f;
        var width = edgeOn ? half * 0.22f : half * 0.62f;
        var oval = new SKRect(-half, -width, half, width);
        // The outline is the same shape stroked 4 wider, leaving 2 of dark on either side of the
        // metal.
        using var dark = Ink.Stroke(Palette.Outline, thickness + 4);
        canvas.DrawRoundRect(oval, width, width, dark);
        using var metal = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = thickness,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, -width - thickness), new SKPoint(0, width + thickness),
                new[] { SKColors.White, Steel, SteelDark }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(oval, width, width, metal);
        canvas.Restore();
    }

    public static void Run(SKCanvas canvas, SKPoint from, SKPoint to)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var turn = MathF.Atan2(dy, dx);
        const float half = 20f;
        // Links 40 long are set 29 apart, so they overlap. A length of 100 gives count 3 and links
        // centred at 0, 29, 58 and 87; the last centre may stop short of the end point by up to a
        // step. The two points must differ, since t divides by the length.
        var step = half * 1.45f;
        var count = (int)(length / step);
        for (var i = 0; i <= count; i++)
        {
            var t = i * step / length;
            Link(canvas, from.X + dx * t, from.Y + dy * t, half, turn, i % 2 == 1);
        }
    }
}
