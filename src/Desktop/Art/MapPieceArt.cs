/*
 * Draws the small pieces laid over a level map and registers them by name and pixel size. Register
 * hands the registry a painter for each piece, and each painter works in the fixed coordinates of
 * the size given there, so a new size means new numbers in the painter. The plain and current
 * badges share Badge, while the locked one repeats its layout in greys. Within a painter, later
 * shapes cover earlier ones.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Level-map pieces: level badges, road dots, the tour bus, sign posts and clouds.</summary>
internal static class MapPieceArt
{
    public static void Register(PictureRegistry r)
    {
        r.Add("LevelBadge", 128, 128, c => Badge(c, SKColor.Parse("#2EC8F0")));
        r.Add("LevelBadge_Locked", 128, 128, Locked);
        r.Add("LevelBadge_Current", 128, 128, Current);
        r.Add("RoadDot", 24, 24, RoadDot);
        r.Add("Bus", 220, 120, BusArt.Draw);
        r.Add("SignPost", 160, 200, SignPost);
        r.Add("Cloud", 256, 128, Cloud);
    }

    private static void Badge(SKCanvas canvas, SKColor color)
    {
        using (var ring = Ink.Vertical(8, 120, Palette.GoldLight, Palette.GoldDark)) canvas.DrawCircle(64, 64, 52, ring);
        IconArt.Badge(canvas, 64, 64, 44, color);
        using var rim = Ink.Stroke(Palette.Outline, 3f);
        // The stroke spans radii 51.5 to 54.5, so it covers the edge of the ring at 52.
        canvas.DrawCircle(64, 64, 53, rim);
    }

    private static void Locked(SKCanvas canvas)
    {
        using (var ring = Ink.Vertical(8, 120, SKColor.Parse("#A8A4B8"), SKColor.Parse("#55526A"))) canvas.DrawCircle(64, 64, 52, ring);
        IconArt.Badge(canvas, 64, 64, 44, SKColor.Parse("#6E6A80"));
        using var rim = Ink.Stroke(Palette.Outline, 3f);
        canvas.DrawCircle(64, 64, 53, rim);
        canvas.Save();
        // Moves before scaling, so the offset is in canvas units. The glyph's point (32, 32) lands
        // at 77.6 + 14.4 = 92 on both axes, the lower right of the badge.
        canvas.Translate(64 - 32 * 0.45f + 28, 64 - 32 * 0.45f + 28);
        canvas.Scale(0.45f);
        IconGlyphs.Padlock(canvas);
        // Undoes the move and scale so they don't leak into later drawing on this canvas.
        canvas.Restore();
    }

    private static void Current(SKCanvas canvas)
    {
        // The glow goes down first, and its radius of 64 just reaches the edges of the 128-pixel
        // picture.
        Ink.Glow(canvas, 64, 64, 64, Palette.Magenta, 1f);
        Badge(canvas, Palette.Magenta);
        using var halo = Ink.Stroke(SKColors.White.WithAlpha(0.8f), 2.5f);
        // Spans 55.75 to 58.25, just clear of the badge outline that ends at 54.5.
        canvas.DrawCircle(64, 64, 57, halo);
    }

    private static void RoadDot(SKCanvas canvas)
    {
        using var shadow = Ink.Fill(SKColors.Black.WithAlpha(0.35f));
        // One unit wider and 1.5 lower than the dot, so it shows mostly below it; its bottom at
        // 22.5 stays inside the 24-pixel picture.
        canvas.DrawCircle(12, 13.5f, 9, shadow);
        using var dot = Ink.Vertical(3, 21, SKColors.White, SKColor.Parse("#E6D9FF"));
        canvas.DrawCircle(12, 12, 8, dot);
    }

    private static void SignPost(SKCanvas canvas)
    {
        var wood = SKColor.Parse("#B5793A");
        using var post = Ink.Vertical(0, 200, Palette.Lighter(wood, 0.1f), Palette.Darker(wood, 0.3f));
        using var rim = Ink.Stroke(Palette.Outline, 3.5f);
        var pole = new SKRect(72, 70, 88, 196);
        // The pole comes before the board, which then hides the pole's top from 70 to 96.
        canvas.DrawRoundRect(pole, 4, 4, post);
        canvas.DrawRoundRect(pole, 4, 4, rim);
        var board = new SKRect(8, 14, 152, 96);
        Ink.Shadow(canvas, board, 12, 5, 3, 0.4f);
        using var plank = Ink.Vertical(board.Top, board.Bottom, SKColor.Parse("#E0A862"), SKColor.Parse("#A86A2E"));
        canvas.DrawRoundRect(board, 12, 12, plank);
        using var grain = Ink.Stroke(SKColor.Parse("#8A5220").WithAlpha(0.35f), 2f);
        // Gives four lines, at 34, 52, 70 and 88, each dropping 2 towards the right.
        for (var y = 34; y < 90; y += 18) canvas.DrawLine(18, y, 142, y + 2, grain);
        canvas.DrawRoundRect(board, 12, 12, rim);
        using var nail = Ink.Fill(SKColor.Parse("#5A3A1A"));
        canvas.DrawCircle(20, 26, 3, nail);
        canvas.DrawCircle(140, 26, 3, nail);
        canvas.DrawCircle(20, 84, 3, nail);
        canvas.DrawCircle(140, 84, 3, nail);
    }

    private static void Cloud(SKCanvas canvas)
    {
        using var fill = Ink.Vertical(10, 120, SKColors.White.WithAlpha(0.9f), SKColor.Parse("#C8C0F0").WithAlpha(0.75f));
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        using var path = new SKPath();
        path.AddCircle(70, 78, 34);
        path.AddCircle(118, 58, 44);
        path.AddCircle(170, 70, 36);
        path.AddCircle(205, 88, 24);
        path.AddRoundRect(new SKRect(40, 78, 226, 112), 17, 17);
        // Merges the overlapping circles and the bar into one outline. It spans 36 to 229 across
        // and 14 to 112 down, leaving room for the blur within 256 by 128.
        using var simple = path.Simplify() ?? path;
        canvas.DrawPath(simple, fill);
    }
}
