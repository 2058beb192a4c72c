/*
 * Draws the stretchable interface pieces: panels, a ribbon, a progress bar's back and fill, a slot
 * and a single white pixel. Register hands each drawing method to the registry with its size and
 * slice border, and the methods run later, when a picture is asked for. Each one paints from back
 * to front in fixed pixel coordinates, so sizes and borders given in Register must change together
 * with the shapes.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Nine-slice panels, header ribbon, progress bar, slots and the plain white pixel.</summary>
internal static class PanelArt
{
    /// <summary>
    /// The last argument is the slice border, which has to hold whatever must not stretch. Panel's
    /// corners, for example, end 12 + 36 = 48 px from the left, inside its 64. Pixel has no border
    /// and is simply cleared to white.
    /// </summary>
    public static void Register(PictureRegistry r)
    {
        r.Add("Panel", 256, 256, Panel, 64);
        r.Add("Panel_Header", 512, 120, Header, 50);
        r.Add("Panel_Dark", 128, 128, Dark, 40);
        r.Add("Bar_Back", 128, 48, BarBack, 22);
        r.Add("Bar_Fill", 128, 48, BarFill, 22);
        r.Add("Slot", 160, 160, Slot, 48);
        r.Add("Pixel", 1, 1, c => c.Clear(SKColors.White));
    }

    private static void Panel(SKCanvas canvas)
    {
        // Leaves 8 px free above and 16 below, giving the shadow more room underneath.
        var rect = new SKRect(12, 8, 244, 240);
        Ink.Shadow(canvas, rect, 36, 6, 6, 0.55f);
        using (var rim = Ink.Vertical(rect.Top, rect.Bottom, SKColor.Parse("#B07ADC"), SKColor.Parse("#5A2C86")))
            canvas.DrawRoundRect(rect, 36, 36, rim);
        // Sits 8 px inside the outer shape, so the gradient painted before it stays visible only
        // as a rim.
        var inner = new SKRect(20, 16, 236, 232);
        using (var fill = Ink.Vertical(inner.Top, inner.Bottom, SKColor.Parse("#4A2370"), SKColor.Parse("#2A1248")))
            canvas.DrawRoundRect(inner, 30, 30, fill);
        using (var line = Ink.Stroke(Palette.Outline, 3f)) canvas.DrawRoundRect(rect, 36, 36, line);
        using var inset = Ink.Stroke(SKColors.Black.WithAlpha(0.3f), 2f);
        canvas.DrawRoundRect(inner, 30, 30, inset);
    }

    private static void Header(SKCanvas canvas)
    {
        // A ribbon whose ends are notched 16 px inwards at mid-height. The notches, the band and
        // the stitching all begin within the 50 px slice border, so the ends keep their shape when
        // the middle stretches.
        using var ribbon = new SKPath();
        ribbon.MoveTo(8, 24);
        ribbon.LineTo(504, 24);
        ribbon.LineTo(488, 60);
        ribbon.LineTo(504, 96);
        ribbon.LineTo(8, 96);
        ribbon.LineTo(24, 60);
        ribbon.Close();
        using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(0.4f), 4);
        canvas.Save();
        // Only the shadow is shifted down; the restore must come before the ribbon itself is
        // drawn.
        canvas.Translate(0, 5);
        canvas.DrawPath(ribbon, shadow);
        canvas.Restore();
        using var fill = Ink.Vertical(24, 96, SKColor.Parse("#FF6FCB"), Palette.Magenta, Palette.MagentaDark);
        canvas.DrawPath(ribbon, fill);
        using var band = Ink.Fill(SKColors.White.WithAlpha(0.22f));
        canvas.DrawRect(40, 32, 432, 12, band);
        using var rim = Ink.Stroke(Palette.Outline, 4f);
        canvas.DrawPath(ribbon, rim);
        using var stitch = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 2,
            Color = SKColors.White.WithAlpha(0.55f),
            PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0),
        };
        canvas.DrawLine(34, 32, 478, 32, stitch);
        canvas.DrawLine(34, 88, 478, 88, stitch);
    }

    private static void Dark(SKCanvas canvas)
    {
        // The 4 px margin keeps the outer half of the rim's stroke on the canvas.
        var rect = new SKRect(4, 4, 124, 124);
        using var fill = Ink.Fill(SKColor.Parse("#0C0620").WithAlpha(0.68f));
        canvas.DrawRoundRect(rect, 26, 26, fill);
        using var rim = Ink.Stroke(SKColors.White.WithAlpha(0.18f), 2f);
        canvas.DrawRoundRect(rect, 26, 26, rim);
    }

    private static void BarBack(SKCanvas canvas)
    {
        // The radius of 21 is half the 42 px height, which makes the ends half circles.
        var rect = new SKRect(3, 3, 125, 45);
        using var fill = Ink.Vertical(3, 45, SKColor.Parse("#0C0620"), SKColor.Parse("#2A1648"));
        canvas.DrawRoundRect(rect, 21, 21, fill);
        using var rim = Ink.Stroke(Palette.Outline, 3f);
        canvas.DrawRoundRect(rect, 21, 21, rim);
    }

    private static void BarFill(SKCanvas canvas)
    {
        // Lies 3 px inside BarBack's shape on all sides, on a canvas of the same size, so the two
        // line up when drawn over each other at equal size.
        var rect = new SKRect(6, 6, 122, 42);
        using var fill = Ink.Vertical(6, 42, SKColor.Parse("#8CF7FF"), Palette.Cyan, Palette.CyanDark);
        canvas.DrawRoundRect(rect, 18, 18, fill);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(0.45f));
        canvas.DrawRoundRect(new SKRect(16, 10, 112, 18), 4, 4, shine);
    }

    private static void Slot(SKCanvas canvas)
    {
        var rect = new SKRect(6, 6, 154, 154);
        // The rim is dark at the top and light at the bottom, which makes the slot look sunken.
        using var rim = Ink.Vertical(6, 154, SKColor.Parse("#140A2A"), SKColor.Parse("#7A4AA8"));
        canvas.DrawRoundRect(rect, 28, 28, rim);
        var inner = new SKRect(12, 12, 148, 148);
        using var fill = Ink.Vertical(12, 148, SKColor.Parse("#1A0C34"), SKColor.Parse("#33185A"));
        canvas.DrawRoundRect(inner, 24, 24, fill);
        // Fades to nothing by y = 40, yet fills the whole inner shape so that its top follows the
        // rounded corners.
        using var shade = Ink.Vertical(12, 40, SKColors.Black.WithAlpha(0.45f), SKColors.Black.WithAlpha(0f));
        canvas.DrawRoundRect(inner, 24, 24, shade);
    }
}
