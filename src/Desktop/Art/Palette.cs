/*
 * Holds the shared colours, each parsed once into a static field, and derives further shades from
 * them by arithmetic on the channels. Lighter and Darker both go through Mix, which blends two
 * colours channel by channel. WithAlpha takes opacity as a fraction and stands beside SKColor's
 * own WithAlpha, which takes a byte.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The game's colours, in one place so every picture keeps to the same look.</summary>
internal static class Palette
{
    public static readonly SKColor Cream = SKColor.Parse("#FFF9EC");
    public static readonly SKColor CreamShade = SKColor.Parse("#F3E7CC");
    public static readonly SKColor CardEdge = SKColor.Parse("#3B2A4A");
    public static readonly SKColor CardInnerLine = SKColor.Parse("#D9C8A6");
    public static readonly SKColor Crimson = SKColor.Parse("#D3173A");
    public static readonly SKColor CrimsonDark = SKColor.Parse("#8E0B26");
    public static readonly SKColor Ink = SKColor.Parse("#1C1A2A");
    public static readonly SKColor InkSoft = SKColor.Parse("#3C3A52");
    public static readonly SKColor Indigo = SKColor.Parse("#1E1145");
    public static readonly SKColor IndigoDeep = SKColor.Parse("#0E0826");
    public static readonly SKColor Plum = SKColor.Parse("#4A1C5E");
    public static readonly SKColor PlumLight = SKColor.Parse("#7A3C94");
    public static readonly SKColor Magenta = SKColor.Parse("#FF3DB8");
    public static readonly SKColor MagentaDark = SKColor.Parse("#A3137A");
    public static readonly SKColor Cyan = SKColor.Parse("#2EE6F0");
    public static readonly SKColor CyanDark = SKColor.Parse("#0B8CA6");
    public static readonly SKColor Gold = SKColor.Parse("#FFC928");
    public static readonly SKColor GoldLight = SKColor.Parse("#FFE98A");
    public static readonly SKColor GoldDark = SKColor.Parse("#B7780A");
    public static readonly SKColor Green = SKColor.Parse("#3DDB5A");
    public static readonly SKColor GreenDark = SKColor.Parse("#17873A");
    public static readonly SKColor Red = SKColor.Parse("#FF4B4B");
    public static readonly SKColor RedDark = SKColor.Parse("#A81C2C");
    public static readonly SKColor Outline = SKColor.Parse("#24103A");
    public static readonly SKColor Midnight = SKColor.Parse("#101C4A");
    public static readonly SKColor MidnightDeep = SKColor.Parse("#060B24");
    public static readonly SKColor Silver = SKColor.Parse("#E4E9F5");
    public static readonly SKColor SilverDark = SKColor.Parse("#98A3BF");
    public static readonly SKColor White = SKColors.White;

    /// <summary>
    /// Replaces the colour's alpha rather than multiplying it: 0.55f gives 140.25, cut to 140.
    /// Values outside 0 to 1 are clamped before the cast. The argument's type picks the overload,
    /// so a byte or a whole constant such as 1 goes to SKColor's own method and means 1 of 255.
    /// </summary>
    public static SKColor WithAlpha(this SKColor color, float alpha) => color.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    /// <summary>
    /// Runs from a at t = 0 to b at t = 1 and cuts off fractions, so 0 to 255 at 0.5 gives 127. t
    /// is not clamped; callers must keep it within 0 to 1 for the casts to stay in range.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White borrows c's alpha, so Mix sees no alpha difference and the opacity stays as it was.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>
    /// Keeps c's alpha in the same way; #F5B424 darkened by 0.2 becomes 196, 144, 28.
    /// </summary>
    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);
}
