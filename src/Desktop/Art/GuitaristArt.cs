/*
 * Draws the guitarist in fixed coordinates inside a 400 by 620 box, from the floor shadow up to
 * the arms, each part covering the joints of the one before. The mood changes the eyes, the mouth
 * and the free arm, while legs, body and guitar stay the same. A blink takes a shortcut and paints
 * the eyes alone. Since positions are plain numbers shared between parts, moving one part usually
 * means moving those that touch it.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The lanky horned guitarist in magenta, with the lightning-shaped electric guitar of the solo card.</summary>
internal static class GuitaristArt
{
    public const int Width = 400, Height = 620;
    public static readonly SKColor SkinColor = SKColor.Parse("#E8439E");
    private static readonly SKColor Shoe = SKColor.Parse("#3A1A4E");
    /// <summary>
    /// The eyes sit 28 either side of x 198, the centre of the head's oval, and serve both the full
    /// figure and the blink.
    /// </summary>
    private static readonly (float X, float Y)[] EyeSpots = { (170, 146), (226, 146) };
    private const float EyeRx = 25, EyeRy = 29;

    public static void Draw(SKCanvas canvas, BandMood mood)
    {
        // A blink yields no complete figure: it needs the rest of the guitarist already on the
        // canvas. Eyes uses the same spots in both cases, so the new eyes land exactly on the old.
        if (mood == BandMood.Blink)
        {
            Eyes(canvas, mood);
            return;
        }
        BandParts.FloorShadow(canvas, 200, 602, 120);
        Legs(canvas);
        Body(canvas);
        Head(canvas, mood);
        // The guitar comes after the body and before the arms, so it hangs in front of the chest
        // while the hands lie on top of it.
        Guitar(canvas);
        Arms(canvas, mood);
    }

    private static void Legs(SKCanvas canvas)
    {
        var leg = Palette.Darker(SkinColor, 0.2f);
        // The legs start at y 470, above the body's lower edge at 480 and below, so the body drawn
        // next hides their tops.
        BandParts.Limb(canvas, 178, 470, 170, 530, 166, 585, 24, leg);
        BandParts.Limb(canvas, 220, 470, 228, 530, 232, 585, 24, leg);
        BandParts.Foot(canvas, 160, 592, 34, 15, Shoe, -1);
        BandParts.Foot(canvas, 238, 592, 34, 15, Shoe, 1);
    }

    private static void Body(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.MoveTo(170, 220);
        body.CubicTo(130, 260, 135, 420, 150, 480);
        body.QuadTo(198, 505, 248, 480);
        body.CubicTo(262, 420, 266, 260, 226, 220);
        body.Close();
        BandParts.Shape(canvas, body, SkinColor);
        using var belly = Ink.Fill(Palette.Lighter(SkinColor, 0.35f).WithAlpha(0.7f));
        canvas.DrawOval(198, 400, 34, 62, belly);
        // a little spiked collar
        using var collar = Ink.Fill(Palette.Outline);
        canvas.DrawRoundRect(new SKRect(160, 224, 236, 242), 8, 8, collar);
        using var stud = Ink.Fill(Palette.Silver);
        // Studs fall at x 168, 183, 198, 213 and 228, centred on the collar, which spans 160 to
        // 236.
        for (var x = 168f; x <= 230; x += 15) canvas.DrawCircle(x, 233, 4, stud);
    }

    private static void Head(SKCanvas canvas, BandMood mood)
    {
        // The horns go first so the head covers their roots. Their base points mirror each other
        // about x 198 (140 with 256, 166 with 230), and the last argument changes sign to match.
        BandParts.Horn(canvas, new SKPoint(140, 108), new SKPoint(166, 82), new SKPoint(96, 8), 10);
        BandParts.Horn(canvas, new SKPoint(230, 82), new SKPoint(256, 108), new SKPoint(302, 12), -10);
        BandParts.Oval(canvas, 198, 150, 80, 84, SkinColor);
        // a spiky fringe
        using var fringe = new SKPath();
        fringe.MoveTo(150, 90);
        fringe.LineTo(168, 52);
        fringe.LineTo(180, 80);
        fringe.LineTo(198, 40);
        fringe.LineTo(210, 78);
        fringe.LineTo(230, 50);
        fringe.LineTo(246, 92);
        fringe.QuadTo(198, 78, 150, 90);
        fringe.Close();
        BandParts.Shape(canvas, fringe, Palette.Darker(SkinColor, 0.35f), BandParts.Line * 0.8f);
        Eyes(canvas, mood);
        BandParts.Blush(canvas, 140, 186, 14);
        BandParts.Blush(canvas, 256, 186, 14);
        // Cheering widens the mouth from 72 to 84 and passes true as the last argument.
        BandParts.Mouth(canvas, 198, 190, mood == BandMood.Cheer ? 84 : 72, mood == BandMood.Cheer);
    }

    private static void Eyes(SKCanvas canvas, BandMood mood)
    {
        foreach (var (x, y) in EyeSpots) BandParts.Eye(canvas, x, y, EyeRx, EyeRy, mood, SkinColor, 0.4f, 0.35f);
    }

    private static void Guitar(SKCanvas canvas)
    {
        // The neck runs from the body up to the right; the body is a bolt.
        using var neck = new SKPath();
        neck.MoveTo(214, 392);
        neck.LineTo(340, 216);
        BandParts.Limb(canvas, neck, 15, SKColor.Parse("#7A4A2A"));
        using var fret = Ink.Stroke(Palette.Silver.WithAlpha(0.8f), 2.5f);
        for (var t = 0.3f; t < 1f; t += 0.1f)
        {
            // A point on the neck's line from (214, 392) to (340, 216), so these numbers must
            // follow the neck if it moves. At t 0.3 it is about (252, 339).
            var (x, y) = (214 + 126 * t, 392 - 176 * t);
            // The fret's direction (14, 10) is nearly square to the neck's (126, -176): 1764 -
            // 1760 leaves 4.
            canvas.DrawLine(x - 7, y - 5, x + 7, y + 5, fret);
        }
        using var head = new SKPath();
        head.MoveTo(330, 222);
        head.LineTo(352, 176);
        head.LineTo(346, 198);
        head.LineTo(372, 186);
        head.LineTo(348, 232);
        head.Close();
        Gold(canvas, head);
        using var body = new SKPath();
        body.MoveTo(120, 356);
        body.LineTo(236, 324);
        body.LineTo(210, 380);
        body.LineTo(286, 370);
        body.LineTo(158, 478);
        body.LineTo(184, 416);
        body.LineTo(108, 432);
        body.Close();
        Gold(canvas, body);
        using var pickup = Ink.Fill(Palette.Outline);
        canvas.Save();
        // The turn is about a point between the two bars, which lets them be written as level
        // rectangles. Restore ends it before the strings, whose coordinates are not turned.
        canvas.RotateDegrees(-35, 196, 398);
        canvas.DrawRoundRect(new SKRect(170, 384, 222, 396), 4, 4, pickup);
        canvas.DrawRoundRect(new SKRect(176, 406, 218, 416), 4, 4, pickup);
        canvas.Restore();
        using var strings = Ink.Stroke(Palette.Silver.WithAlpha(0.9f), 1.6f);
        // Three parallel strings, each shifted by (4, 2) from the next, drawn last so they cross
        // both the body and the pickups.
        for (var k = -1; k <= 1; k++) canvas.DrawLine(190 + k * 4, 420 + k * 2, 338 + k * 4, 214 + k * 2, strings);
    }

    private static void Gold(SKCanvas canvas, SKPath path)
    {
        var b = path.Bounds;
        // The gradient runs from corner to corner of the path's own bounds, so the small headstock
        // and the large body both show the full range from light to dark gold.
        using var fill = Ink.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            new[] { Palette.GoldLight, Palette.Gold, SKColor.Parse("#F08A0C") }, new[] { 0f, 0.45f, 1f });
        canvas.DrawPath(path, fill);
        using var rim = BandParts.Rim();
        canvas.DrawPath(path, rim);
        using var shine = Ink.Stroke(SKColors.White.WithAlpha(0.5f), 3f);
        canvas.Save();
        // The clip is set before the shift, so it stays on the original shape while the outline
        // moves 4 right and down. The shine then shows inside the upper left edges, and what falls
        // outside the lower right ones is cut off.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        canvas.Translate(4, 4);
        canvas.DrawPath(path, shine);
        canvas.Restore();
    }

    private static void Arms(SKCanvas canvas, BandMood mood)
    {
        // Strumming hand on the body; the other hand on the neck, or up in the air when cheering.
        BandParts.Limb(canvas, 158, 262, 118, 340, 186, 406, 22, SkinColor);
        BandParts.Hand(canvas, 190, 408, 18, SkinColor);
        if (mood == BandMood.Cheer)
        {
            BandParts.Limb(canvas, 238, 258, 300, 200, 318, 110, 22, SkinColor);
            BandParts.Hand(canvas, 320, 104, 19, SkinColor);
        }
        else
        {
            // This hand has to meet the guitar: at x 300 the neck's line is at about y 272, and
            // the hand is centred at 268.
            BandParts.Limb(canvas, 238, 260, 296, 320, 300, 272, 22, SkinColor);
            BandParts.Hand(canvas, 300, 268, 18, SkinColor);
        }
    }
}
