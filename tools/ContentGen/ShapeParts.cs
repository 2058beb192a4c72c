namespace Ferrok.Solitaire.ContentGen;

/// <summary>Building blocks of the layout shapes: rows, pyramids, stacked columns, arcs and tilts.</summary>
public static class ShapeParts
{
    /// <summary>A row of cards centred on <paramref name="centreX"/>.</summary>
    public static IEnumerable<Placement> Row(double y, int layer, int count, double step, double centreX = 0) =>
        Enumerable.Range(0, count).Select(i => new Placement(centreX + (i - (count - 1) / 2.0) * step, y, layer));

    /// <summary>Rows of the given widths from the top down; each lower row lies in front of the one above.</summary>
    public static IEnumerable<Placement> Rows(double topY, double rowStep, double step, double centreX, params int[] widths) =>
        widths.SelectMany((width, r) => Row(topY - r * rowStep, r, width, step, centreX));

    /// <summary>A column whose lower cards lie over the ones above, like a pile spread downward.</summary>
    public static IEnumerable<Placement> Column(double x, double topY, double spread, int count, int firstLayer = 0) =>
        Enumerable.Range(0, count).Select(j => new Placement(x, topY - j * spread, firstLayer + j));

    /// <summary>A fanned hand: cards on an arc around a pivot below them, each one over its left neighbour.</summary>
    public static IEnumerable<Placement> Fan(double centreX, double topY, double radius, double stepDegrees, int count, int firstLayer = 0) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var degrees = ((count - 1) / 2.0 - i) * stepDegrees;
            var angle = degrees * Math.PI / 180;
            return new Placement(centreX - radius * Math.Sin(angle), topY - radius + radius * Math.Cos(angle), firstLayer + i, degrees);
        });

    /// <summary>Turns a group of cards rigidly about a pivot (counter-clockwise for positive degrees).</summary>
    public static IEnumerable<Placement> Tilt(IEnumerable<Placement> cards, double pivotX, double pivotY, double degrees)
    {
        var angle = degrees * Math.PI / 180;
        var (cos, sin) = (Math.Cos(angle), Math.Sin(angle));
        return cards.Select(c =>
        {
            var (dx, dy) = (c.X - pivotX, c.Y - pivotY);
            return new Placement(pivotX + dx * cos - dy * sin, pivotY + dx * sin + dy * cos, c.Layer, c.Rotation + degrees);
        });
    }

    public static IEnumerable<Placement> Shift(IEnumerable<Placement> cards, int layers) =>
        cards.Select(c => c with { Layer = c.Layer + layers });
}
