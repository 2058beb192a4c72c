/*
 * Paints the lucky wheel, its pointer and its hub as three separate pictures, added by Register.
 * Wheel draws the glow and the golden rim, then the segments from the table, then the bulbs on the
 * rim. Segment turns the canvas so that label and icon can be laid out as if their segment were at
 * the top. The icon callbacks therefore have to draw around the origin, which Glyph arranges for
 * icons designed in a 128-pixel box.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// The lucky wheel: eight painted segments, the one at 45·k degrees clockwise from the top carrying
/// the prize the wheel pays when it rests turned by 45·k degrees; its pointer and its hub.
/// </summary>
internal static class WheelArt
{
    public const int Size = 560;
    private const float Centre = Size / 2f;
    private const float Radius = 250f;

    /// <summary>
    /// An entry's index is its place on the wheel, in steps of 45 degrees clockwise from the top.
    /// Reordering entries changes the picture alone, so the order must keep matching the prizes
    /// paid.
    /// </summary>
    private static readonly (string Label, string Color, Action<SKCanvas> Icon)[] Segments =
    {
        ("WILD", "#8C5BFF", c => Glyph(c, IconGlyphs.WildStar)),
        ("2 SLOT SPINS", "#FF3D6E", c => Seven(c)),
        ("FREE GAME", "#1FC8A8", c => Glyph(c, IconGlyphs.Ticket)),
        ("2000", "#FF8A1F", c => CoinArt.Draw(c, 0, 0, 34)),
        ("SLOT SPIN", "#2E9BF0", c => Seven(c)),
        ("3000", "#E8343C", c => CoinArt.Draw(c, 0, 0, 34)),
        ("FREE GAME", "#3DDB5A", c => Glyph(c, IconGlyphs.Ticket)),
        ("WHEEL SPIN", "#D94FFF", c => Glyph(c, IconGlyphs.Wheel)),
    };

    public static void Register(PictureRegistry r)
    {
        r.Add("LuckyWheel", Size, Size, Wheel);
        r.Add("WheelPointer", 100, 130, Pointer);
        r.Add("WheelHub", 128, 128, Hub);
    }

    private static void Wheel(SKCanvas canvas)
    {
        Ink.Glow(canvas, Centre, Centre, Centre, Palette.Magenta, 0.5f);
        using (var rim = Ink.Vertical(Centre - Radius, Centre + Radius, Palette.GoldLight, Palette.GoldDark))
            canvas.DrawCircle(Centre, Centre, Radius + 16, rim);
        using (var edge = Ink.Stroke(Palette.Outline, 5f)) canvas.DrawCircle(Centre, Centre, Radius + 16, edge);
        var disc = new SKRect(Centre - Radius, Centre - Radius, Centre + Radius, Centre + Radius);
        for (var k = 0; k < Segments.Length; k++) Segment(canvas, disc, k);
        Bulbs(canvas);
    }

    private static void Segment(SKCanvas canvas, SKRect disc, int k)
    {
        var (label, color, icon) = Segments[k];
        var paintColor = SKColor.Parse(color);
        // Arc angles start at the right and run clockwise, so -90 moves to the top and -22.5
        // centres the segment on its direction. For k = 2 the arc runs from -22.5 to 22.5, centred
        // on the right.
        using (var fill = Ink.Radial(new SKPoint(Centre, Centre), Radius, new[] { Palette.Lighter(paintColor, 0.35f), paintColor, Palette.Darker(paintColor, 0.2f) }, new[] { 0f, 0.7f, 1f }))
            canvas.DrawArc(disc, -90 + 45 * k - 22.5f, 45, true, fill);
        using (var line = Ink.Stroke(Palette.Outline, 4f)) canvas.DrawArc(disc, -90 + 45 * k - 22.5f, 45, true, line);
        canvas.Save();
        canvas.RotateDegrees(45 * k, Centre, Centre);
        var words = label.Split(' ');
        var fontSize = words.Length > 2 ? 22 : 26;
        for (var w = 0; w < Math.Min(words.Length, 2); w++)
        {
            // A label fills at most two lines: "2 SLOT SPINS" becomes "2" over "SLOT SPINS" in the
            // smaller font, and "2000" stays on one line. A fourth word would not be drawn.
            var text = w == 1 && words.Length > 2 ? words[1] + " " + words[2] : words[w];
            Ink.OutlinedText(canvas, text, Centre, Centre - Radius + 44 + w * 28, fontSize, SKColors.White, Palette.Outline, 5f);
        }
        // This move happens inside the rotated canvas, so the icon ends up 125 from the hub along
        // the segment's own direction.
        canvas.Translate(Centre, Centre - 125);
        icon(canvas);
        canvas.Restore();
    }

    private static void Bulbs(SKCanvas canvas)
    {
        using var bulb = Ink.Fill(Palette.GoldLight);
        using var rim = Ink.Stroke(Palette.Outline, 2f);
        for (var i = 0; i < 16; i++)
        {
            // The angle is measured clockwise from the top, hence sine for x and minus cosine for
            // y. The 11.25 offset puts bulbs at 11.25 and 33.75 degrees, one on either side of the
            // segment border at 22.5.
            var a = (i * 22.5 + 11.25) * Math.PI / 180;
            var x = Centre + (float)(Math.Sin(a) * (Radius + 8));
            var y = Centre - (float)(Math.Cos(a) * (Radius + 8));
            canvas.DrawCircle(x, y, 6, bulb);
            canvas.DrawCircle(x, y, 6, rim);
        }
    }

    // A 128-pixel icon glyph, drawn centred at the origin at 70 %.
    private static void Glyph(SKCanvas canvas, Action<SKCanvas> glyph)
    {
        canvas.Save();
        canvas.Scale(0.7f);
        // The shift is in unscaled glyph units because Scale was called first: the glyph's centre,
        // 64, maps to 0 and its far edge, 128, to 44.8.
        canvas.Translate(-64, -64);
        glyph(canvas);
        canvas.Restore();
    }

    private static void Seven(SKCanvas canvas) => Ink.OutlinedText(canvas, "7", 0, 26, 76, Palette.Gold, Palette.Outline, 8f);

    private static void Pointer(SKCanvas canvas)
    {
        using var path = new SKPath();
        path.MoveTo(50, 124);
        path.LineTo(10, 40);
        // The half turn starts at (10, 40), where the line above ends, and passes over the top to
        // (90, 40). Close then runs back to the tip at (50, 124).
        path.ArcTo(new SKRect(10, 4, 90, 76), 180, 180, false);
        path.Close();
        using (var fill = Ink.Vertical(4, 124, Palette.Cyan, Palette.CyanDark)) canvas.DrawPath(path, fill);
        using (var rim = Ink.Stroke(Palette.Outline, 5f)) canvas.DrawPath(path, rim);
        using var dot = Ink.Fill(SKColors.White);
        canvas.DrawCircle(50, 40, 12, dot);
    }

    private static void Hub(SKCanvas canvas)
    {
        CoinArt.Draw(canvas, 64, 64, 56);
    }
}
