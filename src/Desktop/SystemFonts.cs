namespace Ferrok.Desktop;

/// <summary>
/// Finds the game's one sans-serif family among the system's fonts, once per run: the pictures
/// and the window's text both use it. No font file ships with the game.
/// </summary>
public static class SystemFonts
{
    public const string InstallHint = "Install one, for example with: apt-get install fonts-dejavu-core";
    public const string Looked = "DejaVu Sans, Liberation Sans, Noto Sans, FreeSans, Arial";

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

    private static readonly Lazy<(string Regular, string Bold)?> Found = new(Search, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The regular and bold files of the first family found, or null when the system has none.</summary>
    public static (string Regular, string Bold)? Family => Found.Value;

    private static (string, string)? Search()
    {
        foreach (var (regular, bold) in Families)
        {
            var regularPath = Find(regular);
            if (regularPath != null) return (regularPath, Find(bold) ?? regularPath);
        }
        return null;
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
}
