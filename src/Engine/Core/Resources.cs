namespace Ferrok.Engine;

/// <summary>
/// Packaged content looked up by resource name: "World001\Layout\Layout007" reads
/// <c>content/World001/Layout/Layout007.json</c>. Names are keys inside the content folder,
/// never paths: a name that would leave the folder is refused.
/// </summary>
public sealed class Resources
{
    public Resources(string contentRoot) => ContentRoot = Path.GetFullPath(contentRoot);

    public string ContentRoot { get; }

    /// <summary>The content folder next to the running program.</summary>
    public static Resources NextToProgram() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string PathOf(string name, string extension = ".json")
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ContentException(name, "empty resource name");
        var relative = name.Replace('\\', '/').Trim('/');
        var full = Path.GetFullPath(Path.Combine(ContentRoot, relative + extension));
        var root = ContentRoot.EndsWith(Path.DirectorySeparatorChar) ? ContentRoot : ContentRoot + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
            throw new ContentException(name, "resource name points outside the content folder");
        return full;
    }

    public bool Exists(string name, string extension = ".json") => File.Exists(PathOf(name, extension));

    /// <summary>Reads a text resource; a missing file is a <see cref="ContentException"/> naming it.</summary>
    public string ReadText(string name, string extension = ".json")
    {
        var path = PathOf(name, extension);
        if (!File.Exists(path)) throw new ContentException(RelativeName(path), "missing");
        return File.ReadAllText(path);
    }

    /// <summary>Reads a text resource, or null when the file does not exist.</summary>
    public string? TryReadText(string name, string extension = ".json")
    {
        var path = PathOf(name, extension);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public string RelativeName(string fullPath) => Path.GetRelativePath(Path.GetDirectoryName(ContentRoot)!, fullPath);
}
