/*
 * Registers the special cards under their picture names and paints four of them here; the solo,
 * moon and wolf painters live in SoloCardArt and NightCardArt. Bonus, Wild, MiniBonus and MiniEnd
 * each put their art between CardFrame.Begin and CardFrame.Finish, background first. Rays,
 * Sparkles and Curtains are the shared or larger pieces they draw on, in the fixed coordinates of
 * a 250 by 350 card.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The special cards: bonus coin, wild star, solo guitar, moon and wolf, and the bonus game's prize and end cards.</summary>
internal static class FeatureCardArt
{
    public static void Register(PictureRegistry r)
    {
        r.Add("Card_Bonus", CardFrame.Width, CardFrame.Height, Bonus);
        r.Add("Card_Wild", CardFrame.Width, CardFrame.Height, Wild);
        r.Add("Card_Solo", CardFrame.Width, CardFrame.Height, SoloCardArt.Draw);
        r.Add("Card_Moon", CardFrame.Width, CardFrame.Height, NightCardArt.Moon);
        r.Add("Card_Wolf", CardFrame.Width, CardFrame.Height, NightCardArt.Wolf);
        r.Add("Card_MiniBonus", CardFrame.Width, CardFrame.Height, MiniBonus);
        r.Add("Card_MiniEnd", CardFrame.Width, CardFrame.Height, MiniEnd);
    }

    /// <summary>
    /// Draws count wedges from (cx, cy), each as wide as the gap after it: 14 rays give wedges of
    /// about 12.9 degrees. They don't overlap, so a translucent colour stays even. A count of 0
    /// draws nothing.
    /// </summary>
    private static void Rays(SKCanvas canvas, float cx, float cy, SKColor color, int count)
    {
        using var paint = Ink.Fill(color);
        for (var i = 0; i < count; i++)
        {
            var a0 = i * 2 * MathF.PI / count;
            var a1 = a0 + MathF.PI / count;
            using var ray = new SKPath();
            ray.MoveTo(cx, cy);
            // A length of 400 passes the card's corners: from (125, 130) the farthest is about 253
            // away.
            ray.LineTo(cx + 400 * MathF.Cos(a0), cy + 400 * MathF.Sin(a0));
            ray.LineTo(cx + 400 * MathF.Cos(a1), cy + 400 * MathF.Sin(a1));
            ray.Close();
            canvas.DrawPath(ray, paint);
        }
    }

    /// <summary>Gold card with a big coin high up: the bottom third stays plain for the value the game writes.</summary>
    private static void Bonus(SKCanvas canvas)
    {
        CardFrame.Begin(canvas, Palette.GoldLight, Palette.Gold);
        Rays(canvas, 125, 130, SKColors.White.WithAlpha(0.25f), 14);
        using (var plate = Ink.Fill(Palette.GoldDark.WithAlpha(0.25f)))
            canvas.DrawRoundRect(new SKRect(30, 248, 220, 318), 24, 24, plate);
        // The coin shares its centre with the rays. Its lowest edge is near 130 + 82 * 1.06 = 217,
        // clear of the plate that starts at 248.
        CoinArt.Draw(canvas, 125, 130, 82);
        CardFrame.Finish(canvas, Palette.GoldDark, 4f);
    }

    private static void Wild(SKCanvas canvas)
    {
        CardFrame.Begin(canvas, SKColor.Parse("#2A1150"), SKColor.Parse("#120729"));
        // The sweep's first and last colours are the same, so no seam shows where the circle
        // closes. Without given positions the eight colours are spaced evenly, about 51 degrees
        // apart.
        using (var rainbow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateSweepGradient(new SKPoint(125, 175), new[]
                   {
                       SKColor.Parse("#FF3D6E"), SKColor.Parse("#FFB23D"), SKColor.Parse("#FFF03D"), SKColor.Parse("#3DDB5A"),
                       SKColor.Parse("#2EC8F0"), SKColor.Parse("#8C5BFF"), SKColor.Parse("#FF3DB8"), SKColor.Parse("#FF3D6E"),
                   }),
        })
        {
            // The glow must come before the star, which would otherwise be washed over by it.
            Ink.Glow(canvas, 125, 175, 140, SKColor.Parse("#FF9BE0"), 0.55f);
            using var rim = Ink.Stroke(SKColors.White, 6f);
            Ink.SoftStar(canvas, 125, 178, 98, rainbow, rim, 0.48f);
        }
        using (var shine = Ink.Fill(SKColors.White.WithAlpha(0.8f)))
            Ink.SoftStar(canvas, 125, 178, 26, shine, null, 0.45f);
        Sparkles(canvas, new[] { (50f, 60f, 10f), (200f, 80f, 8f), (60f, 290f, 8f), (195f, 280f, 12f) });
        CardFrame.Finish(canvas, Palette.Magenta, 4f);
    }

    /// <summary>
    /// Each spot is a centre and a radius. The inner radius of 0.22 times the outer makes a thin
    /// four-pointed glint: a radius of 10 narrows to 2.2 between the points, over a glow reaching
    /// 25.
    /// </summary>
    public static void Sparkles(SKCanvas canvas, (float X, float Y, float R)[] spots)
    {
        using var white = Ink.Fill(SKColors.White);
        foreach (var (x, y, r) in spots)
        {
            Ink.Glow(canvas, x, y, r * 2.5f, SKColors.White, 0.5f);
            using var star = Ink.Star(x, y, r, r * 0.22f, 4);
            canvas.DrawPath(star, white);
        }
    }

    private static void MiniBonus(SKCanvas canvas)
    {
        CardFrame.Begin(canvas, SKColor.Parse("#3DDB8A"), SKColor.Parse("#0E7A4E"));
        Rays(canvas, 125, 170, SKColors.White.WithAlpha(0.14f), 12);
        // With r = 84 the sack and its coins reach from about y = 93 to 283, which keeps them
        // inside the card.
        CoinBagArt.Draw(canvas, 125, 190, 84);
        CardFrame.Finish(canvas, Palette.Gold, 5f);
    }

    private static void MiniEnd(SKCanvas canvas)
    {
        CardFrame.Begin(canvas, SKColor.Parse("#2A0E3A"), SKColor.Parse("#12061C"));
        // The curtains fill the background, so they have to come before the board.
        Curtains(canvas);
        using (var board = Ink.Vertical(140, 215, SKColor.Parse("#FFE27A"), Palette.GoldDark))
            canvas.DrawRoundRect(new SKRect(45, 140, 205, 215), 14, 14, board);
        using (var rim = Ink.Stroke(Palette.Outline, 4f))
            canvas.DrawRoundRect(new SKRect(45, 140, 205, 215), 14, 14, rim);
        using (var bulbs = Ink.Fill(SKColors.White))
            for (var x = 58; x <= 192; x += 19)
            {
                canvas.DrawCircle(x, 150, 3.5f, bulbs);
                canvas.DrawCircle(x, 205, 3.5f, bulbs);
            }
        Ink.OutlinedText(canvas, "END", 125, 195, 46, Palette.Crimson, Palette.Cream, 6f);
        CardFrame.Finish(canvas, Palette.Gold, 4f);
    }

    private static void Curtains(SKCanvas canvas)
    {
        var red = SKColor.Parse("#C4143C");
        // Side mirrors one drape into the other: -1 hangs from the left edge at 0, and 1 from the
        // right edge at 250.
        foreach (var side in new[] { -1f, 1f })
        {
            using var drape = new SKPath();
            var edge = side < 0 ? 0f : 250f;
            drape.MoveTo(edge, 0);
            // At the top the left drape reaches 133 and the right one 117, so they overlap across
            // the middle with the right one in front.
            drape.LineTo(125 - side * 8, 0);
            drape.CubicTo(125 - side * 20, 120, 125 - side * 85, 230, edge + side * -10, 350);
            drape.LineTo(edge, 350);
            drape.Close();
            using var fill = Ink.Linear(new SKPoint(edge, 0), new SKPoint(125, 0), new[] { Palette.Darker(red, 0.5f), red, Palette.Lighter(red, 0.2f) });
            canvas.DrawPath(drape, fill);
            using var fold = Ink.Stroke(Palette.Darker(red, 0.45f), 3f);
            for (var k = 1; k < 4; k++)
                canvas.DrawLine(edge - side * k * 20, 0, edge - side * k * 12, 350, fold);
        }
        // Painted after both drapes to hide their top edges.
        using var valance = Ink.Vertical(0, 40, Palette.Lighter(red, 0.1f), Palette.Darker(red, 0.3f));
        canvas.DrawRect(0, 0, 250, 36, valance);
        using var fringe = Ink.Fill(Palette.Gold);
        // Starts at 34, two above the valance's lower edge, so no gap shows between them.
        canvas.DrawRect(0, 34, 250, 5, fringe);
    }
}
