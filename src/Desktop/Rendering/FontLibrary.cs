using FontStashSharp;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// The game's one sans-serif family, regular and bold, found among the system's fonts at run time.
/// No font file ships with the game.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private FontLibrary(FontSystem regular, FontSystem bold)
    {
        Regular = regular;
        Bold = bold;
    }

    /// <summary>The side of each glyph atlas page, in pixels.</summary>
    public const int AtlasSize = 512;

    public FontSystem Regular { get; }
    public FontSystem Bold { get; }

    /// <summary>Throws with a clear message when the system has no usable font (checked before the window fills).</summary>
    public static (string Regular, string Bold) RequireFamily() => SystemFonts.Family ?? throw new FileNotFoundException(
        "No usable system font was found (looked for " + SystemFonts.Looked + "). " + SystemFonts.InstallHint);

    /// <summary>Loads the system's family; throws with a clear message when the system has none.</summary>
    public static FontLibrary Load()
    {
        var family = RequireFamily();
        // The game's texts fit on one atlas this size; another page is added only when it fills.
        var settings = new FontSystemSettings { FontResolutionFactor = 1, KernelWidth = 1, KernelHeight = 1, TextureWidth = AtlasSize, TextureHeight = AtlasSize };
        var regular = new FontSystem(settings);
        regular.AddFont(File.ReadAllBytes(family.Regular));
        var bold = new FontSystem(settings);
        bold.AddFont(File.ReadAllBytes(family.Bold));
        return new FontLibrary(regular, bold);
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
