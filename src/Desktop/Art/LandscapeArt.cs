using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// The night landscapes behind the scrolling level maps, one of its own for each city of the tour
/// (sky and horizon at the top, the land below; no road: the game draws it), and the tour map.
/// </summary>
internal static class LandscapeArt
{
    public const int Width = 1920, MapHeight = 2160;

    /// <summary>The painter of each level map, in tour order.</summary>
    private static readonly Action<SKCanvas>[] Maps =
    {
        FangwoodMap.Draw,
        GhoulportMap.Draw,
        MossmireMap.Draw,
        CryptfordMap.Draw,
        HowlingtonMap.Draw,
        BatcliffMap.Draw,
        WailmoorMap.Draw,
        StormpeakMap.Draw,
    };

    public static int MapCount => Maps.Length;

    public static void Register(PictureRegistry r)
    {
        for (var i = 0; i < Maps.Length; i++) r.Add($"World001\\MapBackgrounds\\Map{i + 1:00}", Width, MapHeight, Maps[i]);
        r.Add("TourMap", Width, 1080, TourMapArt.Draw);
    }
}
