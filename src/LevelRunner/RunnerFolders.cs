using System.Diagnostics;
using System.Globalization;

namespace Ferrok.LevelRunner;

/// <summary>
/// The runner's temporary data folders: in memory where the system has a folder for it, named after
/// the process that made them, so a run can tell the folders of live runs from those left behind by
/// runs that were killed.
/// </summary>
public static class RunnerFolders
{
    public const string Prefix = "ferrok-runner-";

    /// <summary>Folders of an older naming carry no process id; one untouched this long is left over.</summary>
    public static readonly TimeSpan UnnamedStrayAge = TimeSpan.FromMinutes(10);

    private const string MemoryFolder = "/dev/shm";

    /// <summary>Where new folders go: memory where possible (every game saves a few times, and only the run reads it).</summary>
    public static string Root =>
        OperatingSystem.IsLinux() && Directory.Exists(MemoryFolder) ? MemoryFolder : Path.GetTempPath();

    public static DirectoryInfo Create()
    {
        var name = Prefix + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Path.GetFileNameWithoutExtension(Path.GetRandomFileName());
        if (!OperatingSystem.IsLinux()) return Directory.CreateDirectory(Path.Combine(Root, name));
        try
        {
            return Directory.CreateDirectory(Path.Combine(Root, name), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            return Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), name));
        }
    }

    /// <summary>Removes the folders of runs that are no longer running, in both places folders are made.</summary>
    public static void RemoveStray()
    {
        foreach (var root in new[] { Root, Path.GetTempPath() }.Distinct())
            foreach (var folder in Folders(root))
                if (IsStray(folder)) Remove(folder);
    }

    public static void Remove(DirectoryInfo folder)
    {
        try
        {
            if (folder.Exists) folder.Delete(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"LevelRunner: the data folder {folder.FullName} could not be removed: {e.Message}");
        }
    }

    private static IEnumerable<DirectoryInfo> Folders(string root)
    {
        try
        {
            return new DirectoryInfo(root).GetDirectories(Prefix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static bool IsStray(DirectoryInfo folder)
    {
        var rest = folder.Name[Prefix.Length..];
        var dash = rest.IndexOf('-');
        if (dash > 0 && int.TryParse(rest[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var pid))
            return pid != Environment.ProcessId && !IsRunning(pid);
        return DateTime.UtcNow - folder.LastWriteTimeUtc > UnnamedStrayAge;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
