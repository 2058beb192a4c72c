/*
 * Checks the content validation against a temporary copy of the packaged content. Each breakage
 * changes one file of the copy, builds the app on it and expects a ContentException that names the
 * file to blame. ResourceHelper holds its content and its picture check in static members, so the
 * constructor and Dispose bracket each test by saving and restoring them. The helpers at the end
 * make the breakages, by editing text, by editing parsed JSON or by writing a whole new quest
 * file.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Content;

/// <summary>
/// The start checks the content whole: a file that is unfit stops it with the file named, and once
/// the game runs no content file is needed again.
/// </summary>
[Collection("GameManager")]
public sealed class ContentValidatorTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// the test replaces anything.
    /// </summary>
    private readonly Resources _previous = ResourceHelper.Content;
    private readonly Func<string, bool> _previousPictures = ResourceHelper.PictureExists;

    public ContentValidatorTests()
    {
        // Working on a copy lets a test edit or delete files while the packaged content stays
        // whole for the others.
        CopyFolder(Resources.NextToProgram().ContentRoot, ContentRoot);
        // The desktop's picture catalogue answers this; here every picture but one named to be missing exists.
        ResourceHelper.PictureExists = name => !name.EndsWith("\\Nowhere", StringComparison.Ordinal);
    }

    private string ContentRoot => _folder.File("content");

    /// <summary>
    /// xUnit calls this after each test, also after a failed one. The static members are put back
    /// first, so nothing points at the temporary folder when it is deleted.
    /// </summary>
    public void Dispose()
    {
        ResourceHelper.Content = _previous;
        ResourceHelper.PictureExists = _previousPictures;
        _folder.Dispose();
    }

    /// <summary>
    /// The constructor does not point ResourceHelper.Content at the copy, so this checks the
    /// content that is already in place there.
    /// </summary>
    [Fact]
    public void The_packaged_content_passes() => ContentValidator.CheckAll();

    /// <summary>A file (under the content folder), what to do to it, the file the start names, a word of its message.</summary>
    public static TheoryData<string, string, string, string> Breakages => new()
    {
        { "World001/Economy/Economies.json", "[]", "Economies", "no economy" },
        { "World001/Levels.json", "economy 999", "Levels", "economy 999" },
        { "World001/Levels.json", "level 0", "Levels", "numbered" },
        { "World001/Layout/Layout001.json", "{}", "Layout001", "tableau slots" },
        { "World001/Layout/Layout002.json", "delete", "Levels", "Layout002" },
        { "Translations/en.json", "{}", "en", "no text for" },
        { "Translations/de.json", "{\"txtPlay\":\"Spielen\"}", "de", "no text for" },
        { "Translations/en.json", "pattern", "en", "txtQuestType2" },
        { "World001/Quest/Quests.json", "two groups", "Quests", "quest groups" },
        { "World001/Quest/Quests.json", "unknown type", "Quests", "quest 4: type 9 is unknown" },
        { "World001/Quest/Quests.json", "negative total", "Quests", "quest 2: total -3" },
        { "World001/Quest/Quests.json", "missing member", "Quests", "quest 2: no Total" },
        { "World001/Quest/Quests.json", "missing number", "Quests", "quest in row 3: no QuestNumber" },
        { "World001/Quest/Quests.json", "delete", "Quests", "" },
        { "World001/Quest/Quests.json", "{}", "Quests", "no quest" },
        { "World001/MapLayout/Map002.json", "level 999", "Map002", "level 999" },
        { "World001/MapLayout/Map003.json", "delete", "Map003", "is missing" },
        { "World001/Layout/Layout001.json", "slots cover each other", "Layout001", "cover each other" },
        { "World001/Layout/Layout001.json", "X 1e308", "Layout001", "" },
        { "World001/Layout/Layout001.json", "X 5000", "Layout001", "slot 0 lies off the table" },
        { "World001/Levels.json", "unknown background", "Levels", "'Nowhere', which is no picture" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void An_unfit_file_stops_the_start_with_the_file_named(string file, string breakage, string named, string word)
    {
        // The file must be broken before Build, since it is Build that reads the content and
        // throws.
        Break(Path.Combine(ContentRoot, file), breakage);
        var app = new SolitaireApp(_folder.File("data"), content: new Resources(ContentRoot)) { SaveInBackground = false };

        var error = Assert.Throws<ContentException>(() => app.Build(new HeadlessHost().Scene));

        // The file named is not always the one that was changed: a deleted Layout002 is reported
        // against Levels, which refers to it, while a deleted Map003 is reported under its own
        // name.
        Assert.Contains(named, error.File);
        Assert.Contains(word, error.Message);
    }

    [Fact]
    public void Content_that_goes_missing_after_the_start_does_not_stop_a_game()
    {
        var host = new HeadlessHost();
        new SolitaireApp(_folder.File("data"), content: new Resources(ContentRoot)) { SaveInBackground = false }.Build(host.Scene);
        // Removes levels, layouts, quests, economies and maps in one go. The reads below, and even
        // a new Load of the level list, have to be answered from what the start has kept in
        // memory.
        Directory.Delete(Path.Combine(ContentRoot, "World001"), recursive: true);

        Assert.NotEmpty(GameManager.GetLevelInfo(150).Layout!.Tableau);
        Assert.NotEmpty(QuestReader.ReadQuests(1).Quests!);
        GameManager.LevelList.Load();
        Assert.Equal(200, GameManager.LevelList.Levels!.Count);
        Assert.Equal("Map08", ResourceHelper.ReadMapLevelInfo(8).ImageName);
    }

    /// <summary>
    /// Turns a breakage name from the table into a changed file. A name without a case of its own,
    /// such as "{}" or "[]", is itself the new content of the file.
    /// </summary>
    private static void Break(string path, string breakage)
    {
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        switch (breakage)
        {
            case "delete":
                File.Delete(path);
                // Returns at once, because leaving the switch would write the file back.
                return;
            case "economy 999":
                // The original value stays behind under the name "Old", so a value of 5 becomes
                // "EconomyFileNumber":999,"Old":5. The file remains valid JSON and just the number
                // is wrong.
                text = ReplaceFirst(text, "\"EconomyFileNumber\":", "\"EconomyFileNumber\":999,\"Old\":");
                break;
            case "level 0":
                text = ReplaceFirst(text, "\"LevelNumber\":", "\"LevelNumber\":0,\"Old\":");
                break;
            case "unknown background":
                text = ReplaceFirst(text, "\"BackgroundImage\":", "\"BackgroundImage\":\"Nowhere\",\"Old\":");
                break;
            case "slots cover each other":
                // Adds slot 0 to those hiding slot 3. This closes a circle because the packaged
                // layout has slot 3 hiding slot 0, directly or through other slots.
                text = Edit(text, layout => Slot(layout, 3)["HiddenBy"]!.AsArray().Add(0));
                break;
            case "X 1e308":
                // 1e308 still fits a double but is far beyond a float. It is parsed from text so
                // that it is written to the file in that form.
                text = Edit(text, layout => Slot(layout, 0)["X"] = System.Text.Json.Nodes.JsonNode.Parse("1e308"));
                break;
            case "X 5000":
                text = Edit(text, layout => Slot(layout, 0)["X"] = 5000);
                break;
            case "level 999":
                text = ReplaceFirst(text, "\"LevelNumber\":", "\"LevelNumber\":999,\"Old\":");
                break;
            case "pattern":
                text = ReplaceFirst(text, "\"txtQuestType2\":", "\"txtQuestType2\":\"Collect {0} {5}\",\"Old\":");
                break;
            case "unknown type":
                // Rows are type, number, total, so the last one is quest 4 with type 9, just as
                // the expected message says.
                text = QuestFile((1, 1, 2), (2, 2, 2), (3, 3, 2), (9, 4, 2));
                break;
            case "negative total":
                text = QuestFile((1, 1, 2), (2, 2, -3), (3, 3, 2));
                break;
            case "missing member":
                // The replacement matches the exact text QuestFile writes, with Total right after
                // QuestNumber. If the member order there changes, nothing is replaced and the file
                // stays fit.
                text = QuestFile((1, 1, 2), (2, 2, 2), (3, 3, 2)).Replace("\"QuestNumber\":2,\"Total\":2,", "\"QuestNumber\":2,");
                break;
            case "missing number":
                // Without its number the quest can be named only by its place, so the message
                // speaks of row 3, counted from one.
                text = QuestFile((1, 1, 2), (2, 2, 2), (3, 3, 2)).Replace("\"QuestNumber\":3,", "");
                break;
            case "two groups":
                // Just the second type differs from the fit rows used above, 4 in place of 2, so
                // the fault lies in how the types belong together and not in an unknown one.
                text = QuestFile((1, 1, 2), (4, 2, 2), (3, 3, 2));
                break;
            default:
                text = breakage;
                break;
        }
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// The change is made in place on the parsed object, which is then written out again, so the
    /// callers do not depend on how the file is laid out.
    /// </summary>
    private static string Edit(string json, Action<System.Text.Json.Nodes.JsonObject> change)
    {
        var layout = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject();
        change(layout);
        return layout.ToJsonString();
    }

    // The first slot leaves its id out (it is 0 by default).
    private static System.Text.Json.Nodes.JsonObject Slot(System.Text.Json.Nodes.JsonObject layout, int id) =>
        layout["Tableau"]!.AsArray().Select(s => s!.AsObject()).First(s => (s["Id"]?.GetValue<int>() ?? 0) == id);

    /// <summary>A quest file of whole rows: (type, number, total) each.</summary>
    private static string QuestFile(params (int Type, int Number, int Total)[] quests) =>
        "{\"Quests\":[" + string.Join(",", quests.Select(q =>
            $"{{\"QuestType\":{q.Type},\"Suit\":1,\"MinCardsRemaining\":1,\"MustWin\":false,\"QuestNumber\":{q.Number},\"Total\":{q.Total},\"DurationMinutes\":60,\"RewardAmount\":250}}")) + "]}";

    // Member names in the packaged files may be written with spaces after the colon.
    private static string ReplaceFirst(string text, string member, string replacement)
    {
        // Drops the white space around the colon after a name, so that one search text fits both
        // compact and indented files.
        var compact = System.Text.RegularExpressions.Regex.Replace(text, "\"\\s*:\\s*", "\":");
        var at = compact.IndexOf(member, StringComparison.Ordinal);
        // Fails here if the member is not found. Otherwise an unchanged file would be written and
        // the test would fail later with a misleading reason.
        Assert.True(at >= 0, $"no {member} in the file");
        return compact[..at] + replacement + compact[(at + member.Length)..];
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come before files because File.Copy does not create a missing folder. Each path
        // is carried over by swapping the source root for the target root.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to));
        // GetDirectories does not list the root itself, so it is created here. The call does
        // nothing if a subfolder has already brought it into being.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }
}
