using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Reads and checks all of the packaged content at start: the level and economy lists, every layout
/// a level names, the level maps, the quest file and the texts. A file that is missing, unreadable or
/// unfit stops the start with a <see cref="ContentException"/> naming it; the content that passes is
/// kept, so nothing is read for the first time in the middle of a game.
/// </summary>
public static class ContentValidator
{
    public static readonly string LevelsName = ResourceHelper.GetWorldMapPath(1) + "Levels";
    public static readonly string EconomiesName = ResourceHelper.GetWorldMapPath(1) + "Economy\\Economies";
    public static readonly string QuestsName = ResourceHelper.GetWorldMapPath(1) + "Quest\\Quests";

    /// <summary>The content that passed: levels linked to their economies, with their layouts attached.</summary>
    public sealed record Checked(List<LevelInfo> Levels, List<EconomyInfo> Economies, QuestInfo Quests);

    /// <summary>Checks everything the resource helper reads, and the texts of every language.</summary>
    public static Checked CheckAll()
    {
        CheckTexts();
        var economies = ResourceHelper.ReadEconomies();
        Require(EconomiesName, ContentChecks.Economies(economies));
        var levels = ResourceHelper.ReadLevels();
        var layouts = ReadLayouts(levels);
        Require(LevelsName, ContentChecks.Levels(levels, economies, layouts));
        CheckMaps(levels.Count);
        var quests = ResourceHelper.ReadJson(QuestsName, SaveJsonContext.Default.QuestInfo);
        Require(QuestsName, [.. ContentChecks.QuestRows(ResourceHelper.ReadText(QuestsName)), .. ContentChecks.Quests(quests)]);
        foreach (var level in levels) level.Layout = layouts[level.LayoutFileNumber];
        return new Checked(levels, economies, quests);
    }

    /// <summary>Every layout a level names, each checked; a missing one is left to the level check, which names the level.</summary>
    private static Dictionary<int, LayoutInfo?> ReadLayouts(List<LevelInfo> levels)
    {
        var layouts = new Dictionary<int, LayoutInfo?>();
        foreach (var number in levels.Where(l => l != null).Select(l => l.LayoutFileNumber).Distinct())
        {
            var name = LayoutName(number);
            if (!ResourceHelper.Content.Exists(name)) { layouts[number] = null; continue; }
            var layout = ResourceHelper.ReadLayout(number);
            Require(name, ContentChecks.Layout(layout));
            layouts[number] = layout;
        }
        return layouts;
    }

    private static void CheckMaps(int levelCount)
    {
        var maps = (levelCount + ContentChecks.LevelsPerMap - 1) / ContentChecks.LevelsPerMap;
        for (var map = 1; map <= maps; map++)
        {
            var name = ResourceHelper.GetWorldMapPath(1) + "MapLayout\\Map" + ContentChecks.Three(map);
            // A missing map would show its levels' stretch of the tour without buttons.
            if (!ResourceHelper.Content.Exists(name)) Require(name, ["is missing"]);
            Require(name, ContentChecks.Map(ResourceHelper.ReadMapLevelInfo(map), levelCount));
        }
    }

    private static void CheckTexts()
    {
        var content = ResourceHelper.Content;
        var folder = Path.Combine(content.ContentRoot, TranslationTable.Folder);
        var languages = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order().ToList() : [];
        if (!languages.Contains(TranslationTable.DefaultLanguage)) languages.Insert(0, TranslationTable.DefaultLanguage);
        foreach (var language in languages)
        {
            var name = TranslationTable.ResourceNameOf(language!);
            if (!content.Exists(name)) Require(name, ["is missing"]);
            Require(name, ContentChecks.Texts(TranslationTable.Load(content, language!)));
        }
    }

    public static string LayoutName(int number) => ResourceHelper.GetWorldMapPath(1) + "Layout\\Layout" + ContentChecks.Three(number);

    private static void Require(string name, List<string> problems)
    {
        if (problems.Count == 0) return;
        var shown = problems.Take(5).ToList();
        if (problems.Count > shown.Count) shown.Add($"and {problems.Count - shown.Count} more");
        throw new ContentException(ResourceHelper.FileOf(name), string.Join("; ", shown));
    }
}
