/*
 * Paints four dark figures with glowing eyes and a drum, all standing on a given floor height.
 * Draw takes each figure's place and scale from a table, gets its outline from Member, and adds
 * the eyes on top. Drums comes last, reusing Draw's two paints, so that it stands in front of the
 * third figure at x = 1120.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The band standing on the menu stage, back-lit: four horned monsters with their instruments.</summary>
internal static class BandSilhouettes
{
    public static void Draw(SKCanvas canvas, float floor)
    {
        var dark = SKColor.Parse("#0A0414");
        using var fill = Ink.Fill(dark);
        using var rim = Ink.Stroke(Palette.Magenta.WithAlpha(0.55f), 4f);
        var members = new[] { (420f, 1.0f), (820f, 1.15f), (1120f, 1.05f), (1500f, 0.95f) };
        for (var i = 0; i < members.Length; i++)
        {
            var (x, s) = members[i];
            using var body = Member(x, floor, s);
            // The fill hides the inner half of the 4 pixel rim, so 2 pixels of back light remain
            // round the figure.
            canvas.DrawPath(body, rim);
            canvas.DrawPath(body, fill);
            // The head height must match the one in Member, or the eyes leave the head. At floor
            // 900 and scale 1.15 both give 520.5.
            Eyes(canvas, x, floor - 330 * s, s);
        }
        Drums(canvas, 1120, floor, fill, rim);
    }

    private static SKPath Member(float x, float floor, float s)
    {
        var p = new SKPath();
        var headY = floor - 330 * s;
        p.AddOval(new SKRect(x - 80 * s, headY - 75 * s, x + 80 * s, headY + 70 * s));
        foreach (var side in new[] { -1f, 1f })
        {
            p.MoveTo(x + side * 40 * s, headY - 60 * s);
            p.QuadTo(x + side * 80 * s, headY - 110 * s, x + side * 92 * s, headY - 150 * s);
            p.QuadTo(x + side * 110 * s, headY - 90 * s, x + side * 76 * s, headY - 30 * s);
            p.Close();
        }
        // The body's lower edge is 10 pixels below the floor at every scale, so the figures share
        // one baseline.
        p.AddRoundRect(new SKRect(x - 95 * s, headY + 40 * s, x + 95 * s, floor + 10), 70 * s, 70 * s);
        // Simplify may return null when it fails, and the raw path then serves instead. The caller
        // disposes of the result.
        return p.Simplify() ?? p;
    }

    private static void Eyes(SKCanvas canvas, float x, float y, float s)
    {
        foreach (var side in new[] { -1f, 1f })
            Ink.Glow(canvas, x + side * 30 * s, y - 5 * s, 26 * s, Palette.GoldLight, 0.9f);
    }

    private static void Drums(SKCanvas canvas, float x, float floor, SKPaint fill, SKPaint rim)
    {
        var drum = new SKRect(x - 130, floor - 170, x + 130, floor + 5);
        canvas.DrawRoundRect(drum, 40, 40, rim);
        canvas.DrawRoundRect(drum, 40, 40, fill);
        // At radius 60 the badge's horn tips just reach the drum's top edge, 170 above the floor.
        BandEmblem.Draw(canvas, x, floor - 85, 60, Palette.Plum, Palette.Magenta);
    }
}
