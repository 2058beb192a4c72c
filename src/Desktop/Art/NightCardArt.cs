/*
 * Draws two card pictures that share one starry sky and one silver frame. Each public painter
 * calls Sky first, which begins the card and adds the stars, then draws its own subject, and calls
 * Finish last so that the frame is completed over the picture. The coordinates are fixed for a
 * card 250 wide and 350 high.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The moon card and its partner the wolf, both on the same midnight sky.</summary>
internal static class NightCardArt
{
    public static void Moon(SKCanvas canvas)
    {
        Sky(canvas);
        Ink.Glow(canvas, 125, 165, 120, Palette.Silver, 0.45f);
        using var crescent = new SKPath();
        crescent.AddCircle(125, 165, 78);
        using var bite = new SKPath();
        bite.AddCircle(160, 140, 68);
        // Cuts the second circle out of the first instead of painting over it, so the sky and glow
        // show through. The crescent is 78 + 43 - 68 = 53 at its thickest.
        using var shape = crescent.Op(bite, SKPathOp.Difference);
        using var fill = Ink.Linear(new SKPoint(50, 100), new SKPoint(180, 240), new[] { SKColors.White, Palette.Silver, Palette.SilverDark });
        canvas.DrawPath(shape, fill);
        using var rim = Ink.Stroke(SKColor.Parse("#5A6690"), 2.5f);
        canvas.DrawPath(shape, rim);
        using var crater = Ink.Fill(Palette.SilverDark.WithAlpha(0.5f));
        // The three craters lie clear of the cut; moving the bite could leave them hanging in the
        // sky.
        canvas.DrawCircle(80, 170, 9, crater);
        canvas.DrawCircle(98, 210, 6, crater);
        canvas.DrawCircle(75, 130, 5, crater);
        Finish(canvas);
    }

    public static void Wolf(SKCanvas canvas)
    {
        Sky(canvas);
        Ink.Glow(canvas, 160, 110, 80, Palette.Silver, 0.5f);
        using (var moon = Ink.Fill(Palette.Silver)) canvas.DrawCircle(160, 110, 44, moon);
        // Hill and wolf share this paint, so they merge into one silhouette.
        using var dark = Ink.Fill(SKColor.Parse("#050818"));
        using (var hill = new SKPath())
        {
            hill.MoveTo(0, 290);
            hill.QuadTo(90, 250, 170, 285);
            hill.QuadTo(220, 300, 250, 290);
            hill.LineTo(250, 350);
            hill.LineTo(0, 350);
            hill.Close();
            canvas.DrawPath(hill, dark);
        }
        using var wolf = WolfPath();
        // The wolf's feet at 292 lie below the ridge of the hill, which hides the join, and its
        // muzzle overlaps the moon's disc and stands out against it.
        canvas.DrawPath(wolf, dark);
        Finish(canvas);
    }

    /// <summary>A sitting wolf, head thrown back towards the moon.</summary>
    private static SKPath WolfPath()
    {
        var p = new SKPath();
        p.MoveTo(70, 292);
        p.CubicTo(62, 250, 70, 215, 88, 190);
        p.LineTo(92, 160);
        p.LineTo(104, 128);
        p.LineTo(130, 96);
        p.LineTo(136, 100);
        p.LineTo(126, 116);
        p.LineTo(132, 122);
        p.LineTo(120, 134);
        p.LineTo(124, 140);
        p.LineTo(121, 148);
        p.CubicTo(134, 175, 150, 215, 150, 250);
        p.CubicTo(170, 255, 192, 262, 200, 285);
        p.CubicTo(180, 284, 165, 280, 150, 280);
        p.LineTo(154, 292);
        p.Close();
        // A second closed outline for the ear, starting from a point on the head so that the two
        // shapes touch.
        p.MoveTo(104, 128);
        p.LineTo(100, 108);
        p.LineTo(112, 120);
        p.Close();
        return p;
    }

    private static void Sky(SKCanvas canvas)
    {
        CardFrame.Begin(canvas, SKColor.Parse("#1C2F78"), Palette.MidnightDeep);
        // A new source with the same seed for each call gives both cards the same stars.
        var random = new Ferrok.Engine.RandomSource(17);
        using var star = Ink.Fill(SKColors.White);
        for (var i = 0; i < 40; i++)
        {
            star.Color = SKColors.White.WithAlpha(random.Range(0.3f, 1f));
            canvas.DrawCircle(random.Range(10f, 240f), random.Range(10f, 340f), random.Range(0.6f, 2f), star);
        }
    }

    private static void Finish(SKCanvas canvas) => CardFrame.Finish(canvas, Palette.Silver, 4f);
}
