/*
 * Lays out the level buttons of each map along a sine-shaped road from the bottom of the canvas to
 * the top. For each map the number of turns and the starting side follow from its number, then a
 * search finds the sway that gives the road the wanted length. A second walk along the same
 * sampled road drops the buttons at equal distances.
 */
namespace Ferrok.Solitaire.ContentGen;

/// <summary>
/// The level maps: 25 buttons each on a winding road that climbs the 1920 x 2160 map canvas, X from
/// its centre and Y from its bottom. Buttons are spaced evenly along the road.
/// </summary>
public static class MapPlan
{
    private const double BottomY = 200;
    private const double TopY = 1960;
    private const double Spacing = 182;
    private const int Samples = 4000;

    /// <summary>
    /// Integer division: 200 levels at 25 a map give 8 maps, and a remainder would get none.
    /// </summary>
    public static List<MapLevelInfo> All(int levelCount, int levelsPerMap) =>
        Enumerable.Range(1, levelCount / levelsPerMap).Select(m => Map(m, levelsPerMap)).ToList();

    private static MapLevelInfo Map(int mapNumber, int levelsPerMap)
    {
        // Gives 1.75, 2 and 1.5 turns for maps 1, 2 and 3, then repeats.
        var turns = 1.5 + 0.25 * (mapNumber % 3);
        // Half a period of phase mirrors the road left to right on even maps.
        var phase = mapNumber % 2 == 0 ? Math.PI : 0;
        var amplitude = AmplitudeFor(turns, phase, levelsPerMap);
        var points = Spaced(turns, phase, amplitude, levelsPerMap);
        var first = (mapNumber - 1) * levelsPerMap + 1;
        return new MapLevelInfo
        {
            ImageName = $"Map{mapNumber:00}",
            Levels = points.Select((p, i) => new MapLevelButtonInfo
            {
                LevelNumber = first + i,
                X = (float)Math.Round(p.X),
                Y = (float)Math.Round(p.Y),
            }).ToList(),
        };
    }

    /// <summary>The road's sway that makes its length come out at the wanted button spacing.</summary>
    private static double AmplitudeFor(double turns, double phase, int buttons)
    {
        // Bisection works because the road only gets longer as the sway grows. With 25 buttons the
        // target is 24 gaps of 182, or 4368, and 40 halvings narrow the range to under a billionth
        // of a unit.
        var (low, high) = (0.0, 760.0);
        for (var i = 0; i < 40; i++)
        {
            var mid = (low + high) / 2;
            if (Length(turns, phase, mid) / (buttons - 1) < Spacing) low = mid; else high = mid;
        }
        return low;
    }

    private static (double X, double Y) Road(double t, double turns, double phase, double amplitude) =>
        (amplitude * Math.Sin(2 * Math.PI * turns * t + phase), BottomY + (TopY - BottomY) * t);

    private static double Length(double turns, double phase, double amplitude) =>
        Enumerable.Range(1, Samples).Sum(i => Distance(
            Road((i - 1) / (double)Samples, turns, phase, amplitude), Road(i / (double)Samples, turns, phase, amplitude)));

    private static List<(double X, double Y)> Spaced(double turns, double phase, double amplitude, int buttons)
    {
        var step = Length(turns, phase, amplitude) / (buttons - 1);
        var result = new List<(double X, double Y)> { Road(0, turns, phase, amplitude) };
        var travelled = 0.0;
        for (var i = 1; i <= Samples && result.Count < buttons; i++)
        {
            var (a, b) = (Road((i - 1) / (double)Samples, turns, phase, amplitude), Road(i / (double)Samples, turns, phase, amplitude));
            travelled += Distance(a, b);
            // The next target is measured from the start of the road, not from the last button, so
            // overshooting by part of a sample doesn't add up. The small tolerance keeps rounding
            // in the sum from losing the last button.
            if (travelled >= step * result.Count - 1e-6) result.Add(b);
        }
        if (result.Count < buttons) result.Add(Road(1, turns, phase, amplitude));
        return result;
    }

    private static double Distance((double X, double Y) a, (double X, double Y) b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
