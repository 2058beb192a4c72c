/*
 * Paints a court card's picture inside a rounded window. Draw picks skin, style and colours from
 * suit and rank, fills the window, then clips to it while Body and MonsterArt.DrawHead paint the
 * figure. The clip is lifted before the frame is stroked, so the frame covers the cut edges.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Jack, Queen and King: a band member's portrait in a framed window, the suit on the chest.</summary>
internal static class FaceCardArt
{
    private static readonly SKRect Window = new(66, 26, 184, 324);

    // skin colours per suit (rows) and rank J, Q, K (columns)
    private static readonly string[,] Skins =
    {
        { "#FF8FB8", "#FF6FA0", "#F76B82" },
        { "#FFB35C", "#FF9466", "#FFC94F" },
        { "#7EDB6F", "#4FD1A6", "#A3D65A" },
        { "#86A9FF", "#A88CFF", "#7782F5" },
    };

    public static void Draw(SKCanvas canvas, ArtSuit suit, int value, CardLook look)
    {
        var red = SuitShapes.IsRed(suit);
        var suitColor = look.ColorOf(suit);
        // Value must be 11 to 13. Anything else throws an index error here, so the King default
        // below is reached only by 13.
        var skin = SKColor.Parse(Skins[(int)suit, value - 11]);
        var style = value switch { 11 => MonsterStyle.Jack, 12 => MonsterStyle.Queen, _ => MonsterStyle.King };
        var window = new SKRoundRect(Window, 14, 14);
        using (var back = Ink.Vertical(Window.Top, Window.Bottom,
                   red ? SKColor.Parse("#FFE6EA") : SKColor.Parse("#E7E6F7"),
                   red ? SKColor.Parse("#FFC2CF") : SKColor.Parse("#C9C6EA")))
            canvas.DrawRoundRect(window, back);
        canvas.Save();
        canvas.ClipRoundRect(window, SKClipOperation.Intersect, true);
        Ink.Glow(canvas, 125, 140, 95, SKColors.White, 0.9f);
        Body(canvas, suit, value, suitColor, OutfitOf(suit, red, look));
        // Painted after the body, so the head lies on top where they overlap.
        MonsterArt.DrawHead(canvas, 125, 150, 44, skin, style, red ? Palette.Magenta : Palette.Cyan);
        canvas.Restore();
        // Inside the clip, the outer half of this stroke would be lost.
        using var rim = Ink.Stroke(suitColor, 2.5f);
        canvas.DrawRoundRect(window, rim);
    }

    /// <summary>The coat: crimson or midnight, and in the four-colour deck the suit's own green or blue.</summary>
    private static SKColor OutfitOf(ArtSuit suit, bool red, CardLook look) =>
        look.FourColour && suit is ArtSuit.Club or ArtSuit.Diamond ? Palette.Darker(look.ColorOf(suit), 0.1f)
        : red ? Palette.Crimson : SKColor.Parse("#2C2A48");

    private static void Body(SKCanvas canvas, ArtSuit suit, int value, SKColor suitColor, SKColor outfit)
    {
        // The body is wider and longer than the window, so the clip hides its sides and bottom and
        // only the shoulders show an outline.
        var body = new SKRect(62, 214, 188, 380);
        // The gradient ends at the window's bottom, 324, not the body's, 380, so the full range of
        // shades is visible.
        using var fill = Ink.Vertical(body.Top, Window.Bottom, Palette.Lighter(outfit, 0.15f), Palette.Darker(outfit, 0.2f));
        canvas.DrawRoundRect(body, 46, 46, fill);
        using var rim = Ink.Stroke(Palette.Outline, 3f);
        canvas.DrawRoundRect(body, 46, 46, rim);
        var trim = value == 13 ? Palette.Gold : value == 12 ? Palette.Lighter(suitColor, 0.7f) : SKColors.White;
        using var collar = Ink.Stroke(trim, 6f);
        using var v = new SKPath();
        v.MoveTo(96, 218);
        v.LineTo(125, 250);
        v.LineTo(154, 218);
        canvas.DrawPath(v, collar);
        using var badge = Ink.Fill(Palette.Cream);
        canvas.DrawCircle(125, 284, 24, badge);
        // A Jack's white trim would hardly show against the cream badge, so the outline colour
        // replaces it.
        using var badgeRim = Ink.Stroke(trim == SKColors.White ? Palette.Outline : trim, 3f);
        canvas.DrawCircle(125, 284, 24, badgeRim);
        SuitShapes.Draw(canvas, suit, 125, 285, 30, suitColor);
    }
}
