/*
 * Paints a furry bass player on a 440 by 560 canvas, with face and pose picked by the mood passed
 * in. Draw is the entry point and works from back to front: shadow, feet, horns, fur, face, bass,
 * arms, so a later call covers what an earlier one left. The ball's centre and radius and the eye
 * positions are shared constants that the fur, eyes, brows and mouth follow. The bass and arms use
 * literal coordinates instead, so they must be moved by hand if the ball moves.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The round furry bassist in teal: one big ball of fur with a long-necked bass across it.</summary>
internal static class BassistArt
{
    public const int Width = 440, Height = 560;
    public static readonly SKColor SkinColor = SKColor.Parse("#1FB3AE");
    private static readonly (float X, float Y)[] EyeSpots = { (178, 248), (262, 248) };
    private const float EyeRx = 36, EyeRy = 41;
    private const float Cx = 220, Cy = 310, R = 160;

    public static void Draw(SKCanvas canvas, BandMood mood)
    {
        // Blink paints the eyes alone and leaves the rest of the canvas as it was, so a whole
        // figure needs another mood drawn beneath it.
        if (mood == BandMood.Blink)
        {
            Eyes(canvas, mood);
            return;
        }
        BandParts.FloorShadow(canvas, Cx, 540, 170);
        Feet(canvas);
        // The base points of both horns lie inside the ball, so the fur drawn next hides the
        // joins; after Fur they would show.
        BandParts.Horn(canvas, new SKPoint(150, 180), new SKPoint(180, 166), new SKPoint(128, 108), 6);
        BandParts.Horn(canvas, new SKPoint(260, 166), new SKPoint(290, 180), new SKPoint(312, 108), -6);
        Fur(canvas);
        Eyes(canvas, mood);
        BandParts.Blush(canvas, 140, 300, 20);
        BandParts.Blush(canvas, 300, 300, 20);
        if (mood == BandMood.Console)
        {
            BandComfort.Brows(canvas, EyeSpots, EyeRx, EyeRy);
            BandComfort.SoftSmile(canvas, Cx, 306, 92);
        }
        else BandParts.Mouth(canvas, Cx, 298, mood == BandMood.Cheer ? 110 : 96, mood == BandMood.Cheer);
        Bass(canvas);
        Arms(canvas, mood);
    }

    private static void Feet(SKCanvas canvas)
    {
        var foot = Palette.Darker(SkinColor, 0.25f);
        // The side value pushes the claws outwards: the left foot at 160 gets claws at 130, 150
        // and 170, the right one at 280 gets them at 270, 290 and 310.
        foreach (var (x, side) in new[] { (160f, -1f), (280f, 1f) })
        {
            BandParts.Oval(canvas, x, 512, 50, 30, foot);
            using var claw = Ink.Fill(BandParts.HornColor);
            using var rim = BandParts.Rim(3f);
            for (var k = -1; k <= 1; k++)
            {
                var cx = x + side * 10 + k * 20;
                using var tip = new SKPath();
                tip.MoveTo(cx - 7, 530);
                tip.LineTo(cx, 545);
                tip.LineTo(cx + 7, 530);
                tip.Close();
                canvas.DrawPath(tip, claw);
                canvas.DrawPath(tip, rim);
            }
        }
    }

    /// <summary>The body: a ball with a scalloped, furry edge and a few tufts of lighter fur.</summary>
    private static void Fur(SKCanvas canvas)
    {
        using var ball = new SKPath();
        const int tufts = 34;
        // Starts at the top and steps 360/34, about 10.6 degrees. The inclusive bound makes the
        // last point land on the first, so the final scallop is drawn too.
        for (var i = 0; i <= tufts; i++)
        {
            var a = i * 2 * MathF.PI / tufts - MathF.PI / 2;
            var p = new SKPoint(Cx + MathF.Cos(a) * R, Cy + MathF.Sin(a) * R * 0.96f);
            if (i == 0)
            {
                ball.MoveTo(p);
                continue;
            }
            // The control point sits half a step back and 22 outside the radius. A curve goes
            // about halfway to its control point, so each scallop swells to roughly 171 against a
            // radius of 160.
            var mid = a - MathF.PI / tufts;
            ball.QuadTo(Cx + MathF.Cos(mid) * (R + 22), Cy + MathF.Sin(mid) * (R + 22) * 0.96f, p.X, p.Y);
        }
        ball.Close();
        BandParts.Shape(canvas, ball, SkinColor);
        using var tuft = Ink.Stroke(Palette.Lighter(SkinColor, 0.3f).WithAlpha(0.7f), 4f);
        var random = new Ferrok.Engine.RandomSource(31);
        for (var i = 0; i < 26; i++)
        {
            var a = random.Range(0f, MathF.PI * 2);
            var d = random.Range(R * 0.55f, R * 0.9f);
            var (x, y) = (Cx + MathF.Cos(a) * d, Cy + MathF.Sin(a) * d);
            // Keeps tufts off the face, so fewer than 26 pairs may appear. The test comes after
            // both random draws, so changing its limits does not shift the tufts that remain.
            if (y < 340 && MathF.Abs(x - Cx) < 120) continue;
            canvas.DrawLine(x, y, x + 6, y - 10, tuft);
            canvas.DrawLine(x + 8, y + 2, x + 12, y - 8, tuft);
        }
        using var top = new SKPath();
        // The crest's base at y 156 meets the top of the ball, which is 310 - 160 * 0.96 = 156.4.
        top.MoveTo(196, 156);
        top.LineTo(206, 120);
        top.LineTo(218, 150);
        top.LineTo(232, 112);
        top.LineTo(244, 156);
        top.Close();
        BandParts.Shape(canvas, top, Palette.Lighter(SkinColor, 0.1f), BandParts.Line * 0.7f);
    }

    private static void Eyes(SKCanvas canvas, BandMood mood)
    {
        foreach (var (x, y) in EyeSpots) BandParts.Eye(canvas, x, y, EyeRx, EyeRy, mood, SkinColor, 0.1f, 0.3f);
    }

    private static void Bass(SKCanvas canvas)
    {
        using var neck = new SKPath();
        neck.MoveTo(180, 420);
        neck.LineTo(410, 190);
        BandParts.Limb(canvas, neck, 18, SKColor.Parse("#6A3E22"));
        using var fret = Ink.Stroke(Palette.Silver.WithAlpha(0.8f), 2.5f);
        // Frets begin at 0.35 because the bass body covers the lower neck. The neck climbs at 45
        // degrees, so equal x and y offsets put each fret square across it.
        for (var t = 0.35f; t < 1f; t += 0.09f)
        {
            var (x, y) = (180 + 230 * t, 420 - 230 * t);
            canvas.DrawLine(x - 7, y - 7, x + 7, y + 7, fret);
        }
        BandParts.Oval(canvas, 414, 184, 20, 26, Palette.Darker(SKColor.Parse("#6A3E22"), 0.2f), BandParts.Line * 0.8f);
        using var peg = Ink.Fill(Palette.Silver);
        foreach (var (x, y) in new[] { (398f, 172f), (402f, 196f), (428f, 170f), (428f, 196f) }) canvas.DrawCircle(x, y, 5, peg);
        using var body = new SKPath();
        body.AddOval(new SKRect(60, 380, 240, 500));
        body.AddOval(new SKRect(110, 350, 230, 440));
        // Merges the two overlapping ovals into one outline, so the rim doesn't trace the seam
        // inside the body. Simplify gives null on failure, and the unmerged path then stands in.
        using var merged = body.Simplify() ?? body;
        canvas.Save();
        // The tilt covers the body, guard and pickup. The strings wait until after Restore because
        // their coordinates, like the neck's, are already in untilted canvas space.
        canvas.RotateDegrees(-28, 150, 430);
        using (var fill = Ink.Linear(new SKPoint(60, 350), new SKPoint(240, 500), new[] { SKColor.Parse("#FF6B6B"), Palette.Red, Palette.RedDark }))
            canvas.DrawPath(merged, fill);
        using (var rim = BandParts.Rim()) canvas.DrawPath(merged, rim);
        using (var guard = Ink.Fill(Palette.Cream)) canvas.DrawOval(160, 440, 44, 26, guard);
        using (var pickup = Ink.Fill(Palette.Outline)) canvas.DrawRoundRect(new SKRect(120, 420, 136, 460), 4, 4, pickup);
        canvas.Restore();
        using var strings = Ink.Stroke(Palette.Silver.WithAlpha(0.9f), 1.8f);
        for (var k = -1; k <= 2; k++) canvas.DrawLine(140 + k * 4, 450 + k * 2, 404 + k * 4, 192 + k * 2, strings);
    }

    /// <summary>
    /// The two arms are chosen separately: Console changes the left one and Cheer the right one. A
    /// consoling bassist therefore still has the right hand by the neck, and a cheering one keeps
    /// the left hand at the strings.
    /// </summary>
    private static void Arms(SKCanvas canvas, BandMood mood)
    {
        if (mood == BandMood.Console)
        {
            // The bass left to hang, one hand holds a heart out to the player.
            BandParts.Limb(canvas, 84, 340, 14, 330, 44, 262, 28, SkinColor);
            // Drawn between limb and hand, so the hand overlaps the heart and seems to hold it.
            BandComfort.Heart(canvas, 52, 204, 78, -12);
            BandParts.Hand(canvas, 46, 258, 22, SkinColor);
        }
        else
        {
            BandParts.Limb(canvas, 84, 340, 90, 420, 150, 440, 28, SkinColor);
            BandParts.Hand(canvas, 154, 440, 22, SkinColor);
        }
        if (mood == BandMood.Cheer)
        {
            BandParts.Limb(canvas, 360, 300, 410, 250, 400, 160, 28, SkinColor);
            BandParts.Hand(canvas, 400, 152, 23, SkinColor);
        }
        else
        {
            BandParts.Limb(canvas, 360, 330, 380, 300, 330, 262, 28, SkinColor);
            BandParts.Hand(canvas, 326, 262, 22, SkinColor);
        }
    }
}
