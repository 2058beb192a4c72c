using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>File moves that keep a save file whole: atomic replacement and setting an unreadable file aside.</summary>
public static class SaveFile
{
    public const string TemporarySuffix = ".tmp";
    public const string UnreadableMarker = ".unreadable-";

    /// <summary>
    /// Writes the bytes next to the target and renames them over it, so readers see either the old
    /// file or the new one, never a half-written one.
    /// </summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // The rename is what keeps a crash from leaving half a file; forcing the bytes to the
                // disk on every save would stall the frame for milliseconds, so the system flushes them.
                stream.Write(bytes);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Renames the file to "name.unreadable-yyyyMMddTHHmmss" (with a counter if taken) and returns the new path.</summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var stamp = now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        var target = path + UnreadableMarker + stamp;
        for (var n = 2; File.Exists(target); n++)
            target = path + UnreadableMarker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, target);
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
