/*
 * Draws the symbols of the slot machine's reels and the stretchable strip behind them. Some
 * symbols are drawn here directly, while the guitar, amplifier and bus reuse drawings from other
 * classes, fitted to the square by moving and scaling the canvas between Save and Restore.
 * Register also calls WheelArt, whose entries therefore follow these in gallery order.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The band's props on the slot machine's reels, each on a 160-pixel square, and the reel's window.</summary>
internal static class SlotSymbolArt
{
    public const int Size = 160;

    public static void Register(PictureRegistry r)
    {
        r.Add("Reel_Jackpot", Size, Size, Jackpot);
        r.Add("Reel_Guitar", Size, Size, Guitar);
        r.Add("Reel_Amp", Size, Size, Amp);
        r.Add("Reel_Meter", Size, Size, Meter);
        r.Add("Reel_Bus", Size, Size, Bus);
        r.Add("Reel_Tombstone", Size, Size, Tombstone);
        // The strip's corners end 1 + 14 = 15 px in, inside the 20 px border, so they keep their
        // shape when it is stretched.
        r.Add("Reel_Strip", 64, 64, Strip, sliceBorder: 20);
        WheelArt.Register(r);
    }

    // A big gold "7" on a star burst, crowned with coins.
    private static void Jackpot(SKCanvas canvas)
    {
        Ink.Glow(canvas, 80, 84, 78, Palette.Gold, 0.55f);
        using var star = Ink.Star(80, 86, 72, 46, 8);
        // The gradient spans the star exactly, from 86 - 72 = 14 to 86 + 72 = 158, so it must move
        // with the star's centre and radius.
        using var fill = Ink.Vertical(14, 158, Palette.Magenta, Palette.MagentaDark);
        canvas.DrawPath(star, fill);
        using var rim = Ink.Stroke(Palette.Outline, 4f);
        canvas.DrawPath(star, rim);
        Ink.OutlinedText(canvas, "7", 80, 122, 104, Palette.Gold, Palette.Outline, 10f);
        // The coins come last, to lie over the star.
        CoinArt.Draw(canvas, 40, 30, 16);
        CoinArt.Draw(canvas, 120, 30, 16);
    }

    private static void Guitar(SKCanvas canvas)
    {
        canvas.Save();
        // Canvas calls apply to points in reverse: the guitar is turned about the origin, shrunk,
        // then moved. That is why it is drawn near (0, 0). The top of its head lands at about (20,
        // 2), so a larger scale would cut it off.
        canvas.Translate(70, 74);
        canvas.Scale(0.52f);
        canvas.RotateDegrees(-35);
        SoloCardArt.Guitar(canvas, 0, 10);
        canvas.Restore();
    }

    private static void Amp(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(8, 23);
        // Makes the amplifier 144 px wide whatever its own width is, which with the offset of 8
        // leaves equal margins left and right.
        canvas.Scale(144f / AmplifierArt.Width);
        AmplifierArt.Draw(canvas);
        canvas.Restore();
    }

    // The sound meter: a dial with green, gold and red bands and the needle in the red.
    private static void Meter(SKCanvas canvas)
    {
        var face = new SKRect(12, 26, 148, 138);
        Ink.Shadow(canvas, face, 16, 5, 4, 0.4f);
        using (var body = Ink.Vertical(face.Top, face.Bottom, SKColor.Parse("#3C3650"), SKColor.Parse("#17131F")))
            canvas.DrawRoundRect(face, 16, 16, body);
        using (var dial = Ink.Vertical(34, 112, Palette.Cream, Palette.CreamShade))
            canvas.DrawRoundRect(new SKRect(22, 36, 138, 112), 10, 10, dial);
        // A circle of radius 46 around (80, 100), the point where the needle and hub sit as well.
        // Move all three together.
        var arc = new SKRect(34, 54, 126, 146);
        (SKColor Color, float Start)[] bands = { (Palette.Green, 200), (Palette.Gold, 250), (Palette.Red, 300) };
        // Each band sweeps 40 degrees and the starts are 50 apart, leaving gaps of 10. The needle
        // points to about 312 degrees, within the red band's 300 to 340.
        foreach (var (color, start) in bands)
        {
            using var band = Ink.Stroke(color, 12f);
            // Round ends would add 6 px to each end and close the gaps, which are only about 8 px
            // wide.
            band.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawArc(arc, start, 40, false, band);
        }
        using var needle = Ink.Stroke(Palette.Outline, 5f);
        canvas.DrawLine(80, 100, 118, 58, needle);
        using var hub = Ink.Fill(Palette.Outline);
        canvas.DrawCircle(80, 100, 8, hub);
        Ink.Text(canvas, "VU", 80, 130, 18, Palette.Gold);
        using var rim = Ink.Stroke(Palette.Outline, 4f);
        canvas.DrawRoundRect(face, 16, 16, rim);
    }

    private static void Bus(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(6, 40);
        // Shrinks 220 units to 148 px, so they span x = 6 to 154.
        canvas.Scale(148f / 220f);
        BusArt.Draw(canvas);
        canvas.Restore();
    }

    // A round-topped grey stone with a cracked "RIP" and a tuft of grass.
    private static void Tombstone(SKCanvas canvas)
    {
        using var stone = new SKPath();
        stone.MoveTo(34, 140);
        stone.LineTo(34, 66);
        // A half circle from the left side over the top to the right. False keeps it in the same
        // outline, joined to the previous point by a short line; true would start a new one.
        stone.ArcTo(new SKRect(34, 18, 126, 110), 180, 180, false);
        stone.LineTo(126, 140);
        stone.Close();
        Ink.Shadow(canvas, new SKRect(34, 18, 126, 140), 20, 5, 4, 0.4f);
        using (var fill = Ink.Vertical(18, 140, SKColor.Parse("#C9CCE0"), SKColor.Parse("#7C8098")))
            canvas.DrawPath(stone, fill);
        using (var rim = Ink.Stroke(Palette.Outline, 4f)) canvas.DrawPath(stone, rim);
        Ink.Text(canvas, "RIP", 80, 84, 30, Palette.InkSoft);
        using var crack = Ink.Stroke(Palette.InkSoft, 2.5f);
        canvas.DrawLine(96, 96, 88, 108, crack);
        canvas.DrawLine(88, 108, 98, 120, crack);
        using var grass = Ink.Fill(Palette.GreenDark);
        // Painted last to cover the stone's straight lower edge at y = 140.
        canvas.DrawRoundRect(new SKRect(22, 134, 138, 148), 7, 7, grass);
    }

    // The cream band behind the symbols, shaded towards its top and bottom like a drum.
    private static void Strip(SKCanvas canvas)
    {
        using var fill = Ink.Vertical(0, 64, Palette.CreamShade, Palette.Cream, Palette.CreamShade);
        canvas.DrawRoundRect(new SKRect(1, 1, 63, 63), 14, 14, fill);
        using var rim = Ink.Stroke(Palette.Outline, 3f);
        // The rim's rectangle and radius are each 1 px smaller than the fill's, so the 3 px stroke
        // covers the fill's edge and stays on the canvas.
        canvas.DrawRoundRect(new SKRect(2, 2, 62, 62), 13, 13, rim);
    }
}
