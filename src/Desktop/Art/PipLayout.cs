/*
 * Places the suit marks of number cards 2 to 10. Draw looks up the value's layout, turns each
 * fraction into a height and paints a shadow, the pip and a highlight at that spot. Column
 * positions are stored as pixels, while rows are fractions between Top and Bottom.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The classic pip arrangements of the number cards, lower-half pips upside down.</summary>
internal static class PipLayout
{
    private const float Left = 94f, Middle = 125f, Right = 156f, Top = 70f, Bottom = 280f;

    // (column, fraction of the way from the top row to the bottom row)
    private static readonly Dictionary<int, (float X, float F)[]> Layouts = new()
    {
        [2] = new[] { (Middle, 0f), (Middle, 1f) },
        [3] = new[] { (Middle, 0f), (Middle, 0.5f), (Middle, 1f) },
        [4] = new[] { (Left, 0f), (Right, 0f), (Left, 1f), (Right, 1f) },
        [5] = new[] { (Left, 0f), (Right, 0f), (Middle, 0.5f), (Left, 1f), (Right, 1f) },
        [6] = new[] { (Left, 0f), (Right, 0f), (Left, 0.5f), (Right, 0.5f), (Left, 1f), (Right, 1f) },
        [7] = new[] { (Left, 0f), (Right, 0f), (Middle, 0.25f), (Left, 0.5f), (Right, 0.5f), (Left, 1f), (Right, 1f) },
        [8] = new[] { (Left, 0f), (Right, 0f), (Middle, 0.25f), (Left, 0.5f), (Right, 0.5f), (Middle, 0.75f), (Left, 1f), (Right, 1f) },
        [9] = new[] { (Left, 0f), (Right, 0f), (Left, 1 / 3f), (Right, 1 / 3f), (Middle, 0.5f), (Left, 2 / 3f), (Right, 2 / 3f), (Left, 1f), (Right, 1f) },
        [10] = new[] { (Left, 0f), (Right, 0f), (Middle, 1 / 6f), (Left, 1 / 3f), (Right, 1 / 3f), (Left, 2 / 3f), (Right, 2 / 3f), (Middle, 5 / 6f), (Left, 1f), (Right, 1f) },
    };

    /// <summary>
    /// The value must be 2 to 10, as any other has no layout and the lookup throws. More pips mean
    /// smaller ones, from 58 px down to 40.
    /// </summary>
    public static void Draw(SKCanvas canvas, ArtSuit suit, int value, SKColor color)
    {
        var size = value switch { <= 3 => 58f, <= 6 => 52f, <= 8 => 46f, _ => 40f };
        var shade = Palette.Darker(color, 0.25f);
        foreach (var (x, f) in Layouts[value])
        {
            // A fraction of 1/3 gives 70 + 210 / 3 = 140.
            var y = Top + f * (Bottom - Top);
            // Strictly above one half, so pips in the middle row stay upright.
            var flip = f > 0.5f;
            SuitShapes.Draw(canvas, suit, x, y + 1.5f, size, shade.WithAlpha(0.35f), flip);
            SuitShapes.Draw(canvas, suit, x, y, size, color, flip);
            Shine(canvas, suit, x, y, size, flip);
        }
    }

    /// <summary>A small highlight so the pips read as glossy printed ink rather than flat shapes.</summary>
    private static void Shine(SKCanvas canvas, ArtSuit suit, float x, float y, float size, bool flip)
    {
        // A diamond narrows quickly away from its middle, so its highlight sits nearer the centre
        // line. Only the vertical offset turns with a flipped pip; at size 58 it is about 9 px.
        var dx = suit == ArtSuit.Diamond ? -0.08f : -0.2f;
        var dy = flip ? 0.16f : -0.16f;
        using var paint = Ink.Fill(SKColors.White.WithAlpha(0.28f));
        canvas.DrawOval(x + dx * size, y + dy * size, size * 0.09f, size * 0.06f, paint);
    }
}
