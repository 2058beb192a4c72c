using FontStashSharp;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// The game's one sans-serif family, regular and bold, found among the system's fonts at run time.
/// No font file ships with the game.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private FontLibrary(FontSystem regular, FontSystem bold, OutlineOpacities outlines)
    {
        Regular = regular;
        Bold = bold;
        Outlines = outlines;
    }

    /// <summary>The side of each glyph atlas page, in pixels.</summary>
    public const int AtlasSize = 512;

    public FontSystem Regular { get; }
    public FontSystem Bold { get; }

    /// <summary>The opacities both weights' outline glyphs are drawn at.</summary>
    public OutlineOpacities Outlines { get; }

    /// <summary>Throws with a clear message when the system has no usable font (checked before the window fills).</summary>
    public static (string Regular, string Bold) RequireFamily() => SystemFonts.Family ?? throw new FileNotFoundException(
        "No usable system font was found (looked for " + SystemFonts.Looked + "). " + SystemFonts.InstallHint);

    /// <summary>Loads the system's family; throws with a clear message when the system has none.</summary>
    public static FontLibrary Load()
    {
        var family = RequireFamily();
        // The game's texts fit on one atlas this size; another page is added only when it fills.
        var settings = new FontSystemSettings { FontResolutionFactor = 1, KernelWidth = 1, KernelHeight = 1, TextureWidth = AtlasSize, TextureHeight = AtlasSize };
        // The library's own font reader, set as it sets it, with an outline glyph beside each glyph on the same pages (see OutlineGlyphs).
        var reader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings
        {
            KernelWidth = settings.KernelWidth,
            KernelHeight = settings.KernelHeight,
            UseOldRasterizer = settings.StbTrueTypeUseOldRasterizer,
        });
        var outlines = new OutlineOpacities();
        settings.FontLoader = new OutlinedFontLoader(reader, outlines);
        var regular = new FontSystem(settings);
        regular.AddFont(File.ReadAllBytes(family.Regular));
        var bold = new FontSystem(settings);
        bold.AddFont(File.ReadAllBytes(family.Bold));
        return new FontLibrary(regular, bold, outlines);
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
