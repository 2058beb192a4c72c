using FontStashSharp;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// The game's one sans-serif family, regular and bold, found among the system's fonts at run time.
/// No font file ships with the game.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly string[] Folders =
    {
        "/usr/share/fonts", "/usr/local/share/fonts", "/usr/X11R6/lib/X11/fonts",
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
        ("Arial.ttf", "Arial Bold.ttf"),
        ("arial.ttf", "arialbd.ttf"),
    };

    private FontLibrary(FontSystem regular, FontSystem bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontSystem Regular { get; }
    public FontSystem Bold { get; }

    /// <summary>Loads the first family found; throws with a clear message when the system has none.</summary>
    public static FontLibrary Load()
    {
        foreach (var (regular, bold) in Families)
        {
            var regularPath = Find(regular);
            if (regularPath == null) continue;
            var boldPath = Find(bold) ?? regularPath;
            var settings = new FontSystemSettings { FontResolutionFactor = 1, KernelWidth = 1, KernelHeight = 1 };
            var regularSystem = new FontSystem(settings);
            regularSystem.AddFont(File.ReadAllBytes(regularPath));
            var boldSystem = new FontSystem(settings);
            boldSystem.AddFont(File.ReadAllBytes(boldPath));
            return new FontLibrary(regularSystem, boldSystem);
        }
        throw new FileNotFoundException(
            "No usable system font was found (looked for DejaVu Sans, Liberation Sans, Noto Sans, FreeSans, Arial). " +
            "Install one, for example with: apt-get install fonts-dejavu-core");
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
            catch (UnauthorizedAccessException) { }
            catch (IOException) { }
        }
        return null;
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
