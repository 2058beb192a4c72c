/*
 * Draws the reward chest, shut or open, and registers both as 256-pixel pictures. Closed and Open
 * share Body, Bands and Lock, and differ in the lid and in what lies behind the front. Order gives
 * the depth: Open paints lid, coins and then body, so the chest front hides the lower part of the
 * heap. The parts have no common origin, so their literal rects must be kept aligned with each
 * other.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The reward chest: a banded wooden chest with a gold lock, shut or with its lid thrown back over a heap of coins.</summary>
internal static class ChestArt
{
    public const int Size = 256;

    private static readonly SKColor WoodLight = SKColor.Parse("#C4763A");
    private static readonly SKColor WoodMid = SKColor.Parse("#8E4E22");
    private static readonly SKColor WoodDark = SKColor.Parse("#5A2E12");
    private static readonly SKColor Band = SKColor.Parse("#FFC93C");
    private static readonly SKColor BandDark = SKColor.Parse("#B07A12");
    private static readonly SKColor Outline = SKColor.Parse("#2A140A");

    public static void Register(PictureRegistry r)
    {
        r.Add("ChestClosed", Size, Size, Closed);
        r.Add("ChestOpen", Size, Size, Open);
    }

    private static void Closed(SKCanvas c)
    {
        Ink.Shadow(c, Ink.Rect(36, 196, 184, 30), 14, 6, 8, 0.45f);
        Body(c);
        // The lid reaches down to 140 and the body starts at 128, so the lid overlaps it by 12.
        // The lock is centred on the lid's lower edge and drawn last, so it spans both.
        Lid(c, Ink.Rect(34, 62, 188, 78));
        Lock(c, 128, 140);
    }

    private static void Open(SKCanvas c)
    {
        Ink.Glow(c, 128, 118, 118, SKColor.Parse("#FFE27A"), 0.9f);
        Ink.Shadow(c, Ink.Rect(36, 196, 184, 30), 14, 6, 8, 0.45f);
        OpenLid(c);
        Coins(c);
        Body(c);
        Lock(c, 128, 140);
        using var sparkle = Ink.Fill(SKColors.White);
        foreach (var (x, y, s) in new[] { (70f, 52f, 12f), (186f, 40f, 14f), (128f, 24f, 10f), (210f, 96f, 9f), (46f, 100f, 8f) })
            Ink.SoftStar(c, x, y, s, sparkle, inner: 0.3f);
    }

    private static void Body(SKCanvas c)
    {
        var body = Ink.Rect(36, 128, 184, 86);
        using var wood = Ink.Vertical(body.Top, body.Bottom, WoodLight, WoodMid, WoodDark);
        using var rim = Ink.Stroke(Outline, 6);
        c.DrawRoundRect(body, 10, 10, wood);
        Planks(c, body);
        Bands(c, body);
        // The rim comes last to cover the ends of the bands and the edge of the wood.
        c.DrawRoundRect(body, 10, 10, rim);
    }

    private static void Lid(SKCanvas c, SKRect lid)
    {
        using var path = new SKPath();
        path.MoveTo(lid.Left, lid.Bottom);
        path.LineTo(lid.Left, lid.Top + 30);
        // The control points lie 8 above the rect, but the curve peaks 1.5 below its top, so the
        // lid stays inside the rect it was given.
        path.CubicTo(lid.Left + 10, lid.Top - 8, lid.Right - 10, lid.Top - 8, lid.Right, lid.Top + 30);
        path.LineTo(lid.Right, lid.Bottom);
        path.Close();
        using var wood = Ink.Vertical(lid.Top, lid.Bottom, WoodLight, WoodMid);
        using var rim = Ink.Stroke(Outline, 6);
        c.DrawPath(path, wood);
        c.Save();
        // Bands are plain rectangles, so the clip trims them to the curved top. It is lifted
        // before the rim, which would otherwise lose the outer half of its stroke.
        c.ClipPath(path);
        Bands(c, lid);
        using var shine = Ink.Fill(new SKColor(255, 255, 255, 50));
        c.DrawOval(lid.MidX - 40, lid.Top + 22, 50, 10, shine);
        c.Restore();
        c.DrawPath(path, rim);
    }

    private static void OpenLid(SKCanvas c)
    {
        var lid = Ink.Rect(40, 38, 176, 84);
        using var inside = Ink.Vertical(lid.Top, lid.Bottom, WoodDark, WoodMid);
        using var rim = Ink.Stroke(Outline, 6);
        c.DrawRoundRect(lid, 12, 12, inside);
        Bands(c, lid);
        c.DrawRoundRect(lid, 12, 12, rim);
        using var hollow = Ink.Fill(SKColor.Parse("#2A140A"));
        // Dark strip from 116 to 134 that bridges the lid's end at 122 and the body's start at
        // 128, so the chest looks hollow behind the coins.
        c.DrawRect(Ink.Rect(44, 116, 168, 18), hollow);
    }

    private static void Coins(SKCanvas c)
    {
        using var heap = Ink.Fill(BandDark);
        c.DrawOval(128, 130, 84, 20, heap);
        foreach (var (x, y) in new[] { (70f, 124f), (100f, 114f), (128f, 108f), (156f, 114f), (186f, 124f), (114f, 126f), (144f, 126f) })
            CoinArt.Draw(c, x, y, 18);
        using var gem = Ink.Fill(Palette.Crimson);
        c.DrawCircle(128, 98, 9, gem);
    }

    private static void Planks(SKCanvas c, SKRect body)
    {
        using var seam = Ink.Stroke(WoodDark, 3);
        // For a height of 86 the seams fall at about 156.7 and 185.3. The next would land on the
        // bottom edge, and the margin of 4 rules it out even with rounding.
        for (var y = body.Top + body.Height / 3; y < body.Bottom - 4; y += body.Height / 3)
            c.DrawLine(body.Left + 6, y, body.Right - 6, y, seam);
    }

    private static void Bands(SKCanvas c, SKRect box)
    {
        using var gold = Ink.Vertical(box.Top, box.Bottom, Band, BandDark);
        using var rim = Ink.Stroke(Outline, 3);
        // Right - 46 is the 28 margin plus the band's width of 18, which makes the pair
        // symmetrical. The box must be wider than 92 or the bands would meet.
        foreach (var x in new[] { box.Left + 28, box.Right - 46 })
        {
            var band = Ink.Rect(x, box.Top, 18, box.Height);
            c.DrawRect(band, gold);
            c.DrawRect(band, rim);
        }
    }

    private static void Lock(SKCanvas c, float cx, float cy)
    {
        var plate = Ink.Rect(cx - 20, cy - 22, 40, 46);
        using var gold = Ink.Vertical(plate.Top, plate.Bottom, Band, BandDark);
        using var rim = Ink.Stroke(Outline, 4);
        c.DrawRoundRect(plate, 8, 8, gold);
        c.DrawRoundRect(plate, 8, 8, rim);
        using var hole = Ink.Fill(Outline);
        c.DrawCircle(cx, cy - 2, 6, hole);
        // The slot starts at the circle's middle rather than below it, so the two join into one
        // keyhole.
        c.DrawRect(Ink.Rect(cx - 2.5f, cy, 5, 14), hole);
    }
}
