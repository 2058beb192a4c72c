/*
 * Draws a cartoon monster head in layers, with each part placed as a fraction of the head radius r
 * around the centre, so one set of numbers serves any size. DrawHead sets the order: hair behind,
 * then horns, face, eyes and mouth, and last the headwear that goes with the style. The parts
 * share no state beyond two fixed colours; they get the outline width from DrawHead. Paired
 * features are drawn once for side -1 and once for side 1, which mirrors x around the centre.
 * Crown can also be used without a head.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The band's round, friendly monster head: big eyes, small horns, a smile with two fangs.</summary>
internal static class MonsterArt
{
    private static readonly SKColor HornColor = SKColor.Parse("#FFF1D0");
    private static readonly SKColor MouthColor = SKColor.Parse("#5C0F2E");

    /// <summary>
    /// The picture needs more room than r: horns reach 1.32 r above the centre, a King's crown
    /// about 1.58 r, and a Queen's hair 1.35 r below it, before outlines. The accent colour affects
    /// only the Queen; the other styles ignore it.
    /// </summary>
    public static void DrawHead(SKCanvas canvas, float cx, float cy, float r, SKColor skin, MonsterStyle style = MonsterStyle.Plain, SKColor? accent = null)
    {
        // Keeps outlines in proportion: a radius of 100 gives a line of 7.
        var line = r * 0.07f;
        // Must come before the face, which covers the middle of the hair. Without an accent the
        // hair takes a darker skin colour, while the bow below falls back to magenta.
        if (style == MonsterStyle.Queen) QueenHair(canvas, cx, cy, r, Palette.Darker(accent ?? skin, 0.35f), line);
        Horns(canvas, cx, cy, r, line);
        Face(canvas, cx, cy, r, skin, line);
        Eyes(canvas, cx, cy, r, style == MonsterStyle.Queen);
        Mouth(canvas, cx, cy, r, line);
        // Plain matches no case and stays bare.
        switch (style)
        {
            case MonsterStyle.Jack: Tuft(canvas, cx, cy, r, Palette.Darker(skin, 0.3f), line); break;
            // The base sits at 0.92 r, slightly below the top of the face, so the crown rests on
            // the head instead of floating.
            case MonsterStyle.King: Crown(canvas, cx, cy - r * 0.92f, r * 0.95f, line); break;
            case MonsterStyle.Queen: Bow(canvas, cx + r * 0.55f, cy - r * 0.82f, r * 0.32f, accent ?? Palette.Magenta, line); break;
        }
    }

    private static void Horns(SKCanvas canvas, float cx, float cy, float r, float line)
    {
        using var fill = Ink.Vertical(cy - r * 1.35f, cy - r * 0.5f, HornColor, Palette.Darker(HornColor, 0.18f));
        using var rim = Ink.Stroke(Palette.Outline, line * 0.8f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var horn = new SKPath();
            // Both foot corners, here and at 0.8 r, lie inside the face oval, so the face drawn
            // next hides the straight base of the horn.
            horn.MoveTo(cx + side * r * 0.42f, cy - r * 0.72f);
            horn.QuadTo(cx + side * r * 0.72f, cy - r * 1.05f, cx + side * r * 0.86f, cy - r * 1.32f);
            horn.QuadTo(cx + side * r * 0.95f, cy - r * 0.95f, cx + side * r * 0.8f, cy - r * 0.5f);
            horn.Close();
            canvas.DrawPath(horn, fill);
            canvas.DrawPath(horn, rim);
        }
    }

    private static void Face(SKCanvas canvas, float cx, float cy, float r, SKColor skin, float line)
    {
        // 2.08 r wide but 1.96 r tall, which makes the head slightly squat.
        var oval = new SKRect(cx - r * 1.04f, cy - r, cx + r * 1.04f, cy + r * 0.96f);
        // The light centre sits up and to the left. The plain skin colour comes at half of 1.7 r,
        // so the dark shade gathers at the lower right.
        using var fill = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.45f), r * 1.7f,
            new[] { Palette.Lighter(skin, 0.35f), skin, Palette.Darker(skin, 0.22f) }, new[] { 0f, 0.5f, 1f });
        canvas.DrawOval(oval, fill);
        using var rim = Ink.Stroke(Palette.Outline, line);
        canvas.DrawOval(oval, rim);
        using var blush = Ink.Fill(SKColor.Parse("#FF6F91").WithAlpha(0.4f));
        canvas.DrawOval(cx - r * 0.64f, cy + r * 0.28f, r * 0.16f, r * 0.1f, blush);
        canvas.DrawOval(cx + r * 0.64f, cy + r * 0.28f, r * 0.16f, r * 0.1f, blush);
    }

    private static void Eyes(SKCanvas canvas, float cx, float cy, float r, bool lashes)
    {
        using var white = Ink.Fill(SKColors.White);
        using var rim = Ink.Stroke(Palette.Outline, r * 0.05f);
        using var pupil = Ink.Fill(Palette.Outline);
        using var glint = Ink.Fill(SKColors.White);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * r * 0.36f;
            var ey = cy - r * 0.12f;
            canvas.DrawOval(ex, ey, r * 0.27f, r * 0.31f, white);
            canvas.DrawOval(ex, ey, r * 0.27f, r * 0.31f, rim);
            // Subtracting side moves both pupils 0.04 r towards the nose.
            canvas.DrawCircle(ex - side * r * 0.04f, ey + r * 0.06f, r * 0.15f, pupil);
            // The further 0.05 r has no side factor, so both glints sit to the left of their
            // pupils, as if from one light.
            canvas.DrawCircle(ex - side * r * 0.04f - r * 0.05f, ey - r * 0.01f, r * 0.055f, glint);
            if (!lashes) continue;
            using var lash = Ink.Stroke(Palette.Outline, r * 0.05f);
            for (var i = 0; i < 3; i++)
            {
                // Lashes fan outwards from straight up by 35, 57 and 79 degrees; for side 1 that
                // gives angles of -55, -33 and -11.
                var a = (-90f + side * (35f + i * 22f)) * MathF.PI / 180f;
                // Uses the eye's own radii, so each lash starts on the rim of the oval and then
                // runs 0.12 r outwards.
                var (sx, sy) = (ex + MathF.Cos(a) * r * 0.27f, ey + MathF.Sin(a) * r * 0.31f);
                canvas.DrawLine(sx, sy, sx + MathF.Cos(a) * r * 0.12f, sy + MathF.Sin(a) * r * 0.12f, lash);
            }
        }
    }

    private static void Mouth(SKCanvas canvas, float cx, float cy, float r, float line)
    {
        using var mouth = new SKPath();
        // The upper lip; the mouth's other heights are measured from it, so changing this moves
        // the whole mouth with its tongue and fangs.
        var top = cy + r * 0.3f;
        mouth.MoveTo(cx - r * 0.38f, top);
        mouth.QuadTo(cx, top + r * 0.02f, cx + r * 0.38f, top);
        mouth.QuadTo(cx + r * 0.3f, top + r * 0.45f, cx, top + r * 0.46f);
        mouth.QuadTo(cx - r * 0.3f, top + r * 0.45f, cx - r * 0.38f, top);
        mouth.Close();
        using var fill = Ink.Fill(MouthColor);
        canvas.DrawPath(mouth, fill);
        using var tongue = Ink.Fill(SKColor.Parse("#FF7B9C"));
        canvas.Save();
        // The tongue is centred on the lowest point of the mouth, so its lower half would spill
        // onto the chin without the clip. Restore must follow before the fangs and rim, or the
        // clip would cut off the rim's outer half.
        canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        canvas.DrawOval(cx, top + r * 0.46f, r * 0.2f, r * 0.14f, tongue);
        canvas.Restore();
        using var fang = Ink.Fill(SKColors.White);
        foreach (var side in new[] { -1f, 1f })
        {
            using var tooth = new SKPath();
            tooth.MoveTo(cx + side * r * 0.27f, top + r * 0.01f);
            tooth.LineTo(cx + side * r * 0.13f, top + r * 0.015f);
            tooth.LineTo(cx + side * r * 0.2f, top + r * 0.17f);
            tooth.Close();
            canvas.DrawPath(tooth, fang);
        }
        using var rim = Ink.Stroke(Palette.Outline, line * 0.8f);
        // Comes last so that the line covers the upper edges of the fangs.
        canvas.DrawPath(mouth, rim);
    }

    private static void Tuft(SKCanvas canvas, float cx, float cy, float r, SKColor color, float line)
    {
        using var tuft = new SKPath();
        // The tuft starts and ends at 0.86 r above the centre, on the forehead, and its two locks
        // rise to 1.38 r and 1.28 r. It is drawn after the face, so its lower edge stays visible.
        tuft.MoveTo(cx - r * 0.38f, cy - r * 0.86f);
        tuft.QuadTo(cx - r * 0.3f, cy - r * 1.3f, cx - r * 0.05f, cy - r * 1.38f);
        tuft.QuadTo(cx - r * 0.05f, cy - r * 1.15f, cx + r * 0.08f, cy - r * 1.1f);
        tuft.QuadTo(cx + r * 0.25f, cy - r * 1.42f, cx + r * 0.48f, cy - r * 1.28f);
        tuft.QuadTo(cx + r * 0.4f, cy - r * 1.05f, cx + r * 0.38f, cy - r * 0.86f);
        tuft.QuadTo(cx, cy - r * 1.02f, cx - r * 0.38f, cy - r * 0.86f);
        tuft.Close();
        using var fill = Ink.Fill(color);
        canvas.DrawPath(tuft, fill);
        using var rim = Ink.Stroke(Palette.Outline, line * 0.8f);
        canvas.DrawPath(tuft, rim);
    }

    private static void QueenHair(SKCanvas canvas, float cx, float cy, float r, SKColor color, float line)
    {
        using var hair = new SKPath();
        hair.MoveTo(cx - r * 0.9f, cy - r * 0.5f);
        hair.CubicTo(cx - r * 1.4f, cy + r * 0.3f, cx - r * 1.2f, cy + r * 1.2f, cx - r * 0.6f, cy + r * 1.35f);
        hair.LineTo(cx + r * 0.6f, cy + r * 1.35f);
        hair.CubicTo(cx + r * 1.2f, cy + r * 1.2f, cx + r * 1.4f, cy + r * 0.3f, cx + r * 0.9f, cy - r * 0.5f);
        // The control points at 1.25 r bring the top of the hair to about 1.06 r, so only a thin
        // band shows above the face, whose top is at r.
        hair.CubicTo(cx + r * 0.6f, cy - r * 1.25f, cx - r * 0.6f, cy - r * 1.25f, cx - r * 0.9f, cy - r * 0.5f);
        hair.Close();
        using var fill = Ink.Vertical(cy - r, cy + r * 1.3f, Palette.Lighter(color, 0.2f), color);
        canvas.DrawPath(hair, fill);
        using var rim = Ink.Stroke(Palette.Outline, line);
        canvas.DrawPath(hair, rim);
    }

    /// <summary>
    /// The knot sits at (x, y), and s is the reach of one wing to its corners; the curved end
    /// bulges to 1.1 s.
    /// </summary>
    private static void Bow(SKCanvas canvas, float x, float y, float s, SKColor color, float line)
    {
        using var fill = Ink.Fill(color);
        using var rim = Ink.Stroke(Palette.Outline, line * 0.7f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var wing = new SKPath();
            wing.MoveTo(x, y);
            wing.LineTo(x + side * s, y - s * 0.6f);
            wing.QuadTo(x + side * s * 1.2f, y, x + side * s, y + s * 0.6f);
            wing.Close();
            canvas.DrawPath(wing, fill);
            canvas.DrawPath(wing, rim);
        }
        using var knot = Ink.Fill(Palette.Lighter(color, 0.3f));
        // Drawn after the wings to cover the point where they meet.
        canvas.DrawCircle(x, y, s * 0.28f, knot);
        canvas.DrawCircle(x, y, s * 0.28f, rim);
    }

    /// <summary>A gold crown with three points and jewels, its base at <paramref name="baseY"/>.</summary>
    public static void Crown(SKCanvas canvas, float cx, float baseY, float w, float line)
    {
        // For a width of 100 the side points rise 55 and the middle one 63.25. The top flares to
        // 0.56 w on each side from a base of 0.5 w.
        var h = w * 0.55f;
        using var crown = new SKPath();
        crown.MoveTo(cx - w * 0.5f, baseY);
        crown.LineTo(cx - w * 0.56f, baseY - h);
        crown.LineTo(cx - w * 0.25f, baseY - h * 0.55f);
        crown.LineTo(cx, baseY - h * 1.15f);
        crown.LineTo(cx + w * 0.25f, baseY - h * 0.55f);
        crown.LineTo(cx + w * 0.56f, baseY - h);
        crown.LineTo(cx + w * 0.5f, baseY);
        crown.Close();
        using var fill = Ink.Vertical(baseY - h, baseY, Palette.GoldLight, Palette.Gold, Palette.GoldDark);
        canvas.DrawPath(crown, fill);
        using var rim = Ink.Stroke(Palette.Outline, line * 0.8f);
        canvas.DrawPath(crown, rim);
        using var gem = Ink.Fill(Palette.Magenta);
        using var gem2 = Ink.Fill(Palette.Cyan);
        canvas.DrawCircle(cx, baseY - h * 0.3f, w * 0.07f, gem);
        canvas.DrawCircle(cx - w * 0.3f, baseY - h * 0.25f, w * 0.05f, gem2);
        canvas.DrawCircle(cx + w * 0.3f, baseY - h * 0.25f, w * 0.05f, gem2);
        // The same three points as in the outline above; change both together or the beads leave
        // their tips.
        foreach (var tip in new[] { (cx - w * 0.56f, baseY - h), (cx, baseY - h * 1.15f), (cx + w * 0.56f, baseY - h) })
        {
            // Reuses the crown's gradient. The middle bead lies wholly above its start, so
            // clamping paints it plain GoldLight.
            canvas.DrawCircle(tip.Item1, tip.Item2, w * 0.06f, fill);
            canvas.DrawCircle(tip.Item1, tip.Item2, w * 0.06f, rim);
        }
    }
}
