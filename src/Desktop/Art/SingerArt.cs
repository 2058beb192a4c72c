/*
 * Draws the singer in coordinates of a 400 by 620 picture, in a pose set by the mood. Draw paints
 * from back to front: floor shadow, notes, legs, body, stand and arms, so each part hides the
 * joins of those before it. A blink is different, as only the eye is drawn, to be laid over a full
 * pose. The shared eye constants keep both versions in the same place.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The one-eyed singer in gold, singing into a microphone on a stand.</summary>
internal static class SingerArt
{
    public const int Width = 400, Height = 620;
    public static readonly SKColor SkinColor = SKColor.Parse("#F5B424");
    private static readonly SKColor Shoe = SKColor.Parse("#4A1C5E");
    /// <summary>
    /// Used by the blink and by Body alike; separate numbers would make the eye jump when blinking.
    /// </summary>
    private const float EyeX = 186, EyeY = 158, EyeRx = 50, EyeRy = 54;

    public static void Draw(SKCanvas canvas, BandMood mood)
    {
        // Returns early, leaving the rest of the canvas untouched.
        if (mood == BandMood.Blink)
        {
            BandParts.Eye(canvas, EyeX, EyeY, EyeRx, EyeRy, mood, SkinColor);
            return;
        }
        BandParts.FloorShadow(canvas, 200, 602, 130);
        Notes(canvas);
        Legs(canvas);
        Body(canvas, mood);
        Stand(canvas);
        // Has to follow Stand, so that the hand closes over the microphone's handle.
        Arms(canvas, mood);
    }

    private static void Legs(SKCanvas canvas)
    {
        // A fifth darker than the body, so the legs stand apart from it. Their tops at y = 470 are
        // then covered by the body.
        var leg = Palette.Darker(SkinColor, 0.2f);
        BandParts.Limb(canvas, 160, 470, 154, 530, 150, 584, 26, leg);
        BandParts.Limb(canvas, 214, 470, 220, 530, 226, 584, 26, leg);
        BandParts.Foot(canvas, 142, 592, 34, 15, Shoe, -1);
        BandParts.Foot(canvas, 234, 592, 34, 15, Shoe, 1);
    }

    private static void Body(SKCanvas canvas, BandMood mood)
    {
        // Horns go before the body so that its outline overlaps their bases.
        BandParts.Horn(canvas, new SKPoint(128, 92), new SKPoint(150, 74), new SKPoint(110, 22), 6);
        BandParts.Horn(canvas, new SKPoint(222, 74), new SKPoint(244, 92), new SKPoint(262, 22), -6);
        using var body = new SKPath();
        // Mirrored about x = 186: the x values of matching left and right points add up to 372, as
        // 84 and 288 do. Change both sides together, and the features centred on 186 with them.
        body.MoveTo(186, 62);
        body.CubicTo(100, 62, 84, 160, 96, 260);
        body.CubicTo(104, 360, 90, 440, 120, 480);
        body.QuadTo(186, 510, 252, 480);
        body.CubicTo(282, 440, 268, 360, 276, 260);
        body.CubicTo(288, 160, 272, 62, 186, 62);
        body.Close();
        BandParts.Shape(canvas, body, SkinColor);
        using var belly = Ink.Fill(Palette.Lighter(SkinColor, 0.4f).WithAlpha(0.7f));
        canvas.DrawOval(186, 390, 56, 70, belly);
        // a star-spangled bow tie
        using var tie = new SKPath();
        // Two separate triangles in one path meet at (186, 300), where the small gold oval then
        // hides the join.
        tie.MoveTo(186, 300);
        tie.LineTo(150, 284);
        tie.LineTo(150, 316);
        tie.Close();
        tie.MoveTo(186, 300);
        tie.LineTo(222, 284);
        tie.LineTo(222, 316);
        tie.Close();
        BandParts.Shape(canvas, tie, Palette.Magenta, BandParts.Line * 0.7f);
        BandParts.Oval(canvas, 186, 300, 9, 9, Palette.GoldLight, BandParts.Line * 0.6f);
        BandParts.Eye(canvas, EyeX, EyeY, EyeRx, EyeRy, mood, SkinColor, 0.35f, 0.25f);
        BandParts.Blush(canvas, 122, 226, 17);
        BandParts.Blush(canvas, 250, 226, 17);
        // The mouth is open in every full pose, and wider when cheering.
        BandParts.Mouth(canvas, 186, 228, mood == BandMood.Cheer ? 96 : 84, open: true);
    }

    private static void Stand(SKCanvas canvas)
    {
        // Each bar is drawn twice along the same line, 10 px dark and then 4 px silver, which
        // leaves a 3 px outline on both sides.
        using var metal = Ink.Stroke(Palette.Outline, 10f);
        using var shine = Ink.Stroke(Palette.SilverDark, 4f);
        canvas.DrawLine(300, 590, 300, 330, metal);
        canvas.DrawLine(300, 590, 300, 330, shine);
        foreach (var dx in new[] { -46f, 0f, 46f })
        {
            canvas.DrawLine(300, 572, 300 + dx, 598, metal);
            canvas.DrawLine(300, 572, 300 + dx, 598, shine);
        }
        canvas.DrawLine(300, 330, 262, 262, metal);
        canvas.DrawLine(300, 330, 262, 262, shine);
        // the microphone, its grille turned to the singer's mouth
        canvas.Save();
        // Turns 30 degrees anticlockwise, so the shapes below are given as if the microphone stood
        // upright. The grille swings left towards the mouth, and the handle's lower end swings
        // right to about (271, 281), near the hand.
        canvas.RotateDegrees(-30, 252, 250);
        using (var handle = Ink.Fill(Palette.Outline)) canvas.DrawRoundRect(new SKRect(244, 246, 262, 286), 6, 6, handle);
        // The gradient's centre is up and left of the circle's, which puts the bright spot
        // off-centre.
        using (var grille = Ink.Radial(new SKPoint(246, 232), 30, new[] { SKColors.White, Palette.Silver, Palette.SilverDark }))
            canvas.DrawCircle(253, 240, 19, grille);
        using var rim = BandParts.Rim(5f);
        canvas.DrawCircle(253, 240, 19, rim);
        using var mesh = Ink.Stroke(Palette.SilverDark, 1.5f);
        for (var k = -2; k <= 2; k++) canvas.DrawLine(237, 240 + k * 6, 269, 240 + k * 6, mesh);
        canvas.Restore();
    }

    private static void Arms(SKCanvas canvas, BandMood mood)
    {
        // The bent arm holding the microphone is the same in all moods; only the other arm moves.
        BandParts.Limb(canvas, 262, 300, 300, 300, 272, 270, 24, SkinColor);
        BandParts.Hand(canvas, 270, 268, 17, SkinColor);
        // Cheering lifts the free hand from y = 180 to 90. The limb's end and the hand both use
        // this value, so they stay joined.
        var handY = mood == BandMood.Cheer ? 90f : 180f;
        BandParts.Limb(canvas, 106, 300, 50, 270, 52, handY, 24, SkinColor);
        BandParts.Hand(canvas, 52, handY - 6, 19, SkinColor);
    }

    private static void Notes(SKCanvas canvas)
    {
        Note(canvas, 320, 110, Palette.Cyan);
        Note(canvas, 356, 50, Palette.Magenta);
    }

    /// <summary>
    /// x and y are the centre of the note's head. The stem rises 44 px, so the upper note at y = 50
    /// reaches y = 6, close to the picture's top edge.
    /// </summary>
    private static void Note(SKCanvas canvas, float x, float y, SKColor color)
    {
        using var rim = BandParts.Rim(4f);
        using var fill = Ink.Fill(color);
        canvas.DrawOval(x, y, 13, 10, fill);
        canvas.DrawOval(x, y, 13, 10, rim);
        using var stem = Ink.Stroke(Palette.Outline, 5f);
        canvas.DrawLine(x + 11, y - 2, x + 11, y - 44, stem);
        using var flag = Ink.Stroke(color, 6f);
        canvas.DrawLine(x + 12, y - 42, x + 26, y - 30, flag);
    }
}
