using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ferrok.Solitaire;

/// <summary>
/// A small JSON file of the game's own beside the saves (settings, statistics): read leniently,
/// so a damaged file costs its damaged members or, when it is not JSON at all, the whole record,
/// which then starts afresh; never an error. Members the record does not know are skipped.
/// </summary>
public static class SideFile
{
    private static readonly UTF8Encoding Strict = new(true, throwOnInvalidBytes: true);

    /// <summary>The record in the file; a fresh one when the file is missing or cannot be read (then it is set aside).</summary>
    public static T Read<T>(string path, JsonTypeInfo<T> typeInfo) where T : class, new() =>
        DataFileReader.Read(path, DataFileReader.SideFileMaxBytes, bytes => Parse(bytes, typeInfo, Path.GetFileName(path)), null, GameManager.Clock, "the defaults are used")
        ?? new T();

    private static T? Parse<T>(byte[] bytes, JsonTypeInfo<T> typeInfo, string name) where T : class =>
        LenientJson.Deserialize(Strict.GetString(WithoutMark(bytes)), typeInfo, name);

    private static byte[] WithoutMark(byte[] bytes) => bytes.AsSpan().StartsWith(Strict.Preamble) ? bytes[Strict.Preamble.Length..] : bytes;

    public static byte[] Bytes<T>(T record, JsonTypeInfo<T> typeInfo) => JsonSerializer.SerializeToUtf8Bytes(record, typeInfo);
}
