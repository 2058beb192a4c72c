using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The one way the game reads a file of its data folder: a regular file, under a size limit,
/// parsed, checked. Anything else (a folder, a pipe or a device in its place, an endless or huge
/// file, text that does not parse, a record that fails its check) is set aside as
/// "name.unreadable-stamp" with a log line, and the caller goes on with its defaults.
/// </summary>
public static class DataFileReader
{
    /// <summary>Far more than any of the small side files (settings, statistics, reminders, ledger) reaches.</summary>
    public const long SideFileMaxBytes = 1024 * 1024;

    /// <summary>
    /// The checked record in the file; null when there is no file, or when it could not be used,
    /// in which case it has been set aside (<paramref name="fallback"/> says what happens instead).
    /// </summary>
    public static T? Read<T>(string path, long maxBytes, Func<byte[], T?> parse, Func<T, bool>? check, IClock clock, string fallback)
        where T : class
    {
        if (!Exists(path)) return null;
        var bytes = ReadWhole(path, maxBytes);
        var record = bytes == null ? null : Parse(bytes, parse);
        if (record != null && (check == null || check(record))) return record;
        SetAside(path, clock, fallback);
        return null;
    }

    /// <summary>Whether anything stands at the path, a dangling link included.</summary>
    public static bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>
    /// The file's bytes, or null when it is no regular file of a sane size: a folder, a pipe or a
    /// device in its place, or more bytes than <paramref name="maxBytes"/> (reading stops there, so an
    /// endless device cannot hold the start up and a huge file is never held in memory).
    /// </summary>
    public static byte[]? ReadWhole(string path, long maxBytes)
    {
        if (Directory.Exists(path)) return null;
        try
        {
            using var stream = OpenForReading(path);
            if (!stream.CanSeek || stream.Length > maxBytes) return null;
            using var copy = new MemoryStream((int)stream.Length + 1);
            var chunk = new byte[81920];
            int read;
            while ((read = stream.Read(chunk)) > 0)
            {
                if (copy.Length + read > maxBytes) return null;
                copy.Write(chunk, 0, read);
            }
            return copy.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static T? Parse<T>(byte[] bytes, Func<byte[], T?> parse) where T : class
    {
        try
        {
            return parse(bytes);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or System.Text.DecoderFallbackException or FormatException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }

    private static void SetAside(string path, IClock clock, string fallback)
    {
        var name = Path.GetFileName(path);
        try
        {
            var kept = SaveFile.MoveAside(path, clock.Now);
            Log.Info("{0} could not be read; it was kept as {1} and {2}", name, Path.GetFileName(kept), fallback);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("{0} could not be read nor set aside ({1}); {2}", name, e.Message, fallback);
        }
    }

    // Opening a named pipe for reading waits for a writer; opened for reading and writing it does not,
    // and then it shows itself as a stream without positions.
    private static FileStream OpenForReading(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
        }
        catch (UnauthorizedAccessException)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
    }
}
