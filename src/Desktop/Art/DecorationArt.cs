/*
 * Registers overlay pictures by name, each with its pixel size and the painter that fills it.
 * Small ones are a single call in a lambda, while Chain and Explosion compose several. The
 * painters use fixed coordinates, so a size given in Register has to change together with its
 * painter's numbers.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Pictures drawn over cards and effects: chains, the amplifier bomb, bursts, sparks and glows.</summary>
internal static class DecorationArt
{
    public static void Register(PictureRegistry r)
    {
        r.Add("Chain", 250, 350, Chain);
        r.Add("ChainLink", 64, 64, c => ChainLinks.Link(c, 32, 32, 26, 0f));
        r.Add("Amplifier", (int)AmplifierArt.Width, (int)AmplifierArt.Height, AmplifierArt.Draw);
        r.Add("Explosion", 256, 256, Explosion);
        r.Add("Spark", 32, 32, c => Ink.Glow(c, 16, 16, 16, SKColors.White, 1f));
        r.Add("Glow", 128, 128, c => Ink.Glow(c, 64, 64, 64, SKColors.White, 0.9f));
    }

    // A steep cross through the middle: the rank and suit in the top-left and bottom-right corners stay clear.
    private static void Chain(SKCanvas canvas)
    {
        // Both runs start above the card and end below it, so the card's edge cuts them, and they
        // cross at (125, 175).
        ChainLinks.Run(canvas, new SKPoint(72, -12), new SKPoint(178, 362));
        ChainLinks.Run(canvas, new SKPoint(178, -12), new SKPoint(72, 362));
        using var lockBody = Ink.Vertical(150, 215, SKColor.Parse("#FFD84A"), SKColor.Parse("#C88A0A"));
        using var rim = Ink.Stroke(Palette.Outline, 3.5f);
        using var shackle = Ink.Stroke(SKColor.Parse("#B9C2D6"), 9f);
        // The arc is the upper half of its box, so its ends meet the lock body's top edge at y =
        // 155 and the body, painted next, covers them.
        canvas.DrawArc(new SKRect(105, 130, 145, 180), 180, 180, false, shackle);
        canvas.DrawRoundRect(new SKRect(97, 155, 153, 210), 10, 10, lockBody);
        canvas.DrawRoundRect(new SKRect(97, 155, 153, 210), 10, 10, rim);
        using var hole = Ink.Fill(Palette.Outline);
        canvas.DrawCircle(125, 176, 6, hole);
        canvas.DrawRect(122, 178, 6, 16, hole);
    }

    private static void Explosion(SKCanvas canvas)
    {
        Ink.Glow(canvas, 128, 128, 128, SKColor.Parse("#FFB347"), 0.8f);
        // Each star fits within the notches of the one behind: 120 * 0.85 = 102 leaves room for
        // 95, and 95 * 0.8 = 76 for 64.
        Burst(canvas, 120, 0.85f, SKColor.Parse("#E8341C"), 14, 0.2f);
        Burst(canvas, 95, 0.8f, SKColor.Parse("#FF8A1F"), 12, 0.5f);
        Burst(canvas, 64, 0.75f, SKColor.Parse("#FFE45C"), 10, 0.1f);
        Ink.Glow(canvas, 128, 128, 40, SKColors.White, 1f);
    }

    /// <summary>
    /// The inner argument is a fraction of outer, not a radius. Fill and rim share one corner
    /// effect, so the outline follows the rounded points.
    /// </summary>
    private static void Burst(SKCanvas canvas, float outer, float inner, SKColor color, int points, float turn)
    {
        using var path = Ink.Star(128, 128, outer, outer * inner, points, turn);
        using var paint = Ink.Fill(color);
        using var round = SKPathEffect.CreateCorner(outer * 0.1f);
        paint.PathEffect = round;
        canvas.DrawPath(path, paint);
        using var rim = Ink.Stroke(Palette.Darker(color, 0.4f), 3f);
        rim.PathEffect = round;
        canvas.DrawPath(path, rim);
    }
}
