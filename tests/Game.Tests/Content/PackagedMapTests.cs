/*
 * Checks the map files for level order and button placement, and that the number after the last
 * map reads as an empty record. Each test fetches its map through Read, which sets the global
 * ResourceHelper.Content first, so no test depends on what another left there.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Content;

/// <summary>
/// The level maps: a scrolling canvas 1920 wide and 2160 tall, X from its centre, Y from its bottom;
/// a button is a disc 120 units across.
/// </summary>
[Collection("Content")]
public class PackagedMapTests
{
    private const int LevelsPerMap = 25;
    private const double Button = 120;

    public static TheoryData<int> Maps => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(Maps))]
    public void MapHoldsItsTwentyFiveLevelsInRoadOrder(int map)
    {
        var info = Read(map);
        Assert.Equal($"Map{map:00}", info.ImageName);
        // Map 2 starts at (2 - 1) * 25 + 1 = 26 and ends at 50; map 8 ends at 200.
        Assert.Equal(Enumerable.Range((map - 1) * LevelsPerMap + 1, LevelsPerMap), info.Levels!.Select(b => b.LevelNumber));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void ButtonsClimbAWindingRoadWithoutTouching(int map)
    {
        var buttons = Read(map).Levels!;
        var problems = new List<string>();
        foreach (var b in buttons.Where(b => Math.Abs(b.X) > 760 || b.Y < 160 || b.Y > 2000))
            problems.Add($"level {b.LevelNumber} at ({b.X}, {b.Y}) is off the map");
        // Y grows upwards, so the first button must have the smallest Y; a tie is accepted.
        if (buttons.Any(b => b.Y < buttons[0].Y)) problems.Add("the map's first level is not at the bottom");
        if (buttons[^1].Y < buttons.Max(b => b.Y)) problems.Add("the map's last level is not at the top");
        // Distances run from centre to centre, so 140 to 200 leaves 20 to 80 units between the
        // edges of two neighbouring discs.
        foreach (var (a, b) in buttons.Zip(buttons.Skip(1)))
            if (Distance(a, b) is < 140 or > 200) problems.Add($"levels {a.LevelNumber} and {b.LevelNumber} are {Distance(a, b):F0} apart");
        // Starts at i + 2 because direct neighbours were measured above. Any other two centres
        // must be at least 130 apart, a gap of 10.
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 2; j < buttons.Count; j++)
                if (Distance(buttons[i], buttons[j]) < Button + 10) problems.Add($"levels {buttons[i].LevelNumber} and {buttons[j].LevelNumber} overlap");
        PackagedContent.NoProblems(problems.Select(p => $"Map{map:000}: {p}").ToList());
    }

    [Fact]
    public void NoMapAfterTheLastLevel()
    {
        var info = Read(9);
        Assert.Null(info.ImageName);
        Assert.Null(info.Levels);
    }

    private static MapLevelInfo Read(int map)
    {
        ResourceHelper.Content = Ferrok.Engine.Resources.NextToProgram();
        return ResourceHelper.ReadMapLevelInfo(map);
    }

    private static double Distance(MapLevelButtonInfo a, MapLevelButtonInfo b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
