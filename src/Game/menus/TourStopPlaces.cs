using System.Numerics;

namespace Ferrok.Solitaire;

/// <summary>
/// The band's tour: one city per level map, in tour order, standing on the lit towns of the tour
/// map picture (map units: 1920 x 1080, origin bottom-left).
/// </summary>
public static class TourStopPlaces
{
    public const int LevelsPerMap = 25;

    // Each stop's sign stands beside it, clear of the road, the neighbouring signs and the map's edge.
    private static readonly Vector2 SignRight = new(172, 40), SignLeft = new(-172, 40);

    private static readonly (string City, Vector2 Position, Vector2 Sign)[] Stops =
    {
        ("Fangwood", new Vector2(260, 280), SignRight),
        ("Ghoulport", new Vector2(520, 520), SignRight),
        ("Mossmire", new Vector2(780, 260), SignRight),
        ("Cryptford", new Vector2(960, 660), SignRight),
        ("Howlington", new Vector2(1180, 380), new Vector2(172, -72)),
        ("Batcliff", new Vector2(1380, 720), SignRight),
        ("Wailmoor", new Vector2(1600, 460), SignLeft),
        ("Stormpeak", new Vector2(1680, 220), SignLeft),
    };

    public static int Count => Stops.Length;

    /// <summary>The city of level map <paramref name="mapNumber"/> (1-based); empty beyond the tour.</summary>
    public static string CityOf(int mapNumber) =>
        mapNumber >= 1 && mapNumber <= Stops.Length ? Stops[mapNumber - 1].City : "";

    public static Vector2 PositionOf(int mapNumber) => Stops[mapNumber - 1].Position;

    /// <summary>Where the middle of stop <paramref name="mapNumber"/>'s sign post stands, from the stop's middle.</summary>
    public static Vector2 SignOffsetOf(int mapNumber) => Stops[mapNumber - 1].Sign;

    /// <summary>The band member whose portrait hangs on stop <paramref name="mapNumber"/>'s sign: the four take turns along the tour.</summary>
    public static string BandMemberOf(int mapNumber) => BandStage.Members[(mapNumber - 1) % BandStage.Members.Count];

    /// <summary>Level map m holds levels 25(m-1)+1 .. 25m.</summary>
    public static int FirstLevelOf(int mapNumber) => LevelsPerMap * (mapNumber - 1) + 1;

    /// <summary>The map of level L is ceil(L / 25).</summary>
    public static int MapOfLevel(int level) => (level + LevelsPerMap - 1) / LevelsPerMap;
}
