using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// The sans-serif family used on pictures, found among the system's fonts once and shared:
/// typefaces are immutable, so every drawing thread may use them.
/// </summary>
internal static class ArtFonts
{
    private static readonly Lazy<(SKTypeface Regular, SKTypeface Bold)> Loaded = new(Load, LazyThreadSafetyMode.ExecutionAndPublication);

    public static SKTypeface Regular => Loaded.Value.Regular;
    public static SKTypeface Bold => Loaded.Value.Bold;

    private static (SKTypeface, SKTypeface) Load()
    {
        if (SystemFonts.Family is { } family)
        {
            var regularFace = SKTypeface.FromFile(family.Regular);
            var boldFace = SKTypeface.FromFile(family.Bold);
            if (regularFace != null && boldFace != null) return (regularFace, boldFace);
        }
        Log.Error("pictures: no system font found (looked for " + SystemFonts.Looked + "); " +
                  "drawing text with Skia's default typeface. " + SystemFonts.InstallHint);
        var fallback = SKTypeface.Default;
        return (fallback, SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? fallback);
    }
}
