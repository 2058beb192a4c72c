using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>File moves that keep a save file whole: durable atomic replacement and setting an unreadable file aside.</summary>
public static class SaveFile
{
    public const string TemporarySuffix = ".tmp";
    public const string UnreadableMarker = ".unreadable-";

    /// <summary>
    /// Writes the bytes next to the target, forces them to the disk and renames them over it, so
    /// readers see either the old file or the new one, never a half-written or empty one, even after
    /// a power loss. Forcing the bytes takes milliseconds: the game calls this off its main thread.
    /// </summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) PrivateFiles.MakeFolder(folder);
        var temporary = path + TemporarySuffix;
        // Opening a folder for writing reads as a refused permission, which would send the player to the wrong fix.
        if (Directory.Exists(temporary)) throw new SaveBlockedException(temporary);
        try
        {
            using (var stream = PrivateFiles.Open(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // Without this the rename can reach the disk before the bytes do, and a power loss leaves an empty save.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Renames the file (or a folder standing where the file should be) to "name.unreadable-yyyyMMddTHHmmss"
    /// (with a counter if taken) and returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var stamp = now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        var target = path + UnreadableMarker + stamp;
        for (var n = 2; Path.Exists(target); n++)
            target = path + UnreadableMarker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        if (Directory.Exists(path) && !IsLink(path)) Directory.Move(path, target);
        else File.Move(path, target);
        return target;
    }

    /// <summary>
    /// Removes what stands at the temporary path next to the target, whatever it is: the file a save
    /// killed mid-write leaves, or a folder or link someone put there, which would block every save.
    /// </summary>
    public static void RemoveTemporary(string path)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            if (Directory.Exists(temporary) && !IsLink(temporary)) Directory.Delete(temporary, recursive: true);
            else TryDelete(temporary);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path) || IsLink(path)) File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
