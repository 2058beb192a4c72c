using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// The pieces every band member is drawn from, in the ink of the card portraits: a dark outline,
/// skin lit from the upper left, big friendly eyes and a smile with two small fangs.
/// </summary>
internal static class BandParts
{
    public const float Line = 7f;
    public static readonly SKColor HornColor = SKColor.Parse("#FFF1D0");
    public static readonly SKColor MouthColor = SKColor.Parse("#5C0F2E");

    public static SKPaint Rim(float width = Line) => Ink.Stroke(Palette.Outline, width);

    /// <summary>Skin shading over a shape's bounds: light at the upper left, deeper at the far edge.</summary>
    public static SKPaint Skin(SKColor color, SKRect bounds) => Ink.Radial(
        new SKPoint(bounds.Left + bounds.Width * 0.35f, bounds.Top + bounds.Height * 0.3f), Math.Max(bounds.Width, bounds.Height) * 0.95f,
        new[] { Palette.Lighter(color, 0.35f), color, Palette.Darker(color, 0.25f) }, new[] { 0f, 0.5f, 1f });

    /// <summary>A filled, shaded, outlined shape.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float line = Line)
    {
        using var fill = Skin(color, path.Bounds);
        canvas.DrawPath(path, fill);
        using var rim = Rim(line);
        canvas.DrawPath(path, rim);
    }

    public static void Oval(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor color, float line = Line)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Shape(canvas, path, color, line);
    }

    /// <summary>An arm or leg: a round-ended tube along the path, outlined.</summary>
    public static void Limb(SKCanvas canvas, SKPath path, float width, SKColor color)
    {
        using var rim = Rim(width + Line * 2);
        canvas.DrawPath(path, rim);
        using var fill = Ink.Stroke(color, width);
        canvas.DrawPath(path, fill);
        using var light = Ink.Stroke(Palette.Lighter(color, 0.3f).WithAlpha(0.6f), width * 0.3f);
        canvas.Save();
        canvas.Translate(-width * 0.18f, -width * 0.18f);
        canvas.DrawPath(path, light);
        canvas.Restore();
    }

    public static void Limb(SKCanvas canvas, float x0, float y0, float cx, float cy, float x1, float y1, float width, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.QuadTo(cx, cy, x1, y1);
        Limb(canvas, path, width, color);
    }

    public static void Hand(SKCanvas canvas, float x, float y, float r, SKColor color) => Oval(canvas, x, y, r, r * 0.92f, color, Line * 0.8f);

    /// <summary>A horn from a base between two points to a tip, bulging to one side.</summary>
    public static void Horn(SKCanvas canvas, SKPoint baseA, SKPoint baseB, SKPoint tip, float bulge)
    {
        using var horn = new SKPath();
        horn.MoveTo(baseA);
        horn.QuadTo((baseA.X + tip.X) / 2 - bulge, (baseA.Y + tip.Y) / 2, tip.X, tip.Y);
        horn.QuadTo((baseB.X + tip.X) / 2 - bulge * 0.4f, (baseB.Y + tip.Y) / 2, baseB.X, baseB.Y);
        horn.Close();
        using var fill = Ink.Vertical(tip.Y, Math.Max(baseA.Y, baseB.Y), HornColor, Palette.Darker(HornColor, 0.2f));
        canvas.DrawPath(horn, fill);
        using var rim = Rim(Line * 0.8f);
        canvas.DrawPath(horn, rim);
    }

    /// <summary>A big eye; <paramref name="lookX"/>, <paramref name="lookY"/> move the pupil (-1 to 1).</summary>
    public static void Eye(SKCanvas canvas, float x, float y, float rx, float ry, BandMood mood, SKColor skin, float lookX = 0f, float lookY = 0.2f)
    {
        if (mood == BandMood.Blink)
        {
            ClosedEye(canvas, x, y, rx, ry, skin);
            return;
        }
        if (mood == BandMood.Cheer)
        {
            HappyEye(canvas, x, y, rx, ry);
            return;
        }
        // Consoling, the eyes look up to the player, big and shining.
        if (mood == BandMood.Console) (lookX, lookY) = (lookX * 0.5f, -0.35f);
        using var white = Ink.Fill(SKColors.White);
        canvas.DrawOval(x, y, rx, ry, white);
        using var rim = Rim(Math.Max(3f, rx * 0.16f));
        canvas.DrawOval(x, y, rx, ry, rim);
        var px = x + lookX * rx * 0.3f;
        var py = y + lookY * ry * 0.3f;
        using var pupil = Ink.Fill(Palette.Outline);
        canvas.DrawCircle(px, py, rx * 0.55f, pupil);
        using var glint = Ink.Fill(SKColors.White);
        canvas.DrawCircle(px - rx * 0.2f, py - ry * 0.22f, rx * 0.2f, glint);
        canvas.DrawCircle(px + rx * 0.2f, py + ry * 0.18f, rx * 0.08f, glint);
        if (mood == BandMood.Console) canvas.DrawCircle(px + rx * 0.24f, py - ry * 0.16f, rx * 0.1f, glint);
    }

    /// <summary>The lid drawn over an open eye: skin to the rim, with lashes along a sleepy curve.</summary>
    public static void ClosedEye(SKCanvas canvas, float x, float y, float rx, float ry, SKColor skin)
    {
        var grow = Math.Max(3f, rx * 0.16f);
        using var lid = Ink.Vertical(y - ry, y + ry, Palette.Lighter(skin, 0.15f), Palette.Darker(skin, 0.1f));
        canvas.DrawOval(x, y, rx + grow * 0.5f, ry + grow * 0.5f, lid);
        using var rim = Rim(grow);
        canvas.DrawOval(x, y, rx + grow * 0.5f, ry + grow * 0.5f, rim);
        using var lash = new SKPath();
        lash.MoveTo(x - rx * 0.8f, y + ry * 0.1f);
        lash.QuadTo(x, y + ry * 0.7f, x + rx * 0.8f, y + ry * 0.1f);
        canvas.DrawPath(lash, rim);
    }

    private static void HappyEye(SKCanvas canvas, float x, float y, float rx, float ry)
    {
        using var arc = new SKPath();
        arc.MoveTo(x - rx * 0.85f, y + ry * 0.25f);
        arc.QuadTo(x, y - ry * 0.9f, x + rx * 0.85f, y + ry * 0.25f);
        using var rim = Rim(Math.Max(5f, rx * 0.28f));
        canvas.DrawPath(arc, rim);
    }

    /// <summary>A smile of width <paramref name="w"/> with two small fangs; cheering or singing opens it wide.</summary>
    public static void Mouth(SKCanvas canvas, float cx, float top, float w, bool open)
    {
        var depth = open ? w * 0.75f : w * 0.5f;
        using var mouth = new SKPath();
        mouth.MoveTo(cx - w / 2, top);
        mouth.QuadTo(cx, top + w * 0.04f, cx + w / 2, top);
        mouth.QuadTo(cx + w * 0.42f, top + depth, cx, top + depth);
        mouth.QuadTo(cx - w * 0.42f, top + depth, cx - w / 2, top);
        mouth.Close();
        using var fill = Ink.Fill(MouthColor);
        canvas.DrawPath(mouth, fill);
        using var tongue = Ink.Fill(SKColor.Parse("#FF7B9C"));
        canvas.Save();
        canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        canvas.DrawOval(cx, top + depth, w * 0.26f, depth * 0.38f, tongue);
        canvas.Restore();
        using var fang = Ink.Fill(SKColors.White);
        foreach (var side in new[] { -1f, 1f })
        {
            using var tooth = new SKPath();
            tooth.MoveTo(cx + side * w * 0.36f, top + w * 0.01f);
            tooth.LineTo(cx + side * w * 0.17f, top + w * 0.02f);
            tooth.LineTo(cx + side * w * 0.27f, top + w * 0.22f);
            tooth.Close();
            canvas.DrawPath(tooth, fang);
        }
        using var rim = Rim(Math.Max(3f, w * 0.06f));
        canvas.DrawPath(mouth, rim);
    }

    public static void Blush(SKCanvas canvas, float x, float y, float r)
    {
        using var blush = Ink.Fill(SKColor.Parse("#FF6F91").WithAlpha(0.45f));
        canvas.DrawOval(x, y, r, r * 0.6f, blush);
    }

    /// <summary>A shoe or clawed foot, toes pointing to <paramref name="side"/>.</summary>
    public static void Foot(SKCanvas canvas, float x, float y, float rx, float ry, SKColor color, float side)
    {
        Oval(canvas, x + side * rx * 0.2f, y, rx, ry, color);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(0.35f));
        canvas.DrawOval(x - rx * 0.2f, y - ry * 0.45f, rx * 0.4f, ry * 0.22f, shine);
    }

    /// <summary>A soft shadow on the floor under a member.</summary>
    public static void FloorShadow(SKCanvas canvas, float cx, float y, float rx)
    {
        using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(0.4f), 8);
        canvas.DrawOval(cx, y, rx, rx * 0.16f, shadow);
    }
}
