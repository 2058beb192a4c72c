using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Names and readers of the packaged content. Holds no state of its own: every call reads the file
/// again. Only world 1 has content, so the readers always look there.
/// </summary>
public static class ResourceHelper
{
    private const int ContentWorld = 1;

    private static readonly Dictionary<string, string> Texts = new();
    private static Resources _content = Resources.NextToProgram();

    /// <summary>Where the packaged content is read from; tests point it at their own folder.</summary>
    public static Resources Content
    {
        get => _content;
        set
        {
            _content = value;
            lock (Texts) Texts.Clear();
        }
    }

    /// <summary>Whether a packaged picture of that resource name exists; the host that loads pictures sets it.</summary>
    public static Func<string, bool> PictureExists { get; set; } = _ => true;

    public static string GetWorldMapPath(int worldNumber) => "World" + ThreeDigits(worldNumber) + "\\";

    public static List<LevelInfo> ReadLevels() =>
        ReadJson(GetWorldMapPath(ContentWorld) + "Levels", ContentJsonContext.Default.ListLevelInfo);

    public static List<EconomyInfo> ReadEconomies() =>
        ReadJson(GetWorldMapPath(ContentWorld) + "Economy\\Economies", ContentJsonContext.Default.ListEconomyInfo);

    public static LayoutInfo ReadLayout(int layoutNumber) => ReadLayout(GetWorldMapPath(ContentWorld), layoutNumber);

    public static LayoutInfo ReadLayout(string basePath, int layoutNumber) =>
        ReadJson(basePath + "Layout\\Layout" + ThreeDigits(layoutNumber), ContentJsonContext.Default.LayoutInfo);

    /// <summary>The quest file with every description written in the current language.</summary>
    public static QuestInfo ReadQuests(int worldNumber) => QuestReader.ReadQuests(worldNumber);

    /// <summary>A map without a packaged file is an empty record: no picture, no buttons.</summary>
    public static MapLevelInfo ReadMapLevelInfo(int mapNumber)
    {
        var name = GetWorldMapPath(ContentWorld) + "MapLayout\\Map" + ThreeDigits(mapNumber);
        return IsKept(name) || Content.Exists(name) ? ReadJson(name, ContentJsonContext.Default.MapLevelInfo) : new MapLevelInfo();
    }

    public static string? GetBackground(string name) => GetSprite("Backgrounds", name);

    public static string? GetMapBackground(string name) => GetSprite(GetWorldMapPath(ContentWorld) + "MapBackgrounds", name);

    /// <summary>The picture resource name "{path}\{name}", or null when there is no such picture.</summary>
    public static string? GetSprite(string path, string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        var resource = path.TrimEnd('\\') + "\\" + name;
        return PictureExists(resource) ? resource : null;
    }

    /// <summary>
    /// Reads one packaged JSON file. A missing, malformed or empty file is a broken build: it raises a
    /// <see cref="ContentException"/> naming the file, so the game refuses to start with a clear message.
    /// </summary>
    public static T ReadJson<T>(string name, JsonTypeInfo<T> typeInfo)
    {
        var text = ReadText(name);
        T? value;
        try
        {
            value = JsonSerializer.Deserialize(text, typeInfo);
        }
        catch (JsonException e)
        {
            throw new ContentException(FileOf(name), "invalid JSON: " + e.Message, e);
        }
        return value ?? throw new ContentException(FileOf(name), "holds no " + typeof(T).Name);
    }

    /// <summary>
    /// The text of a packaged file, read from the disk once per run: the content is checked whole at
    /// start, and a file that goes missing later must not end a game that is under way.
    /// </summary>
    public static string ReadText(string name)
    {
        lock (Texts)
        {
            if (Texts.TryGetValue(name, out var kept)) return kept;
        }
        var text = Content.ReadText(name);
        lock (Texts) Texts[name] = text;
        return text;
    }

    private static bool IsKept(string name)
    {
        lock (Texts) return Texts.ContainsKey(name);
    }

    /// <summary>The file of a resource name, relative to the content's parent folder, for messages.</summary>
    public static string FileOf(string name) => Content.RelativeName(Content.PathOf(name));

    private static string ThreeDigits(int number) => number.ToString("000", CultureInfo.InvariantCulture);
}
