/*
 * Paints the game's title on a 1024 by 400 design grid and reuses it on the splash screen.
 * Register adds both pictures. Logo draws from fixed grid positions after moving the canvas by dx
 * and dy, and Splash lays it over stage look 0 without a set piece.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The title art and the splash screen built around it.</summary>
internal static class TitleArt
{
    public static void Register(PictureRegistry r)
    {
        r.Add("Logo", 1024, 400, c => Logo(c, 0, 0));
        r.Add("Splash", StageArt.Width, StageArt.Height, Splash);
    }

    private static void Logo(SKCanvas canvas, float dx, float dy)
    {
        canvas.Save();
        canvas.Translate(dx, dy);
        Ink.Glow(canvas, 512, 190, 430, Palette.Magenta, 0.35f);
        BandEmblem.Draw(canvas, 512, 150, 92, Palette.Plum, Palette.Magenta);
        Ink.OutlinedText(canvas, "FERROK", 512, 298, 140, Palette.GoldLight, Palette.Outline, 22f);
        // Text, position and size must match the outlined call above, so that the gradient lands
        // on the letters and the rim stays visible around them.
        using (var gloss = new SKFont(ArtFonts.Bold, 140))
        using (var shade = Ink.Vertical(190, 300, Palette.GoldLight, Palette.Gold, SKColor.Parse("#F08A0C")))
            canvas.DrawText("FERROK", 512, 298, SKTextAlign.Center, gloss, shade);
        var ribbon = new SKRect(262, 318, 762, 384);
        using (var fill = Ink.Vertical(ribbon.Top, ribbon.Bottom, Palette.Lighter(Palette.Cyan, 0.3f), Palette.CyanDark))
            canvas.DrawRoundRect(ribbon, 33, 33, fill);
        using (var rim = Ink.Stroke(Palette.Outline, 6f)) canvas.DrawRoundRect(ribbon, 33, 33, rim);
        Ink.OutlinedText(canvas, "SOLITAIRE", 512, 366, 46, SKColors.White, Palette.Outline, 8f);
        foreach (var (suit, x) in new[] { (ArtSuit.Heart, 170f), (ArtSuit.Spade, 854f) })
        {
            // The cream copy is 14 larger, so about 7 pixels of it show above and below the suit
            // as a border.
            SuitShapes.Draw(canvas, suit, x, 250, 104, Palette.Cream);
            SuitShapes.Draw(canvas, suit, x, 250, 90, SuitShapes.ColorOf(suit));
        }
        canvas.Restore();
    }

    private static void Splash(SKCanvas canvas)
    {
        StageArt.Stage(canvas, 0, false);
        // Half of 1920 - 1024 is 448, which centres the logo.
        Logo(canvas, (StageArt.Width - 1024) / 2f, 300);
    }
}
