/*
 * Builds the suit outlines as vector paths and fills them at a chosen place, size and colour. Unit
 * picks a hand-plotted outline around the origin, with y growing downwards; Path scales and moves
 * it, and Draw paints it through the canvas matrix. Path returns a new object on each call, which
 * the caller must dispose. A suit other than heart, diamond or club falls through to a dark spade.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The suit symbols as paths, designed in a 100-unit box around the origin.</summary>
internal static class SuitShapes
{
    public static bool IsRed(ArtSuit suit) => suit is ArtSuit.Heart or ArtSuit.Diamond;

    public static SKColor ColorOf(ArtSuit suit) => IsRed(suit) ? Palette.Crimson : Palette.Ink;

    /// <summary>The symbol centred on (cx, cy), <paramref name="size"/> pixels tall.</summary>
    public static SKPath Path(ArtSuit suit, float cx, float cy, float size)
    {
        var path = Unit(suit);
        var scale = size / 100f;
        // Scale first, then move: the other order would scale the position too, so size 50 at cx
        // 400 would land at 200. The height is nominal, as the heart spans 95 of the 100 units and
        // the club 98.
        path.Transform(SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        return path;
    }

    public static void Draw(SKCanvas canvas, ArtSuit suit, float cx, float cy, float size, SKColor? color = null, bool upsideDown = false)
    {
        // Built around the origin, so the half turn spins the symbol on its own centre and not
        // about the canvas corner.
        using var path = Path(suit, 0, 0, size);
        using var paint = Ink.Fill(color ?? ColorOf(suit));
        canvas.Save();
        canvas.Translate(cx, cy);
        if (upsideDown) canvas.RotateDegrees(180);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    private static SKPath Unit(ArtSuit suit) => suit switch
    {
        ArtSuit.Heart => Heart(),
        ArtSuit.Diamond => Diamond(),
        ArtSuit.Club => Club(),
        _ => Spade(),
    };

    private static SKPath Heart()
    {
        var p = new SKPath();
        p.MoveTo(0, 47);
        p.CubicTo(-8, 36, -50, 12, -50, -16);
        p.CubicTo(-50, -37, -36, -48, -23, -48);
        p.CubicTo(-11, -48, -3, -40, 0, -30);
        p.CubicTo(3, -40, 11, -48, 23, -48);
        p.CubicTo(36, -48, 50, -37, 50, -16);
        p.CubicTo(50, 12, 8, 36, 0, 47);
        p.Close();
        return p;
    }

    private static SKPath Diamond()
    {
        var p = new SKPath();
        p.MoveTo(0, -50);
        p.QuadTo(15, -20, 38, 0);
        p.QuadTo(15, 20, 0, 50);
        p.QuadTo(-15, 20, -38, 0);
        p.QuadTo(-15, -20, 0, -50);
        p.Close();
        return p;
    }

    private static SKPath Spade()
    {
        var p = new SKPath();
        p.MoveTo(0, -50);
        p.CubicTo(-8, -36, -47, -14, -47, 10);
        p.CubicTo(-47, 28, -34, 37, -22, 37);
        p.CubicTo(-12, 37, -6, 32, -3, 26);
        p.CubicTo(-4, 38, -10, 45, -19, 50);
        p.LineTo(19, 50);
        p.CubicTo(10, 45, 4, 38, 3, 26);
        p.CubicTo(6, 32, 12, 37, 22, 37);
        p.CubicTo(34, 37, 47, 28, 47, 10);
        p.CubicTo(47, -14, 8, -36, 0, -50);
        p.Close();
        return p;
    }

    private static SKPath Club()
    {
        var p = new SKPath();
        p.AddCircle(0, -25, 23);
        p.AddCircle(-24, 10, 23);
        p.AddCircle(24, 10, 23);
        // The three leaves leave a gap between them: (0, 0) is 25 from the top centre and 26 from
        // the other two, beyond their radius of 23. This circle fills it.
        p.AddCircle(0, 4, 14);
        p.MoveTo(-3, 12);
        p.CubicTo(-4, 32, -10, 44, -19, 50);
        p.LineTo(19, 50);
        p.CubicTo(10, 44, 4, 32, 3, 12);
        p.Close();
        return p;
    }
}
