namespace Ferrok.Engine;

/// <summary>
/// Files and folders of the player's own (the profile, the purchases, the log): readable and
/// writable by the user alone, 600 for files and 700 for folders where the platform has modes.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private const UnixFileMode OthersBits = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Opens a file that, when this makes it, is the user's alone.</summary>
    public static FileStream Open(string path, System.IO.FileMode mode, FileAccess access, FileShare share, int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        return new FileStream(path, options);
    }

    /// <summary>
    /// Makes the folder (its parents as usual) the user's alone, and takes the group's and others'
    /// rights off one that is already there, so a folder made by an older build is closed as well.
    /// </summary>
    public static void MakeFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        var parent = Path.GetDirectoryName(Path.GetFullPath(folder));
        if (parent != null) Directory.CreateDirectory(parent);
        Directory.CreateDirectory(folder, FolderMode);
        Close(folder);
    }

    // Another user's folder (a shared --data-dir) keeps its modes: only its owner may change them.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void Close(string folder)
    {
        try
        {
            var mode = File.GetUnixFileMode(folder);
            if ((mode & OthersBits) != 0 && new FileInfo(folder).LinkTarget == null) File.SetUnixFileMode(folder, mode & ~OthersBits);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
