/*
 * Paints the drummer and the kit in fixed coordinates on a 560 by 560 canvas, largely mirrored
 * about x = 280. Draw fixes the overlap through its order of calls: cymbals, body and head, upper
 * arms, toms, lower arms, then the bass drum in front. The mood reaches Head, Eyes and UpperArms,
 * which pick the expression and pose, while the kit and lower arms stay the same in each full
 * picture. Arm builds a limb with its stick, and BandParts and BandComfort supply the shared
 * pieces.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The many-armed drummer in violet behind a small kit, the band logo on the bass drum.</summary>
internal static class DrummerArt
{
    public const int Width = 560, Height = 560;
    public static readonly SKColor SkinColor = SKColor.Parse("#8E5BE0");
    private static readonly SKColor Shell = SKColor.Parse("#D3173A");
    /// <summary>
    /// Eyes and the Console brows both read these spots, so moving an eye moves its brow too. With
    /// EyeRy the eyes start at y = 123, just under the sweatband's lower edge at 122.
    /// </summary>
    private static readonly (float X, float Y)[] EyeSpots = { (250, 152), (310, 152) };
    private const float EyeRx = 25, EyeRy = 29;

    public static void Draw(SKCanvas canvas, BandMood mood)
    {
        // Blink paints the eyes alone and leaves the rest of the canvas untouched. They use the
        // same spots as the full moods, so the two line up when one is laid over the other.
        if (mood == BandMood.Blink)
        {
            Eyes(canvas, mood);
            return;
        }
        BandParts.FloorShadow(canvas, 280, 540, 240);
        if (mood == BandMood.Console) Smoke(canvas);
        Cymbal(canvas, 478, 196, 12);
        Cymbal(canvas, 86, 250, -10);
        Body(canvas);
        Head(canvas, mood);
        // Upper arms come after the head because the Console pose puts a hand on it, and before
        // the toms, which stand in front of them.
        UpperArms(canvas, mood);
        Tom(canvas, 112, 348);
        Tom(canvas, 448, 348);
        // These arms reach over the toms, so they must follow them.
        LowerArms(canvas);
        // Painted last to hide the body's flat lower edge: at y = 430 the drum spans about 162 to
        // 398, and the body only 180 to 380.
        BassDrum(canvas);
    }

    private static void Body(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.MoveTo(222, 220);
        body.CubicTo(160, 250, 160, 380, 180, 430);
        body.LineTo(380, 430);
        body.CubicTo(400, 380, 400, 250, 338, 220);
        body.Close();
        BandParts.Shape(canvas, body, SkinColor);
        using var belly = Ink.Fill(Palette.Lighter(SkinColor, 0.3f).WithAlpha(0.6f));
        canvas.DrawOval(280, 330, 60, 70, belly);
    }

    private static void Head(SKCanvas canvas, BandMood mood)
    {
        // The horns go before the head oval so that it covers their bases.
        BandParts.Horn(canvas, new SKPoint(214, 104), new SKPoint(236, 86), new SKPoint(186, 44), 8);
        BandParts.Horn(canvas, new SKPoint(324, 86), new SKPoint(346, 104), new SKPoint(374, 44), -8);
        BandParts.Oval(canvas, 280, 160, 84, 78, SkinColor);
        // a sweatband, for the hard-working one
        using var band = new SKPath();
        band.AddRoundRect(new SKRect(200, 100, 360, 122), 10, 10);
        canvas.Save();
        using var headShape = new SKPath();
        // This is the outline of the head oval above, 280 ± 84 by 160 ± 78, and must change with
        // it. The band is wider than the head at its height: at y = 100 the head spans only about
        // 226 to 334, so the clip trims the band's ends.
        headShape.AddOval(new SKRect(196, 82, 364, 238));
        canvas.ClipPath(headShape, SKClipOperation.Intersect, true);
        using (var fill = Ink.Fill(Palette.Cyan)) canvas.DrawPath(band, fill);
        using (var stripe = Ink.Fill(Palette.Magenta)) canvas.DrawRect(200, 108, 160, 6, stripe);
        // Ends the clip, so the features that follow are not cut to the head's outline.
        canvas.Restore();
        Eyes(canvas, mood);
        BandParts.Blush(canvas, 218, 190, 13);
        BandParts.Blush(canvas, 342, 190, 13);
        if (mood != BandMood.Console)
        {
            BandParts.Mouth(canvas, 280, 194, mood == BandMood.Cheer ? 82 : 70, mood == BandMood.Cheer);
            return;
        }
        BandComfort.Brows(canvas, EyeSpots, EyeRx, EyeRy);
        BandComfort.SoftSmile(canvas, 280, 198, 70);
        BandComfort.SweatDrop(canvas, 356, 136, 16);
    }

    /// <summary>The puffs an amp leaves when it gives out, drifting up behind the kit.</summary>
    private static void Smoke(SKCanvas canvas)
    {
        BandComfort.Puff(canvas, 70, 92, 46, 0.85f);
        BandComfort.Puff(canvas, 128, 44, 30, 0.7f);
        BandComfort.Puff(canvas, 500, 70, 38, 0.8f);
    }

    private static void Eyes(SKCanvas canvas, BandMood mood)
    {
        foreach (var (x, y) in EyeSpots) BandParts.Eye(canvas, x, y, EyeRx, EyeRy, mood, SkinColor, 0f, 0.5f);
    }

    /// <summary>
    /// Console raises the left stick to the head and gives the right arm a thumb in place of a
    /// stick. The other moods share one pose, shifted by lift.
    /// </summary>
    private static void UpperArms(SKCanvas canvas, BandMood mood)
    {
        if (mood == BandMood.Console)
        {
            // A sheepish scratch of the head, and a thumb up: no harm done, play again.
            Arm(canvas, 206, 250, 140, 200, 206, 104, 168, 40);
            BandParts.Limb(canvas, 354, 250, 440, 250, 452, 136, 20, SkinColor);
            BandComfort.ThumbUp(canvas, 452, 130, 19, SkinColor);
            return;
        }
        // Y grows downwards, so -40 raises the arms. Hand and stick tip move together, from 176
        // and 110 to 136 and 70, which keeps the stick's angle.
        var lift = mood == BandMood.Cheer ? -40f : 0f;
        Arm(canvas, 206, 250, 150, 230, 116, 176 + lift, 88, 110 + lift);
        Arm(canvas, 354, 250, 410, 230, 444, 176 + lift, 470, 110 + lift);
    }

    private static void LowerArms(SKCanvas canvas)
    {
        // The stick tips end at y = 344, on the tom heads centred at 348; keep them in step with
        // the Tom calls in Draw.
        Arm(canvas, 200, 300, 176, 340, 150, 316, 104, 344);
        Arm(canvas, 360, 300, 384, 340, 410, 316, 456, 344);
    }

    /// <summary>An arm from the shoulder to a hand holding a stick that points to (sx, sy).</summary>
    private static void Arm(SKCanvas canvas, float x0, float y0, float cx, float cy, float hx, float hy, float sx, float sy)
    {
        // The stick is drawn before limb and hand, so the hand covers its lower end and seems to
        // grip it.
        using var stick = new SKPath();
        stick.MoveTo(hx, hy);
        stick.LineTo(sx, sy);
        BandParts.Limb(canvas, stick, 8, SKColor.Parse("#F3D9A4"));
        BandParts.Limb(canvas, x0, y0, cx, cy, hx, hy, 20, SkinColor);
        BandParts.Hand(canvas, hx, hy, 15, SkinColor);
    }

    /// <summary>
    /// Tilt is in degrees, positive turning clockwise. It also shifts the foot of the stand: 12
    /// moves it 3.6 to the right.
    /// </summary>
    private static void Cymbal(SKCanvas canvas, float x, float y, float tilt)
    {
        using var stand = Ink.Stroke(Palette.Outline, 8f);
        canvas.DrawLine(x, y, x + tilt * 0.3f, 520, stand);
        canvas.DrawLine(x + tilt * 0.3f, 520, x + tilt * 0.3f - 30, 545, stand);
        canvas.DrawLine(x + tilt * 0.3f, 520, x + tilt * 0.3f + 30, 545, stand);
        canvas.Save();
        // Only the disc and bell turn, about the cymbal's centre. The stand is already painted,
        // and Restore keeps the tilt from later shapes.
        canvas.RotateDegrees(tilt, x, y);
        using var fill = Ink.Linear(new SKPoint(x - 70, y), new SKPoint(x + 70, y), new[] { Palette.GoldDark, Palette.GoldLight, Palette.Gold, Palette.GoldDark });
        canvas.DrawOval(x, y, 70, 14, fill);
        using var rim = BandParts.Rim(5f);
        canvas.DrawOval(x, y, 70, 14, rim);
        using var bell = Ink.Fill(Palette.Gold);
        canvas.DrawOval(x, y - 6, 14, 7, bell);
        canvas.DrawOval(x, y - 6, 14, 7, rim);
        canvas.Restore();
    }

    /// <summary>
    /// Here y is the centre of the drumhead, not of the drum: the shell hangs 58 below it, and the
    /// head oval hides the shell's straight top edge.
    /// </summary>
    private static void Tom(SKCanvas canvas, float x, float y)
    {
        var shell = new SKRect(x - 58, y, x + 58, y + 58);
        using (var fill = Ink.Linear(new SKPoint(shell.Left, 0), new SKPoint(shell.Right, 0), new[] { Palette.Darker(Shell, 0.3f), Palette.Lighter(Shell, 0.25f), Palette.Darker(Shell, 0.35f) }))
            canvas.DrawRect(shell, fill);
        using var rim = BandParts.Rim();
        canvas.DrawRect(shell, rim);
        using var hoop = Ink.Stroke(Palette.Silver, 4f);
        canvas.DrawLine(shell.Left, shell.Bottom - 6, shell.Right, shell.Bottom - 6, hoop);
        using var head = Ink.Fill(Palette.Cream);
        canvas.DrawOval(x, y, 58, 18, head);
        canvas.DrawOval(x, y, 58, 18, rim);
        canvas.DrawOval(x, shell.Bottom, 58, 10, rim);
    }

    private static void BassDrum(SKCanvas canvas)
    {
        const float x = 280, y = 420, r = 118;
        using var leg = Ink.Stroke(Palette.Outline, 8f);
        // Each leg starts about 0.94r from the centre, inside the shell, which is painted next and
        // covers that end.
        canvas.DrawLine(x - r * 0.8f, y + r * 0.5f, x - r * 1.05f, y + r + 8, leg);
        canvas.DrawLine(x + r * 0.8f, y + r * 0.5f, x + r * 1.05f, y + r + 8, leg);
        using (var shell = Ink.Radial(new SKPoint(x - 30, y - 30), r * 1.3f, new[] { Palette.Lighter(Shell, 0.3f), Shell, Palette.Darker(Shell, 0.4f) }))
            canvas.DrawCircle(x, y, r, shell);
        using var rim = BandParts.Rim();
        canvas.DrawCircle(x, y, r, rim);
        using (var skin = Ink.Radial(new SKPoint(x - 20, y - 30), r, new[] { Palette.Cream, Palette.CreamShade }))
            canvas.DrawCircle(x, y, r * 0.84f, skin);
        canvas.DrawCircle(x, y, r * 0.84f, rim);
        using var lug = Ink.Fill(Palette.Silver);
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI / 5;
            // Ten lugs stand 36 degrees apart at 0.92r, midway in the ring between the skin's edge
            // at 0.84r and the shell's at r. Lug 1 lands near (368, 484).
            canvas.DrawCircle(x + MathF.Cos(a) * r * 0.92f, y + MathF.Sin(a) * r * 0.92f, 5, lug);
        }
        BandEmblem.Draw(canvas, x, y + 8, r * 0.5f, Palette.Plum, Palette.Magenta);
    }
}
