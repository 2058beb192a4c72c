using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// A small JSON file of the game's own beside the saves (settings, statistics): read leniently,
/// so a damaged file costs its damaged members or, when it is not JSON at all, the whole record,
/// which then starts afresh; never an error. Members the record does not know are skipped.
/// </summary>
public static class SideFile
{
    /// <summary>The record in the file; a fresh one when the file is missing or cannot be read.</summary>
    public static T Read<T>(string path, JsonTypeInfo<T> typeInfo) where T : class, new()
    {
        if (!File.Exists(path)) return new T();
        var name = Path.GetFileName(path);
        try
        {
            var record = LenientJson.Deserialize(File.ReadAllText(path, Encoding.UTF8), typeInfo, name);
            if (record != null) return record;
            Log.Warning("{0} is damaged; starting again from the defaults", name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Warning("{0} could not be read ({1}); starting again from the defaults", name, e.Message);
        }
        return new T();
    }

    public static byte[] Bytes<T>(T record, JsonTypeInfo<T> typeInfo) => JsonSerializer.SerializeToUtf8Bytes(record, typeInfo);
}
