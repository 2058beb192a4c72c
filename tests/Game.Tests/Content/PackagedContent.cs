/*
 * Loads levels, economies and layouts for the content tests and joins a level to the other two by
 * file number. The constructor sets the global ResourceHelper.Content before it reads anything,
 * since the readers work from it. As an xUnit class fixture it is built once per test class, while
 * LayoutNumbers is static and finds the folder itself, because theory cases are gathered without a
 * fixture instance.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Content;

/// <summary>The packaged content of world 1, read once through the resource helper.</summary>
public sealed class PackagedContent
{
    public PackagedContent()
    {
        ResourceHelper.Content = Resources.NextToProgram();
        Levels = ResourceHelper.ReadLevels();
        Economies = ResourceHelper.ReadEconomies();
        // Layout007.json becomes 7: the prefix is cut off and parsing drops the zeros. A matching
        // file with anything but a number after the prefix throws here and fails every test that
        // uses the fixture.
        LayoutFiles = Directory.GetFiles(Path.Combine(ResourceHelper.Content.ContentRoot, "World001", "Layout"), "Layout*.json")
            .Select(path => int.Parse(Path.GetFileNameWithoutExtension(path)["Layout".Length..], System.Globalization.CultureInfo.InvariantCulture))
            .Order().ToList();
        Layouts = LayoutFiles.ToDictionary(n => n, ResourceHelper.ReadLayout);
    }

    public List<LevelInfo> Levels { get; }
    public List<EconomyInfo> Economies { get; }
    public List<int> LayoutFiles { get; }
    public Dictionary<int, LayoutInfo> Layouts { get; }

    /// <summary>
    /// Gives null when no economy has the number; if two share it, the first in the file wins.
    /// </summary>
    public EconomyInfo? EconomyOf(LevelInfo level) => Economies.FirstOrDefault(e => e.EconomyNumber == level.EconomyFileNumber);

    public LayoutInfo? LayoutOf(LevelInfo level) => Layouts.GetValueOrDefault(level.LayoutFileNumber);

    /// <summary>Layout numbers as test cases; read from the folder so a new file is checked without a code change.</summary>
    public static TheoryData<int> LayoutNumbers()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "World001", "Layout");
        var data = new TheoryData<int>();
        foreach (var path in Directory.GetFiles(folder, "Layout*.json").Order())
            data.Add(int.Parse(Path.GetFileNameWithoutExtension(path)["Layout".Length..], System.Globalization.CultureInfo.InvariantCulture));
        return data;
    }

    /// <summary>
    /// Tests collect their findings and hand them over together, so one run shows all of them, one
    /// per line.
    /// </summary>
    public static void NoProblems(List<string> problems) =>
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
}
