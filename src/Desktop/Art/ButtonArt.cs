/*
 * Registers the button pictures and draws them all with one layered routine. Register ties each
 * name and colour to a lambda that calls Pill, so the drawing and colour parsing happen when that
 * lambda runs. Pill stacks shadow, outline, dark lip, face and gloss, each covering part of the
 * one before.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Pill buttons (nine-slice) and round buttons: bright fill, top highlight, dark outline.</summary>
internal static class ButtonArt
{
    public const int PillBorder = 40;

    private static readonly (string Name, string Color)[] Pills =
    {
        ("Button_Green", "#3DDB5A"), ("Button_Magenta", "#FF3DB8"), ("Button_Cyan", "#2ED3F0"),
        ("Button_Gold", "#FFC928"), ("Button_Gray", "#8A8698"), ("Button_Red", "#FF4B4B"),
    };

    private static readonly (string Name, string Color)[] Rounds =
    {
        ("ButtonRound_Magenta", "#FF3DB8"), ("ButtonRound_Cyan", "#2ED3F0"), ("ButtonRound_Gold", "#FFC928"),
    };

    public static void Register(PictureRegistry registry)
    {
        foreach (var (name, color) in Pills)
            registry.Add(name, 240, 100, c => Pill(c, new SKRect(4, 4, 236, 92), SKColor.Parse(color), name == "Button_Gray"), PillBorder);
        foreach (var (name, color) in Rounds)
            registry.Add(name, 128, 128, c => Pill(c, new SKRect(6, 6, 122, 118), SKColor.Parse(color), false));
    }

    /// <summary>A pill (or circle, when square) with a raised lower lip: the shape squashes well when pressed.</summary>
    public static void Pill(SKCanvas canvas, SKRect rect, SKColor color, bool dull)
    {
        // Half the shorter side gives fully rounded ends: 44 for the 232 by 88 pills. The inner
        // layers subtract up to 4 from it, so the rect's shorter side must be well above 8.
        var radius = Math.Min(rect.Width, rect.Height) / 2f;
        var outline = dull ? SKColor.Parse("#3A3648") : Palette.Outline;
        using (var shadow = Ink.Fill(SKColors.Black.WithAlpha(0.3f)))
            canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + 4, rect.Right, rect.Bottom + 4), radius, radius, shadow);
        using (var edge = Ink.Fill(outline)) canvas.DrawRoundRect(rect, radius, radius, edge);
        var lip = Inset(rect, 3.5f);
        using (var dark = Ink.Fill(Palette.Darker(color, 0.35f))) canvas.DrawRoundRect(lip, radius - 3.5f, radius - 3.5f, dark);
        // The face stops a tenth of the height above the lip's bottom, 8.8 on a pill, and the dark
        // strip left showing makes the button look raised.
        var face = new SKRect(lip.Left, lip.Top, lip.Right, lip.Bottom - rect.Height * 0.1f);
        using (var fill = Ink.Vertical(face.Top, face.Bottom, Palette.Lighter(color, dull ? 0.1f : 0.25f), color))
            canvas.DrawRoundRect(face, radius - 4, radius - 4, fill);
        var gloss = new SKRect(face.Left + radius * 0.45f, face.Top + 4, face.Right - radius * 0.45f, face.Top + face.Height * 0.42f);
        using var shine = Ink.Vertical(gloss.Top, gloss.Bottom, SKColors.White.WithAlpha(dull ? 0.25f : 0.55f), SKColors.White.WithAlpha(0.08f));
        canvas.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, shine);
    }

    private static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
