/*
 * Holds the table of badge icons and registers each as a 128 by 128 picture. Register wraps a
 * table row in a lambda that calls Draw, which paints the shared round badge and then lets the
 * row's glyph paint over it. Adding an icon therefore takes one new row and a glyph method that
 * draws inside the same box.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Round badge icons for power-ups, items and menu actions, each in its own colour.</summary>
internal static class IconArt
{
    /// <summary>
    /// Name is the registry key. Glyphs that need more than a canvas are wrapped in a lambda that
    /// supplies the text, size, suits or direction.
    /// </summary>
    private static readonly (string Name, string Color, Action<SKCanvas> Glyph)[] Icons =
    {
        ("Icon_FlipAllCards", "#3D8BFF", IconGlyphs.FlipCards),
        ("Icon_DoubleScore", "#FFB21F", c => IconGlyphs.Label(c, "x2", 60)),
        ("Icon_RemoveChains", "#8C96B4", IconGlyphs.CutChain),
        ("Icon_RemoveReds", "#FF4B6E", c => IconGlyphs.Suits(c, ArtSuit.Heart, ArtSuit.Diamond)),
        ("Icon_RemoveBlacks", "#5A5A7A", c => IconGlyphs.Suits(c, ArtSuit.Spade, ArtSuit.Club)),
        ("Icon_RemoveMoon", "#3A4FB8", IconGlyphs.NoMoon),
        ("Icon_AddTime", "#2ECC71", IconGlyphs.Clock),
        ("Icon_RemoveBombs", "#E8541C", IconGlyphs.NoBomb),
        ("Icon_Wild", "#B43DFF", IconGlyphs.WildStar),
        ("Icon_Solo", "#FF3DB8", IconGlyphs.Bolt),
        ("Icon_FreeGame", "#1FC8A8", IconGlyphs.Ticket),
        ("Icon_Spin", "#FF8A1F", IconGlyphs.Wheel),
        ("Icon_Undo", "#2EB8F0", c => IconGlyphs.CurvedArrow(c, false)),
        ("Icon_MoreCards", "#4FC23D", IconGlyphs.MoreCards),
        ("Icon_Settings", "#7A6A9A", IconGlyphs.Gear),
        ("Icon_Sound", "#2E9BF0", IconGlyphs.Speaker),
        ("Icon_Music", "#D94FFF", IconGlyphs.Note),
        ("Icon_Quests", "#E0A02E", IconGlyphs.Checklist),
        ("Icon_Store", "#FF4F8A", IconGlyphs.Bag),
        ("Icon_Leaderboard", "#3DBE8A", IconGlyphs.Podium),
        ("Icon_Gift", "#E83D5A", IconGlyphs.Gift),
        ("Icon_Video", "#7A3DFF", IconGlyphs.Play),
        ("Icon_Lock", "#6A6A80", IconGlyphs.Padlock),
        ("Icon_Close", "#E8343C", IconGlyphs.Cross),
        ("Icon_Back", "#3DA8E8", IconGlyphs.BackArrow),
        ("Icon_Info", "#2E8CF0", c => IconGlyphs.Label(c, "i", 76)),
        ("Icon_Pause", "#7A6A9A", IconGlyphs.PauseBars),
        ("Icon_Hint", "#F0B92E", c => IconGlyphs.Label(c, "?", 80)),
    };

    public static void Register(PictureRegistry registry)
    {
        // The colour text is parsed inside the lambda, so a malformed one throws when the icon is
        // drawn rather than when the table is built.
        foreach (var (name, color, glyph) in Icons)
            registry.Add(name, 128, 128, c => Draw(c, SKColor.Parse(color), glyph));
    }

    public static void Draw(SKCanvas canvas, SKColor color, Action<SKCanvas> glyph)
    {
        // The badge is centred at (64, 64) because the glyphs use fixed coordinates around that
        // point. Its radius of 58 grows to 60 with the outline, and the shadow, 4 lower, ends
        // exactly at 128.
        Badge(canvas, 64, 64, 58, color);
        glyph(canvas);
    }

    /// <summary>A glossy round badge: dark outline, colour gradient, a lighter top arc.</summary>
    public static void Badge(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using (var shadow = Ink.Fill(SKColors.Black.WithAlpha(0.35f))) canvas.DrawCircle(cx, cy + 4, r + 2, shadow);
        using (var outline = Ink.Fill(Palette.Outline)) canvas.DrawCircle(cx, cy, r + 2, outline);
        // The rim's radius is 57 and the face's 52 on an icon, so a ring 5 wide stays visible. Its
        // stronger contrast makes the edge look bevelled.
        using (var rim = Ink.Vertical(cy - r, cy + r, Palette.Lighter(color, 0.55f), Palette.Darker(color, 0.35f)))
            canvas.DrawCircle(cx, cy, r - 1, rim);
        using (var face = Ink.Vertical(cy - r, cy + r, Palette.Lighter(color, 0.2f), Palette.Darker(color, 0.15f)))
            canvas.DrawCircle(cx, cy, r - 6, face);
        using var gloss = Ink.Vertical(cy - r, cy, SKColors.White.WithAlpha(0.45f), SKColors.White.WithAlpha(0.05f));
        // For r 58 the oval reaches from about y 13 to 62, so the gloss stays in the upper half.
        canvas.DrawOval(cx, cy - r * 0.45f, r * 0.72f, r * 0.42f, gloss);
    }
}
