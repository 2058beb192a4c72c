using static Ferrok.Solitaire.ContentGen.ShapeParts;

namespace Ferrok.Solitaire.ContentGen;

/// <summary>
/// The tableau shapes of world 1, in layout-file order. Coordinates are world units: the tableau
/// keeps its card centres within x -7.6..7.6 and y -1.3..3.4, between the top bar and the piles.
/// </summary>
public static class Shapes
{
    public static IReadOnlyList<(string Name, List<Placement> Cards)> All { get; } =
    [
        ("Three Peaks", ThreePeaks().ToList()),
        ("Pyramid", Rows(3.3, 0.75, 1.4, 0, 1, 2, 3, 4, 5, 6, 7).ToList()),
        ("Twin Towers", TwinTowers(0).ToList()),
        ("Diamond", Rows(3.3, 0.8, 1.4, 0, 2, 3, 4, 5, 6, 5).ToList()),
        ("Brick Wall", Rows(3.0, 1.3, 1.6, 0, 7, 8, 7, 8).ToList()),
        ("Stacks", Stacks().ToList()),
        ("Crown", Crown().ToList()),
        ("Tilted Peaks", TiltedPeaks().ToList()),
        ("Wings", TwinTowers(6).ToList()),
        ("Hourglass", Rows(3.3, 0.8, 1.4, 0, 5, 4, 3, 4, 5, 6).ToList()),
        ("Fans", Fans().ToList()),
        ("Ripple", Ripple().ToList()),
        ("Little Peaks", LittlePeaks().ToList()),
        ("Small Pyramid", Rows(3.0, 1.0, 1.4, 0, 1, 2, 3, 4, 5).ToList()),
        ("Twin Hills", TwinHills().ToList()),
        ("Low Wall", Rows(2.6, 1.3, 1.6, 0, 6, 7, 6).ToList()),
    ];

    private static IEnumerable<Placement> ThreePeaks()
    {
        foreach (var peakX in new[] { -4.2, 0, 4.2 })
        {
            yield return new Placement(peakX, 2.15, 0);
            foreach (var card in Row(1.1, 1, 2, 1.4, peakX)) yield return card;
        }
        foreach (var card in Row(0.05, 2, 9, 1.4)) yield return card;
        foreach (var card in Row(-1.0, 3, 10, 1.4)) yield return card;
    }

    /// <summary>The three peaks without their bottom row: a first board with few cards and a long draw pile.</summary>
    private static IEnumerable<Placement> LittlePeaks() => ThreePeaks().Where(c => c.Layer < 3).Select(c => c with { Y = c.Y - 0.5 });

    /// <summary>Two four-row pyramids side by side.</summary>
    private static IEnumerable<Placement> TwinHills() =>
        Rows(2.9, 1.0, 1.4, -3.8, 1, 2, 3, 4).Concat(Rows(2.9, 1.0, 1.4, 3.8, 1, 2, 3, 4));

    /// <summary>Two five-row pyramids, leaning outward by <paramref name="lean"/> degrees.</summary>
    private static IEnumerable<Placement> TwinTowers(double lean) =>
        Tilt(Rows(3.2, 1.0, 1.4, -3.8, 1, 2, 3, 4, 5), -3.8, 1.0, lean)
            .Concat(Tilt(Rows(3.2, 1.0, 1.4, 3.8, 1, 2, 3, 4, 5), 3.8, 1.0, -lean));

    private static IEnumerable<Placement> Stacks() =>
        new[] { 3, 4, 5, 6, 5, 4, 3 }.SelectMany((count, c) => Column((c - 3) * 1.7, 2.9, 0.5, count));

    private static IEnumerable<Placement> Crown()
    {
        foreach (var x in new[] { -5.6, 0, 5.6 }) yield return new Placement(x, 3.3, 0);
        foreach (var x in new[] { -5.6, -2.8, 0, 2.8, 5.6 })
        {
            yield return new Placement(x, 2.3, 1);
            yield return new Placement(x, 1.3, 2);
        }
        foreach (var card in Row(0.2, 3, 8, 1.4)) yield return card;
        foreach (var card in Row(-0.9, 4, 9, 1.4)) yield return card;
    }

    /// <summary>Three peaks whose outer peaks lean outward, over a straight base row.</summary>
    private static IEnumerable<Placement> TiltedPeaks()
    {
        var left = Rows(2.9, 1.05, 1.4, -4.5, 1, 2, 3);
        var right = Rows(2.9, 1.05, 1.4, 4.5, 1, 2, 3);
        return Tilt(left, -4.5, 1.0, 8)
            .Concat(Rows(2.9, 1.05, 1.4, 0, 1, 2, 3))
            .Concat(Tilt(right, 4.5, 1.0, -8))
            .Concat(Row(-0.55, 3, 10, 1.4));
    }

    /// <summary>Three fanned hands, each held by one card, over a row that joins them.</summary>
    private static IEnumerable<Placement> Fans()
    {
        var hands = new[] { -4.8, 0, 4.8 };
        return hands.SelectMany(x => Fan(x, 3.1, 3.0, 12, 5))
            .Concat(hands.Select(x => new Placement(x, 1.5, 5)))
            .Concat(Row(0.3, 6, 7, 1.6));
    }

    /// <summary>Rows that swing up and down, each one over the row above.</summary>
    private static IEnumerable<Placement> Ripple() =>
        Enumerable.Range(0, 4).SelectMany(r =>
            Enumerable.Range(0, 8).Select(i =>
            {
                var x = (i - 3.5) * 1.45 + (r % 2 == 0 ? 0 : 0.725);
                return new Placement(x - 0.36, 3.0 - r * 1.25 + 0.3 * Math.Sin(i * Math.PI / 3.5), r);
            }));
}
