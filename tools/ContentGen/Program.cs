/*
 * Generates the levels, economies, quests, card layouts and maps from the plan classes and saves
 * them as indented JSON under World001. Arguments are checked before anything is written, and a
 * bad one ends the run with exit code 2. Layouts are validated while being built, so an exception
 * there stops the run after the level, economy and quest files are already saved.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Ferrok.Solitaire;
using Ferrok.Solitaire.ContentGen;

// Writes the packaged content of world 1 into the content folder of the repository (the one named on
// the command line, or the one found above the current folder).
const string Usage = "usage: ContentGen [CONTENT-FOLDER]   (an existing folder; the repository's content folder when not given)";
if (args is ["--help" or "-h"])
{
    Console.WriteLine(Usage);
    return 0;
}
// An option or a missing folder would otherwise become a new folder of generated files wherever it points.
if (args.Length > 1 || (args.Length == 1 && (args[0].StartsWith('-') || !Directory.Exists(args[0]))))
{
    Console.Error.WriteLine($"ContentGen: cannot use the arguments '{string.Join(' ', args)}'");
    Console.Error.WriteLine(Usage);
    return 2;
}
var contentRoot = args.Length > 0 ? args[0] : FindContentRoot(Directory.GetCurrentDirectory());
var world = Path.Combine(contentRoot, "World001");

// The economy plan reads each level's layout number to count its cards, so both files must come
// from this same list.
var levels = LevelPlan.All();
Write(Path.Combine(world, "Levels.json"), levels, GenJsonContext.Default.ListLevelInfo);
Write(Path.Combine(world, "Economy", "Economies.json"), EconomyPlan.All(levels), GenJsonContext.Default.ListEconomyInfo);
Write(Path.Combine(world, "Quest", "Quests.json"), QuestPlan.All(), GenJsonContext.Default.QuestFile);

var layoutFolder = Path.Combine(world, "Layout");
// Clearing first keeps higher-numbered files from surviving when the list of shapes gets shorter.
ClearOld(layoutFolder, "Layout*.json");
for (var i = 0; i < Shapes.All.Count; i++)
{
    // List position sets the file number: index 12, Little Peaks, becomes Layout013.json, which
    // level 1 refers to as 13. Reordering shapes therefore changes the boards levels get and
    // misaligns the rows of LayoutOdds.
    var (name, cards) = Shapes.All[i];
    Write(Path.Combine(layoutFolder, $"Layout{i + 1:000}.json"), LayoutBuilder.Build(name, cards), LayoutJsonContext.Default.LayoutInfo);
}

var mapFolder = Path.Combine(world, "MapLayout");
ClearOld(mapFolder, "Map*.json");
var maps = MapPlan.All(LevelPlan.LevelCount, LevelPlan.LevelsPerMap);
for (var i = 0; i < maps.Count; i++)
    Write(Path.Combine(mapFolder, $"Map{i + 1:000}.json"), maps[i], GenJsonContext.Default.MapLevelInfo);

Console.WriteLine($"Wrote world 1 into {world}");
return 0;

static void Write<T>(string path, T value, JsonTypeInfo<T> typeInfo)
{
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, JsonSerializer.Serialize(value, typeInfo) + Environment.NewLine);
}

static void ClearOld(string folder, string pattern)
{
    // GetFiles throws on a missing folder, as on a first run.
    if (!Directory.Exists(folder)) return;
    foreach (var file in Directory.GetFiles(folder, pattern)) File.Delete(file);
}

static string FindContentRoot(string start)
{
    // Climbs until a folder holds the solution file; Parent is null at the root, which ends the
    // search.
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "FerrokSolitaire.slnx"))) return Path.Combine(dir.FullName, "content");
    throw new InvalidOperationException("Run from inside the repository or name the content folder.");
}
