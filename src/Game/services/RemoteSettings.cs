using System.Text.Json;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The desktop's remote-settings service: registered defaults, overridden by the values of an
/// optional "remote-settings.json" in the data directory. A fetch only stores values; they take
/// effect when activated, so settings never change in the middle of a screen.
/// </summary>
public sealed class RemoteSettings
{
    public const string FileName = "remote-settings.json";

    private readonly string? _dataDirectory;
    private Dictionary<string, object> _defaults = new();
    private Dictionary<string, object> _fetched = new();
    private Dictionary<string, object> _active = new();

    public RemoteSettings(string? dataDirectory = null) => _dataDirectory = dataDirectory;

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => _defaults = new Dictionary<string, object>(defaults);

    /// <summary>Hands the service values as if they had been fetched (tests, developer tools).</summary>
    public void SetFetched(IReadOnlyDictionary<string, object> values) => _fetched = new Dictionary<string, object>(values);

    /// <summary>Reads the optional file off the main thread; a missing or broken file leaves the defaults.</summary>
    public Task FetchAsync() => _dataDirectory == null ? Task.CompletedTask : Task.Run(() => _fetched = ReadFile(Path.Combine(_dataDirectory, FileName)));

    public void Activate() => _active = _fetched;

    /// <summary>The active value, else the default; throws when the key is unknown or not an integer.</summary>
    public long GetLong(string key)
    {
        var value = _active.TryGetValue(key, out var fetched) ? fetched
            : _defaults.TryGetValue(key, out var fallback) ? fallback
            : throw new KeyNotFoundException($"No remote setting '{key}'");
        return value switch
        {
            long l => l,
            int i => i,
            _ => throw new InvalidCastException($"Remote setting '{key}' is not an integer"),
        };
    }

    private static Dictionary<string, object> ReadFile(string path) =>
        DataFileReader.Read(path, DataFileReader.SideFileMaxBytes, Parse, null, GameManager.Clock, "the defaults are used") ?? new Dictionary<string, object>();

    private static Dictionary<string, object>? Parse(byte[] bytes)
    {
        var values = new Dictionary<string, object>();
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
        foreach (var member in document.RootElement.EnumerateObject())
            if (ValueOf(member.Value) is { } value) values[member.Name] = value;
        return values;
    }

    private static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetInt64(out var l) => l,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => element.GetString(),
        _ => null,
    };
}
