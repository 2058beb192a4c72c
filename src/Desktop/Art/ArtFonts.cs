using Ferrok.Engine;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// The sans-serif family used on pictures, found among the system's fonts once and shared:
/// typefaces are immutable, so every drawing thread may use them.
/// </summary>
internal static class ArtFonts
{
    private static readonly string[] Folders =
    {
        "/usr/share/fonts", "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        "/Library/Fonts", "/System/Library/Fonts", @"C:\Windows\Fonts",
    };

    private static readonly (string Regular, string Bold)[] Families =
    {
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ("FreeSans.ttf", "FreeSansBold.ttf"),
        ("arial.ttf", "arialbd.ttf"),
    };

    private static readonly Lazy<(SKTypeface Regular, SKTypeface Bold)> Loaded = new(Load, LazyThreadSafetyMode.ExecutionAndPublication);

    public static SKTypeface Regular => Loaded.Value.Regular;
    public static SKTypeface Bold => Loaded.Value.Bold;

    private static (SKTypeface, SKTypeface) Load()
    {
        foreach (var (regular, bold) in Families)
        {
            var regularPath = Find(regular);
            if (regularPath == null) continue;
            var boldPath = Find(bold) ?? regularPath;
            var regularFace = SKTypeface.FromFile(regularPath);
            var boldFace = SKTypeface.FromFile(boldPath);
            if (regularFace != null && boldFace != null) return (regularFace, boldFace);
        }
        Log.Error("pictures: no system font found (looked for DejaVu Sans, Liberation Sans, Noto Sans, FreeSans, Arial); " +
                  "drawing text with Skia's default typeface. Install one, for example: apt-get install fonts-dejavu-core");
        var fallback = SKTypeface.Default;
        return (fallback, SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? fallback);
    }

    private static string? Find(string fileName)
    {
        foreach (var folder in Folders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                var hit = Directory.EnumerateFiles(folder, fileName, SearchOption.AllDirectories).FirstOrDefault();
                if (hit != null) return hit;
            }
            catch (UnauthorizedAccessException)
            {
                // an unreadable sub-folder only means the font is not there
            }
            catch (IOException)
            {
            }
        }
        return null;
    }
}
