namespace Ferrok.Solitaire;

/// <summary>
/// The authoring export of a level map: the picture now shown and every level button's number and
/// anchored place, in child order, in the form of the packaged map files.
/// </summary>
public static class MapLayoutExport
{
    public static MapLevelInfo Build(LevelMapManager map)
    {
        var levels = map.Buttons()
            .Select(b => new MapLevelButtonInfo { LevelNumber = b.LevelNumber, X = b.Object.LocalPosition.X, Y = b.Object.LocalPosition.Y })
            .ToList();
        return new MapLevelInfo { ImageName = map.ImageName ?? PictureName(map.MapBackgroundImage?.Picture), Levels = levels };
    }

    /// <summary>Writes the export through the save files' writer ("MapInfo.json" in the data directory).</summary>
    public static MapLevelInfo Write(LevelMapManager map, PresistenceHelper persistence)
    {
        var info = Build(map);
        persistence.WriteMapLevelInfo(info);
        return info;
    }

    /// <summary>"World001\MapBackgrounds\Map03" names the picture "Map03", as the map files do.</summary>
    private static string? PictureName(string? resource) =>
        resource == null ? null : resource[(resource.LastIndexOf('\\') + 1)..];
}
