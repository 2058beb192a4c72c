namespace Ferrok.Solitaire.ContentGen;

/// <summary>
/// How often the level runner's bot clears each layout without special cards (simulate, 200 games
/// a level), by how many draw cards the level takes away (one per 35 levels), and what each kind
/// of special card takes off that. The level plan picks layouts from these to follow its curve.
/// </summary>
public static class LayoutOdds
{
    /// <summary>Win shares by layout number (row) and draw cards removed, 0 to 5 (column).</summary>
    private static readonly double[][] Plain =
    [
        [0.935, 0.88, 0.915, 0.875, 0.855, 0.865], // 1 Three Peaks
        [0.525, 0.535, 0.43, 0.445, 0.37, 0.395], // 2 Pyramid
        [0.77, 0.715, 0.735, 0.635, 0.615, 0.60], // 3 Twin Towers
        [0.80, 0.77, 0.75, 0.74, 0.73, 0.69], // 4 Diamond
        [0.805, 0.815, 0.79, 0.69, 0.705, 0.67], // 5 Brick Wall
        [0.71, 0.71, 0.75, 0.665, 0.665, 0.615], // 6 Stacks
        [0.82, 0.77, 0.74, 0.72, 0.70, 0.66], // 7 Crown
        [0.95, 0.925, 0.93, 0.92, 0.92, 0.90], // 8 Tilted Peaks
        [0.735, 0.74, 0.68, 0.615, 0.62, 0.60], // 9 Wings
        [0.78, 0.74, 0.70, 0.62, 0.61, 0.53], // 10 Hourglass
        [0.88, 0.86, 0.86, 0.85, 0.88, 0.86], // 11 Fans
        [0.73, 0.735, 0.69, 0.67, 0.58, 0.54], // 12 Ripple
        // The small boards open the tour only (all but certain wins there); the plan never picks them.
        [0.99, 0.99, 0.99, 0.99, 0.99, 0.99], // 13 Little Peaks
        [0.99, 0.99, 0.99, 0.99, 0.99, 0.99], // 14 Small Pyramid
        [0.99, 0.99, 0.99, 0.99, 0.99, 0.99], // 15 Twin Hills
        [0.99, 0.99, 0.99, 0.99, 0.99, 0.99], // 16 Low Wall
    ];

    /// <summary>Share of the plain rate kept with 0 to 4 chains.</summary>
    private static readonly double[] ChainFactor = [1, 0.965, 0.93, 0.85, 0.77];

    /// <summary>Share kept with 0 to 2 armed bombs.</summary>
    private static readonly double[] BombFactor = [1, 1, 0.98];

    private const double MoonFactor = 0.98;

    public static int LayoutCount => Plain.Length;

    public static double WinShare(int layout, int levelNumber, int chains, int bombs, bool moon)
    {
        var removed = Math.Min(levelNumber / 35, Plain[0].Length - 1);
        return Plain[layout - 1][removed] * ChainFactor[chains] * BombFactor[bombs] * (moon ? MoonFactor : 1);
    }
}
