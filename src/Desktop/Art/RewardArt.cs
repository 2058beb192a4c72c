/*
 * Draws the coins, stars and trophy used as reward pictures. Register binds each name to a drawing
 * method, fixing the centre and radius for those that take them. The three star pictures share one
 * centre, radius and shape and differ in their paint, so one can replace another without a jump.
 * GoldStar is public, so other art can draw the same star at its own size.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Coins, stars and the trophy shown with rewards and results.</summary>
internal static class RewardArt
{
    /// <summary>
    /// No slice borders are given, so these all count as plain pictures. The 64 px coin and stars
    /// use a radius of 29, leaving a narrow margin for the rim.
    /// </summary>
    public static void Register(PictureRegistry r)
    {
        r.Add("Coin", 64, 64, c => CoinArt.Draw(c, 32, 31, 29));
        r.Add("CoinStack", 128, 128, CoinStack);
        r.Add("Star", 64, 64, c => GoldStar(c, 32, 33, 29));
        r.Add("StarEmpty", 64, 64, EmptyStar);
        r.Add("StarLeaderboard", 64, 64, c => LeaderboardStar(c, 32, 33, 29));
        r.Add("Trophy", 128, 128, Trophy);
        r.Add("CoinBag", 128, 128, c => CoinBagArt.Draw(c, 64, 66, 50));
    }

    private static void CoinStack(SKCanvas canvas)
    {
        using var side = Ink.Fill(Palette.GoldDark);
        using var face = Ink.Vertical(0, 128, Palette.GoldLight, Palette.Gold);
        using var rim = Ink.Stroke(SKColor.Parse("#7A4A05"), 2.5f);
        // Two columns, five coins at x = 40 and three at x = 88.
        foreach (var (x, count) in new[] { (40f, 5), (88f, 3) })
            for (var i = 0; i < count; i++)
            {
                // Counts upwards from the bottom coin: the five-coin column runs from y = 112 to
                // 68. Drawing in that order lets each coin overlap the one below it.
                var y = 112 - i * 11;
                var disc = new SKRect(x - 28, y - 10, x + 28, y + 8);
                // The same oval 5 px lower becomes the coin's edge, so it has to be painted before
                // the face.
                canvas.DrawOval(new SKRect(disc.Left, disc.Top + 5, disc.Right, disc.Bottom + 5), side);
                canvas.DrawOval(disc, face);
                canvas.DrawOval(disc, rim);
            }
        // Comes last, as it lies over the upper coins of both columns.
        CoinArt.Draw(canvas, 76, 52, 30);
    }

    /// <summary>
    /// Everything scales with r, so the star looks alike at any size: a radius of 29 gives a rim of
    /// 2.9 px. The highlight sits up and to the left of the centre.
    /// </summary>
    public static void GoldStar(SKCanvas canvas, float cx, float cy, float r)
    {
        using var fill = Ink.Vertical(cy - r, cy + r, Palette.GoldLight, Palette.Gold, SKColor.Parse("#F29A0C"));
        using var rim = Ink.Stroke(SKColor.Parse("#8A4B05"), r * 0.1f);
        Ink.SoftStar(canvas, cx, cy, r, fill, rim, 0.5f);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(0.6f));
        canvas.DrawOval(cx - r * 0.22f, cy - r * 0.3f, r * 0.16f, r * 0.09f, shine);
    }

    /// <summary>A goal met in the leaderboard's season: the star in the leaderboard's cyan.</summary>
    private static void LeaderboardStar(SKCanvas canvas, float cx, float cy, float r)
    {
        // Keep the geometry below equal to GoldStar's; only the colours and the highlight's
        // opacity differ.
        using var fill = Ink.Vertical(cy - r, cy + r, SKColor.Parse("#B8FBFF"), Palette.Cyan, Palette.CyanDark);
        using var rim = Ink.Stroke(SKColor.Parse("#07495C"), r * 0.1f);
        Ink.SoftStar(canvas, cx, cy, r, fill, rim, 0.5f);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(0.7f));
        canvas.DrawOval(cx - r * 0.22f, cy - r * 0.3f, r * 0.16f, r * 0.09f, shine);
    }

    private static void EmptyStar(SKCanvas canvas)
    {
        using var fill = Ink.Fill(SKColor.Parse("#2A1A48").WithAlpha(0.8f));
        using var rim = Ink.Stroke(SKColor.Parse("#8C7AB8"), 3f);
        // Repeats the 32, 33, 29 that Register passes for the filled stars, so a change there is
        // needed here too.
        Ink.SoftStar(canvas, 32, 33, 29, fill, rim, 0.5f);
    }

    private static void Trophy(SKCanvas canvas)
    {
        using var gold = Ink.Linear(new SKPoint(30, 0), new SKPoint(100, 128), new[] { Palette.GoldLight, Palette.Gold, Palette.GoldDark });
        using var rim = Ink.Stroke(SKColor.Parse("#6A3A05"), 3f);
        using var handles = Ink.Stroke(Palette.Gold, 7f);
        // Angles run clockwise from the right, so 90 plus a sweep of 180 goes from the bottom
        // through the left to the top. The other handle mirrors it. Both are drawn before the cup,
        // which covers their upper ends.
        canvas.DrawArc(new SKRect(16, 22, 48, 60), 90, 180, false, handles);
        canvas.DrawArc(new SKRect(80, 22, 112, 60), -90, 180, false, handles);
        using var cup = new SKPath();
        cup.MoveTo(30, 16);
        cup.LineTo(98, 16);
        cup.CubicTo(98, 60, 84, 78, 64, 80);
        cup.CubicTo(44, 78, 30, 60, 30, 16);
        cup.Close();
        canvas.DrawPath(cup, gold);
        canvas.DrawPath(cup, rim);
        // The stem fills the gap between the cup's lowest point at y = 80 and the foot at y = 96.
        canvas.DrawRect(58, 80, 12, 16, gold);
        var foot = new SKRect(36, 96, 92, 114);
        using var wood = Ink.Vertical(96, 114, SKColor.Parse("#8A4FC8"), SKColor.Parse("#4A1C7E"));
        canvas.DrawRoundRect(foot, 4, 4, wood);
        canvas.DrawRoundRect(foot, 4, 4, rim);
        using var star = Ink.Fill(SKColors.White.WithAlpha(0.9f));
        Ink.SoftStar(canvas, 64, 42, 15, star, null, 0.5f);
    }
}
