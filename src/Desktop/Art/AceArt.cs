/*
 * Paints the ace's centre figure on a Skia canvas, back to front: glow, horns, the suit shape with
 * its gradient and rim, then the face. Positions are worked out from one centre and size, and
 * Anchor adjusts the horns and eyes to each suit's outline.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The Ace: one big suit that has grown horns, eyes and a fanged grin.</summary>
internal static class AceArt
{
    public static void Draw(SKCanvas canvas, ArtSuit suit, CardLook look)
    {
        const float cx = 125f, cy = 178f, size = 150f;
        var color = look.ColorOf(suit);
        Ink.Glow(canvas, cx, cy, 120, look.GlowOf(suit), 0.6f);
        // The horns go down before the suit, so that its body covers whatever part of their bases
        // it overlaps.
        Horns(canvas, suit, cx, cy, size);
        using (var path = SuitShapes.Path(suit, cx, cy, size))
        {
            using var fill = Ink.Linear(new SKPoint(cx - 60, cy - 70), new SKPoint(cx + 60, cy + 70),
                new[] { Palette.Lighter(color, 0.25f), color, Palette.Darker(color, 0.3f) });
            canvas.DrawPath(path, fill);
            using var rim = Ink.Stroke(Palette.Darker(color, 0.45f), 3f);
            canvas.DrawPath(path, rim);
        }
        Face(canvas, suit, cx, cy, size);
    }

    /// <summary>
    /// Offsets from the centre as fractions of the size: horn distance to each side, horn height
    /// and eye height, with negative values upwards. For a heart of size 150 at (125, 178), the
    /// horns sit at x 89 and 161, y 118, and the eyes at y 169.
    /// </summary>
    private static (float X, float Y, float Eyes) Anchor(ArtSuit suit) => suit switch
    {
        ArtSuit.Heart => (0.24f, -0.4f, -0.06f),
        ArtSuit.Diamond => (0.12f, -0.33f, -0.04f),
        ArtSuit.Club => (0.14f, -0.42f, 0.02f),
        _ => (0.16f, -0.27f, 0.04f),
    };

    private static void Horns(SKCanvas canvas, ArtSuit suit, float cx, float cy, float size)
    {
        var (ax, ay, _) = Anchor(suit);
        using var fill = Ink.Fill(SKColor.Parse("#FFF1D0"));
        using var rim = Ink.Stroke(Palette.Outline, 3f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor of -1 or 1 mirrors every x offset, so one outline serves both horns
            // and their tips lean outwards.
            var bx = cx + side * ax * size;
            var by = cy + ay * size;
            using var horn = new SKPath();
            horn.MoveTo(bx - side * 12, by + 6);
            horn.QuadTo(bx + side * 6, by - 18, bx + side * 16, by - 34);
            horn.QuadTo(bx + side * 20, by - 10, bx + side * 12, by + 8);
            horn.Close();
            canvas.DrawPath(horn, fill);
            canvas.DrawPath(horn, rim);
        }
    }

    private static void Face(SKCanvas canvas, ArtSuit suit, float cx, float cy, float size)
    {
        var (_, _, eyes) = Anchor(suit);
        var ey = cy + eyes * size;
        using var white = Ink.Fill(SKColors.White);
        using var pupil = Ink.Fill(Palette.Outline);
        using var rim = Ink.Stroke(Palette.Outline, 2.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * 17;
            canvas.DrawOval(ex, ey, 13, 15, white);
            canvas.DrawOval(ex, ey, 13, 15, rim);
            // The pupils shift 2 units towards the middle, while the highlight sits left of the
            // pupil's centre in both eyes, as if lit from one side.
            canvas.DrawCircle(ex - side * 2, ey + 3, 7, pupil);
            canvas.DrawCircle(ex - side * 2 - 2.5f, ey, 2.6f, white);
        }
        var my = ey + 24;
        using var mouth = new SKPath();
        mouth.MoveTo(cx - 18, my);
        // A quadratic curve reaches only half its control point's depth, so the mouth is 11 units
        // deep, not 22. Closing the path draws the straight upper lip from which the fangs hang.
        mouth.QuadTo(cx, my + 22, cx + 18, my);
        mouth.Close();
        using var dark = Ink.Fill(SKColor.Parse("#3A0A1E"));
        canvas.DrawPath(mouth, dark);
        foreach (var side in new[] { -1f, 1f })
        {
            using var fang = new SKPath();
            fang.MoveTo(cx + side * 13, my);
            fang.LineTo(cx + side * 6, my);
            fang.LineTo(cx + side * 9.5f, my + 8);
            fang.Close();
            canvas.DrawPath(fang, white);
        }
    }
}
