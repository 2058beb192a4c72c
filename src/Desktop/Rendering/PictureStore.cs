using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Ferrok.Engine;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Drawn pictures kept on disk between runs, one file per picture: a header (format version, a
/// hash of what the drawing depends on, size, nine-slice border, a checksum) and the raw mip
/// levels. A file that is damaged, cut short or drawn by other code, fonts or picture step is not
/// used: the picture is drawn again and the file replaced. Files are written whole or not at all.
/// </summary>
public sealed class PictureStore
{
    public const int FormatVersion = 2;
    public const int HeaderBytes = 48;
    private const uint Magic = 0x43495046; // "FPIC"
    private const int MaxSide = 8192;
    private readonly string _folder;
    private readonly string _inputs;

    /// <param name="folder">Where the files go; made when the first is saved.</param>
    /// <param name="inputs">What the drawing depends on besides each picture's name and size (see <see cref="CurrentInputs"/>).</param>
    public PictureStore(string folder, string inputs)
    {
        _folder = folder;
        _inputs = inputs;
    }

    /// <summary>The drawing code (the build of this program) and the font files the pictures use.</summary>
    public static string CurrentInputs()
    {
        var text = new StringBuilder(typeof(PictureStore).Module.ModuleVersionId.ToString("N"));
        if (SystemFonts.Family is { } family)
            foreach (var path in new[] { family.Regular, family.Bold })
            {
                var file = new FileInfo(path);
                text.Append('|').Append(path).Append(':').Append(file.Exists ? file.Length : -1).Append(':').Append(file.Exists ? file.LastWriteTimeUtc.Ticks : 0);
            }
        return text.ToString();
    }

    public string PathOf(string name)
    {
        var safe = new StringBuilder(name.Length);
        foreach (var c in name) safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        return Path.Combine(_folder, safe + ".rgba");
    }

    /// <summary>
    /// What a picture's look depends on besides the build and its size (the options' card look, for
    /// the card faces); the one who changes that look sets it before the pictures are drawn again.
    /// </summary>
    public static Func<string, string> VariantOf { get; set; } = static _ => "";

    /// <summary>The hash of everything a picture's pixels depend on: the build and fonts, its name and look, the window's picture step.</summary>
    public ulong InputsHash(string name, int step) =>
        XxHash3.HashToUInt64(Encoding.UTF8.GetBytes($"{FormatVersion}|{_inputs}|{name}|{VariantOf(name)}|{step}"));

    /// <summary>Whether a file for the picture is there, of this format and these inputs, and whole (its checksum is not read).</summary>
    public bool Holds(string name, int step)
    {
        try
        {
            using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes) return false;
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || Int(header, 4) != FormatVersion) return false;
            return BinaryPrimitives.ReadUInt64LittleEndian(header[16..]) == InputsHash(name, step)
                && file.Length == HeaderBytes + (long)Int(header, 36);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The stored picture in a buffer from <paramref name="buffers"/>, or null when none is stored or it cannot be used.</summary>
    public PicturePixels? Load(string name, int step, ScratchBuffers buffers)
    {
        var path = PathOf(name);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            return Read(file, name, step, buffers);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("reading the stored picture {0} failed: {1}", path, e.Message);
            return null;
        }
    }

    private PicturePixels? Read(FileStream file, string name, int step, ScratchBuffers buffers)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes) return Refuse(name, "cut short");
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || Int(header, 4) != FormatVersion) return Refuse(name, "of another format");
        if (BinaryPrimitives.ReadUInt64LittleEndian(header[16..]) != InputsHash(name, step)) return Refuse(name, "out of date");
        var windowSized = (Int(header, 8) & 1) != 0;
        int twelfths = Int(header, 12), width = Int(header, 24), height = Int(header, 28), border = Int(header, 32), length = Int(header, 36);
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide || border < 0 || twelfths is < 1 or > PictureDrawer.MaxStep) return Refuse(name, "damaged");
        var levels = Mipmaps.Layout(width, height, !windowSized && border == 0);
        if (levels[^1].Offset + levels[^1].Bytes != length || file.Length != HeaderBytes + (long)length) return Refuse(name, "damaged");
        if (buffers.Take(length) is not { } buffer) return null;
        if (file.ReadAtLeast(buffer.AsSpan(0, length), length, throwOnEndOfStream: false) < length
            || Checksum(header, buffer.AsSpan(0, length)) != BinaryPrimitives.ReadUInt64LittleEndian(header[40..]))
        {
            buffers.Return(buffer);
            return Refuse(name, "damaged");
        }
        return new PicturePixels(name, width, height, border, windowSized, step, twelfths, buffer, levels);
    }

    /// <summary>Writes the picture to a new file and then puts it in place, so a reader never sees half a file.</summary>
    public void Save(PicturePixels pixels)
    {
        var path = PathOf(pixels.Name);
        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            var header = new byte[HeaderBytes];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), FormatVersion);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), pixels.WindowSized ? 1 : 0);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), pixels.Twelfths);
            BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(16), InputsHash(pixels.Name, pixels.Step));
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), pixels.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), pixels.Height);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(32), pixels.SliceBorder);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(36), pixels.Length);
            var payload = pixels.Buffer.AsSpan(0, pixels.Length);
            BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(40), Checksum(header, payload));
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(header);
                file.Write(payload);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("storing the drawn picture {0} failed: {1}", path, e.Message);
            TryDelete(temporary);
        }
    }

    private static int Int(ReadOnlySpan<byte> header, int at) => BinaryPrimitives.ReadInt32LittleEndian(header[at..]);

    private static ulong Checksum(ReadOnlySpan<byte> header, ReadOnlySpan<byte> payload)
    {
        var hash = new XxHash3();
        hash.Append(header[..40]);
        hash.Append(payload);
        return hash.GetCurrentHashAsUInt64();
    }

    private static PicturePixels? Refuse(string name, string why)
    {
        Log.Info("stored picture {0} is {1}; drawing it again", name, why);
        return null;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
