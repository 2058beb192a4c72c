using System.Numerics;

namespace Ferrok.Solitaire;

/// <summary>
/// The band's tour: one city per level map, in tour order, standing on the lit towns of the tour
/// map picture (map units: 1920 x 1080, origin bottom-left).
/// </summary>
public static class TourStopPlaces
{
    public const int LevelsPerMap = 25;

    private static readonly (string City, Vector2 Position)[] Stops =
    {
        ("Fangwood", new Vector2(260, 280)),
        ("Ghoulport", new Vector2(520, 520)),
        ("Mossmire", new Vector2(780, 260)),
        ("Cryptford", new Vector2(960, 660)),
        ("Howlington", new Vector2(1180, 380)),
        ("Batcliff", new Vector2(1380, 720)),
        ("Wailmoor", new Vector2(1600, 460)),
        ("Stormpeak", new Vector2(1680, 220)),
    };

    public static int Count => Stops.Length;

    /// <summary>The city of level map <paramref name="mapNumber"/> (1-based); empty beyond the tour.</summary>
    public static string CityOf(int mapNumber) =>
        mapNumber >= 1 && mapNumber <= Stops.Length ? Stops[mapNumber - 1].City : "";

    public static Vector2 PositionOf(int mapNumber) => Stops[mapNumber - 1].Position;

    /// <summary>Level map m holds levels 25(m-1)+1 .. 25m.</summary>
    public static int FirstLevelOf(int mapNumber) => LevelsPerMap * (mapNumber - 1) + 1;

    /// <summary>The map of level L is ceil(L / 25).</summary>
    public static int MapOfLevel(int level) => (level + LevelsPerMap - 1) / LevelsPerMap;
}
