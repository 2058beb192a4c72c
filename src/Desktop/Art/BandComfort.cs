using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// The pieces of the band's consoling look, in the same ink as the rest of them: kind raised brows,
/// a soft closed smile with the two fangs peeking out, a heart to hand over, a thumb up, and the
/// puffs and sweat drop of a sheepish "oops".
/// </summary>
internal static class BandComfort
{
    private static readonly SKColor HeartColor = SKColor.Parse("#FF5FA2");
    private static readonly SKColor SmokeColor = SKColor.Parse("#B9B1D6");

    /// <summary>One brow over each eye, the inner ends raised: the look of someone who feels for you.</summary>
    public static void Brows(SKCanvas canvas, IReadOnlyList<(float X, float Y)> eyes, float rx, float ry)
    {
        var middle = eyes.Average(e => e.X);
        using var brow = Ink.Stroke(Palette.Outline, Math.Max(5f, rx * 0.24f));
        foreach (var (x, y) in eyes)
        {
            // A lone eye gets a gentle arch; a pair tilts up towards the middle.
            var inner = eyes.Count == 1 ? 0f : MathF.Sign(middle - x);
            var top = y - ry - ry * 0.32f;
            using var path = new SKPath();
            path.MoveTo(x - rx * 0.8f, top + ry * 0.2f * (1 + inner));
            path.QuadTo(x, top - ry * 0.12f, x + rx * 0.8f, top + ry * 0.2f * (1 - inner));
            canvas.DrawPath(path, brow);
        }
    }

    /// <summary>A closed smile of width <paramref name="w"/> hanging from <paramref name="top"/>, two fangs peeking under it.</summary>
    public static void SoftSmile(SKCanvas canvas, float cx, float top, float w)
    {
        var depth = w * 0.24f;
        using var fang = Ink.Fill(SKColors.White);
        using var rim = BandParts.Rim(Math.Max(2.5f, w * 0.035f));
        foreach (var side in new[] { -1f, 1f })
        {
            var fx = cx + side * w * 0.2f;
            var fy = top + depth * 0.82f;
            using var tooth = new SKPath();
            tooth.MoveTo(fx - w * 0.06f, fy - w * 0.01f);
            tooth.LineTo(fx + w * 0.06f, fy - w * 0.01f);
            tooth.LineTo(fx, fy + w * 0.12f);
            tooth.Close();
            canvas.DrawPath(tooth, fang);
            canvas.DrawPath(tooth, rim);
        }
        using var smile = new SKPath();
        smile.MoveTo(cx - w / 2, top);
        smile.QuadTo(cx, top + depth * 2, cx + w / 2, top);
        using var line = BandParts.Rim(Math.Max(4f, w * 0.08f));
        canvas.DrawPath(smile, line);
        foreach (var side in new[] { -1f, 1f })
            canvas.DrawLine(cx + side * w / 2 - side * w * 0.04f, top - w * 0.05f, cx + side * w / 2 + side * w * 0.03f, top + w * 0.04f, line);
    }

    /// <summary>A plump heart centred on (<paramref name="x"/>, <paramref name="y"/>), <paramref name="size"/> wide.</summary>
    public static void Heart(SKCanvas canvas, float x, float y, float size, float turn = 0f)
    {
        canvas.Save();
        canvas.RotateDegrees(turn, x, y);
        var s = size / 2;
        using var heart = new SKPath();
        heart.MoveTo(x, y + s * 0.95f);
        heart.CubicTo(x - s * 0.35f, y + s * 0.6f, x - s * 1.05f, y + s * 0.15f, x - s * 0.98f, y - s * 0.35f);
        heart.CubicTo(x - s * 0.9f, y - s * 0.95f, x - s * 0.15f, y - s * 1.0f, x, y - s * 0.45f);
        heart.CubicTo(x + s * 0.15f, y - s * 1.0f, x + s * 0.9f, y - s * 0.95f, x + s * 0.98f, y - s * 0.35f);
        heart.CubicTo(x + s * 1.05f, y + s * 0.15f, x + s * 0.35f, y + s * 0.6f, x, y + s * 0.95f);
        heart.Close();
        using var fill = Ink.Radial(new SKPoint(x - s * 0.35f, y - s * 0.4f), size,
            new[] { Palette.Lighter(HeartColor, 0.45f), HeartColor, Palette.MagentaDark }, new[] { 0f, 0.45f, 1f });
        canvas.DrawPath(heart, fill);
        using var rim = BandParts.Rim(Math.Max(3f, size * 0.06f));
        canvas.DrawPath(heart, rim);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(0.75f));
        canvas.DrawOval(x - s * 0.5f, y - s * 0.45f, s * 0.2f, s * 0.13f, shine);
        canvas.Restore();
    }

    /// <summary>A fist with its thumb up, the knuckles towards the viewer.</summary>
    public static void ThumbUp(SKCanvas canvas, float x, float y, float r, SKColor skin)
    {
        BandParts.Limb(canvas, x - r * 0.2f, y - r * 0.5f, x - r * 0.25f, y - r * 1.1f, x - r * 0.1f, y - r * 1.5f, r * 0.55f, skin);
        BandParts.Oval(canvas, x, y, r, r * 0.85f, skin, BandParts.Line * 0.8f);
        using var knuckle = BandParts.Rim(3f);
        for (var k = -1; k <= 1; k++) canvas.DrawLine(x + r * 0.45f, y + k * r * 0.3f, x + r * 0.8f, y + k * r * 0.3f, knuckle);
    }

    /// <summary>A drop of sweat at a temple, for a sheepish grin.</summary>
    public static void SweatDrop(SKCanvas canvas, float x, float y, float size)
    {
        using var drop = new SKPath();
        drop.MoveTo(x, y - size);
        drop.CubicTo(x + size * 0.2f, y - size * 0.4f, x + size * 0.6f, y, x + size * 0.55f, y + size * 0.35f);
        drop.ArcTo(new SKRect(x - size * 0.55f, y - size * 0.2f, x + size * 0.55f, y + size * 0.9f), 0, 180, false);
        drop.CubicTo(x - size * 0.6f, y, x - size * 0.2f, y - size * 0.4f, x, y - size);
        drop.Close();
        using var fill = Ink.Vertical(y - size, y + size, SKColors.White, SKColor.Parse("#8FE9F5"));
        canvas.DrawPath(drop, fill);
        using var rim = BandParts.Rim(Math.Max(2.5f, size * 0.12f));
        canvas.DrawPath(drop, rim);
    }

    /// <summary>A round puff of soft lilac smoke.</summary>
    public static void Puff(SKCanvas canvas, float x, float y, float r, float alpha = 0.9f)
    {
        using var cloud = new SKPath();
        foreach (var (dx, dy, k) in new[] { (-0.55f, 0.15f, 0.6f), (0.55f, 0.15f, 0.62f), (0f, -0.25f, 0.75f), (0f, 0.3f, 0.6f) })
            cloud.AddCircle(x + dx * r, y + dy * r, k * r);
        using var merged = cloud.Simplify() ?? cloud;
        using var fill = Ink.Vertical(y - r, y + r, Palette.Lighter(SmokeColor, 0.5f).WithAlpha(alpha), SmokeColor.WithAlpha(alpha));
        canvas.DrawPath(merged, fill);
        using var rim = BandParts.Rim(Math.Max(3f, r * 0.08f));
        rim.Color = Palette.Outline.WithAlpha(alpha * 0.8f);
        canvas.DrawPath(merged, rim);
    }
}
