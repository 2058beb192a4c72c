/*
 * Registers four card backs that share one drawing and differ in three colours. Draw must keep
 * CardFrame.Begin and Finish paired: Begin saves and clips the canvas to the card, and Finish
 * restores it before stroking the border.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Card backs: the band's lightning-"F" monster emblem over a diamond lattice, one colourway each.</summary>
internal static class CardBackArt
{
    private static readonly (string Name, string Deep, string Light, string Accent)[] Colourways =
    {
        ("Back_Purple", "#3A1466", "#6B2FA8", "#FF3DB8"),
        ("Back_Teal", "#0B4650", "#14808C", "#FFD23F"),
        ("Back_Crimson", "#5E0A1E", "#A3183A", "#FFC928"),
        ("Back_Midnight", "#0A1236", "#22337A", "#2EE6F0"),
    };

    public static void Register(PictureRegistry registry)
    {
        foreach (var (name, deep, light, accent) in Colourways)
            registry.Add(name, CardFrame.Width, CardFrame.Height,
                c => Draw(c, SKColor.Parse(deep), SKColor.Parse(light), SKColor.Parse(accent)));
    }

    private static void Draw(SKCanvas canvas, SKColor deep, SKColor light, SKColor accent)
    {
        CardFrame.Begin(canvas, light, deep);
        Lattice(canvas, Palette.Lighter(light, 0.15f).WithAlpha(0.35f));
        // Painted over the lattice, so the lines fade towards the middle, where the emblem goes.
        using (var glow = Ink.Radial(new SKPoint(125, 175), 140, new[] { Palette.Lighter(light, 0.3f).WithAlpha(0.8f), light.WithAlpha(0f) }))
            canvas.DrawRect(0, 0, 250, 350, glow);
        using (var inner = Ink.Stroke(accent.WithAlpha(0.85f), 3f))
            canvas.DrawRoundRect(CardFrame.Shape(12), inner);
        using (var inner2 = Ink.Stroke(Palette.Cream.WithAlpha(0.5f), 1.5f))
            canvas.DrawRoundRect(CardFrame.Shape(18), inner2);
        BandEmblem.Draw(canvas, 125, 175, 78, deep, accent);
        CardFrame.Finish(canvas, Palette.Cream, 5f);
        using var edge = Ink.Stroke(Palette.Outline, 1.5f);
        // This thin line follows Finish because the clip would trim it. Inset by half its width,
        // it darkens the outermost 1.5 of the cream border.
        canvas.DrawRoundRect(CardFrame.Shape(0.75f), edge);
    }

    private static void Lattice(SKCanvas canvas, SKColor color)
    {
        using var line = Ink.Stroke(color, 2f);
        // A line starting at k ends 350 further along, so beginning at -350 is what fills the
        // corners on the left. Steps of 26 put parallel lines about 18 apart.
        for (var k = -350; k < 600; k += 26)
        {
            canvas.DrawLine(k, 0, k + 350, 350, line);
            canvas.DrawLine(k + 350, 0, k, 350, line);
        }
    }
}
