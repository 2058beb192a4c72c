namespace Ferrok.Engine;

/// <summary>
/// Finds the per-application writable folder: <c>--data-dir PATH</c> on the command line wins,
/// then the <c>FERROK_DATA_DIR</c> environment variable, then <c>$XDG_DATA_HOME/FerrokSolitaire</c>,
/// then <c>~/.local/share/FerrokSolitaire</c>.
/// </summary>
public static class DataDirectory
{
    public const string Option = "--data-dir";
    public const string EnvironmentVariable = "FERROK_DATA_DIR";
    public const string FolderName = "FerrokSolitaire";

    public static string Resolve(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == Option) return FolderFromOption(i + 1 < args.Count ? args[i + 1] : null);
            if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
                return FolderFromOption(args[i][(Option.Length + 1)..]);
        }
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>
    /// Makes <paramref name="folder"/> (and its parents) when missing; raises a
    /// <see cref="DataDirectoryException"/> naming it when it is a file, lies under a file or cannot be made.
    /// </summary>
    public static void Create(string folder)
    {
        if (File.Exists(folder))
            throw new DataDirectoryException(folder, $"the data folder {folder} is a file, not a folder; choose another with {Option}");
        if (FileAbove(folder) is { } file)
            throw new DataDirectoryException(folder, $"the data folder {folder} lies under the file {file}; choose another with {Option}");
        try
        {
            PrivateFiles.MakeFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataDirectoryException(folder, $"cannot make the data folder {folder} ({e.Message}); choose another with {Option}", e);
        }
    }

    private static string? FileAbove(string folder)
    {
        for (var parent = Path.GetDirectoryName(Path.GetFullPath(folder)); parent != null; parent = Path.GetDirectoryName(parent))
            if (File.Exists(parent)) return parent;
        return null;
    }

    // A blank value would quietly become the working folder (or a folder named by spaces), and an
    // option in its place ("--data-dir --level 3") a folder named after the option.
    private static string FolderFromOption(string? value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"{Option} needs a folder path after it");
        return Path.GetFullPath(value);
    }
}
