/*
 * Checks that WriteMapLevelItems writes the map as it stands in the scene, in the same form as the
 * packaged map files. The test moves one button, exports, and reads MapInfo.json back from the
 * fixture's data directory.
 */
using System.Numerics;
using System.Text.Json;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Maps;

[Collection("GameManager")]
public class MapLayoutExportTests
{
    [Fact]
    public void TheExportWritesTheMapShownWithEveryButtonInChildOrderInTheMapFileForm()
    {
        using var f = new MapFixture(completedLevel: 40, currentLevel: 41);
        var map = f.LevelMap();
        // The moved place differs from the packaged record, so the export must read the button
        // itself. Level 30 is the fifth on map 2, which starts at 26, and so appears below as
        // levels[4].
        map.ButtonOf(30)!.Object.LocalPosition = new Vector3(-123.5f, 456.25f, 0);

        map.WriteMapLevelItems(f.Files);

        var path = Path.Combine(f.DataDirectory, "MapInfo.json");
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        var root = json.RootElement;
        // Names are compared in sequence, so the order of the properties counts too.
        Assert.Equal(new[] { "ImageName", "Levels" }, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Map02", root.GetProperty("ImageName").GetString());
        var levels = root.GetProperty("Levels").EnumerateArray().ToList();
        Assert.Equal(Enumerable.Range(26, 25), levels.Select(l => l.GetProperty("LevelNumber").GetInt32()));
        Assert.Equal(new[] { "LevelNumber", "X", "Y" }, levels[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(-123.5f, levels[4].GetProperty("X").GetSingle());
        Assert.Equal(456.25f, levels[4].GetProperty("Y").GetSingle());
        var file = MapFixture.ReadMap(2);
        // A button that was not moved must keep the height from its packaged record.
        Assert.Equal(file.Levels![0].Y, levels[0].GetProperty("Y").GetSingle());
    }
}
