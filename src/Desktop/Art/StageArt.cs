/*
 * Paints the 1920 by 1080 stage scenes from one recipe: a gradient backdrop, a glow, an optional
 * set piece, four spotlight cones and a floor. Register hands the registry drawing callbacks for
 * the table, the numbered stages and the menu, which all end up in Stage. A look number picks the
 * colours from Looks here and the scenery in StageSetPieces, so the two must stay in step.
 * TitleArt also calls Stage for the splash.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The stage backgrounds: the card table, eight stage variants and the main menu with the band.</summary>
internal static class StageArt
{
    public const int Width = 1920, Height = 1080;

    // background top, bottom, and the two spotlight colours of each stage
    private static readonly (string Top, string Bottom, string LightA, string LightB)[] Looks =
    {
        ("#1E1145", "#4A1C5E", "#FF3DB8", "#2EE6F0"),
        ("#0E1A48", "#1E4A6E", "#2EE6F0", "#8CFF6A"),
        ("#2A0C2E", "#6A1A3A", "#FFB23D", "#FF3D6E"),
        ("#101030", "#2E2A6E", "#B48CFF", "#FFFFFF"),
        ("#0C2028", "#14505A", "#3DFFB0", "#FFD23F"),
        ("#220A3E", "#52206E", "#FF6FCB", "#FFD23F"),
        ("#1A0C1A", "#4A1A24", "#FF4B4B", "#FFB23D"),
        ("#081030", "#182868", "#2EC8F0", "#FF3DB8"),
    };

    public static void Register(PictureRegistry r)
    {
        r.Add("Table", Width, Height, c => Stage(c, 0, false));
        for (var i = 0; i < Looks.Length; i++)
        {
            // A for loop shares one i between its passes, so a callback that captured i and ran
            // after the loop would see 8 and index past Looks.
            var index = i;
            r.Add($"Backgrounds\\Stage{i + 1:00}", Width, Height, c => Stage(c, index, true));
        }
        r.Add("Menu", Width, Height, Menu);
    }

    public static void Stage(SKCanvas canvas, int look, bool setPiece)
    {
        var (top, bottom, a, b) = Looks[look];
        var lightA = SKColor.Parse(a);
        var lightB = SKColor.Parse(b);
        using (var back = Ink.Vertical(0, Height, SKColor.Parse(top), SKColor.Parse(bottom)))
            canvas.DrawRect(0, 0, Width, Height, back);
        Ink.Glow(canvas, Width / 2f, Height * 0.45f, 900, Palette.Lighter(SKColor.Parse(bottom), 0.2f), 0.5f);
        // Set pieces go in after the backdrop and before the cones, so the light falls over them,
        // and the floor then covers whatever hangs below its top edge.
        if (setPiece) StageSetPieces.Draw(canvas, look, lightA, lightB);
        Cone(canvas, 260, lightA, 0.35f, 200);
        Cone(canvas, Width - 260, lightB, 0.35f, -200);
        Cone(canvas, 760, lightB, 0.2f, 120);
        Cone(canvas, Width - 760, lightA, 0.2f, -120);
        Floor(canvas, lightA, lightB);
    }

    /// <summary>A spotlight: a widening beam from the top edge, fading with distance.</summary>
    public static void Cone(SKCanvas canvas, float x, SKColor color, float strength, float lean)
    {
        using var beam = new SKPath();
        beam.MoveTo(x - 30, -10);
        beam.LineTo(x + 30, -10);
        beam.LineTo(x + lean + 260, Height * 0.86f);
        beam.LineTo(x + lean - 260, Height * 0.86f);
        beam.Close();
        // The gradient is centred on the lamp and fully clear 1026 pixels away, so the beam dims
        // with distance. Screen blending can lighten what lies beneath but not darken it.
        using var paint = Ink.Radial(new SKPoint(x, 0), Height * 0.95f,
            new[] { color.WithAlpha(strength), color.WithAlpha(strength * 0.4f), color.WithAlpha(0f) }, new[] { 0f, 0.5f, 1f });
        paint.BlendMode = SKBlendMode.Screen;
        canvas.DrawPath(beam, paint);
        Ink.Glow(canvas, x + lean, Height * 0.86f, 300, color, strength * 0.6f);
    }

    private static void Floor(SKCanvas canvas, SKColor a, SKColor b)
    {
        var top = Height * 0.8f;
        using (var floor = Ink.Vertical(top, Height, SKColor.Parse("#2A1640"), SKColor.Parse("#0C0618")))
            canvas.DrawRect(0, top, Width, Height - top, floor);
        using (var edge = Ink.Fill(SKColor.Parse("#7A4A9A").WithAlpha(0.8f))) canvas.DrawRect(0, top - 3, Width, 6, edge);
        using var plank = Ink.Stroke(SKColors.Black.WithAlpha(0.25f), 2f);
        // Planks are 60 apart at the back and 200 at the front, which gives the perspective: i = 3
        // runs from x 1140 to 1560.
        for (var i = -12; i <= 12; i++)
            canvas.DrawLine(Width / 2f + i * 60, top, Width / 2f + i * 200, Height, plank);
        using var pool = Ink.Radial(new SKPoint(460, top + 90), 360, new[] { a.WithAlpha(0.3f), a.WithAlpha(0f) });
        canvas.Save();
        // Squashing about y 954 keeps the circles' centre height in place while their radius of
        // 360 shrinks to 126 vertically, so the pools lie flat on the floor and just reach the
        // bottom edge.
        canvas.Scale(1f, 0.35f, 0, top + 90);
        canvas.DrawCircle(460, top + 90, 360, pool);
        using var pool2 = Ink.Radial(new SKPoint(Width - 460, top + 90), 360, new[] { b.WithAlpha(0.3f), b.WithAlpha(0f) });
        canvas.DrawCircle(Width - 460, top + 90, 360, pool2);
        canvas.Restore();
    }

    private static void Menu(SKCanvas canvas)
    {
        Stage(canvas, 0, false);
        BandArt.OnStage(canvas, Height * 0.8f);
    }
}
