using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Reads a record from JSON text that may hold members of the wrong type (a number where a list
/// belongs, text where a date belongs): each member the reader refuses is dropped and the text read
/// again, so one damaged member costs that member (it keeps its starting value), not the record.
/// Text that is not JSON at all still gives nothing.
/// </summary>
public static partial class LenientJson
{
    /// <summary>More refused members than this and the record counts as unreadable.</summary>
    public const int MaxDropped = 32;

    public static T? Deserialize<T>(string text, JsonTypeInfo<T> typeInfo, string fileName) where T : class
    {
        JsonNode? tree = null;
        var dropped = new List<string>();
        while (true)
        {
            try
            {
                var record = tree == null ? JsonSerializer.Deserialize(text, typeInfo) : tree.Deserialize(typeInfo);
                if (dropped.Count > 0) Log.Info("Save file {0}: unreadable members left at their starting values: {1}", fileName, string.Join(", ", dropped));
                return record;
            }
            catch (JsonException e) when (dropped.Count < MaxDropped && e.Path is { } path)
            {
                tree ??= ParseTree(text);
                if (tree == null || !Remove(tree, path)) return null;
                dropped.Add(path);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    // The tree is built member by member, so a member given twice keeps its last value, as the
    // serializer reads it, instead of failing the tree's own lookup table.
    private static JsonNode? ParseTree(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return Copy(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JsonNode? Copy(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var obj = new JsonObject();
                foreach (var member in element.EnumerateObject()) obj[member.Name] = Copy(member.Value);
                return obj;
            case JsonValueKind.Array:
                var list = new JsonArray();
                foreach (var item in element.EnumerateArray()) list.Add(Copy(item));
                return list;
            case JsonValueKind.Null:
                return null;
            default:
                return JsonValue.Create(element.Clone());
        }
    }

    /// <summary>Removes the member or list entry at a reader's path such as "$.Worlds[0].Levels"; false when there is none.</summary>
    private static bool Remove(JsonNode root, string path)
    {
        var steps = Step().Matches(path).Select(m => m.Groups[1].Success ? (object)int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : m.Groups[2].Success ? m.Groups[2].Value : m.Groups[3].Value).ToList();
        if (steps.Count == 0) return false;
        var node = root;
        foreach (var step in steps.Take(steps.Count - 1))
        {
            node = step switch
            {
                int index when node is JsonArray list && index < list.Count => list[index],
                string name when node is JsonObject obj => obj[name],
                _ => null,
            };
            if (node == null) return false;
        }
        switch (steps[^1])
        {
            case int index when node is JsonArray list && index < list.Count:
                list.RemoveAt(index);
                return true;
            case string name when node is JsonObject obj && obj.ContainsKey(name):
                obj.Remove(name);
                return true;
            default:
                return false;
        }
    }

    [GeneratedRegex(@"\[(\d+)\]|\.([A-Za-z0-9_]+)|\['((?:[^']|'')*)'\]")]
    private static partial Regex Step();
}
