namespace Ferrok.Solitaire.ContentGen;

/// <summary>A card's rectangle on screen, possibly tilted, for deciding which cards cover which.</summary>
public readonly record struct CardRect(double X, double Y, double RotationDegrees)
{
    public const double Width = 1.25;
    public const double Height = 1.75;

    /// <summary>
    /// How deep the two rectangles overlap along their shallowest separating axis: positive when
    /// they overlap, negative for the width of the gap between them.
    /// </summary>
    public double Penetration(CardRect other)
    {
        var depth = double.MaxValue;
        foreach (var axis in Axes().Concat(other.Axes()))
            depth = Math.Min(depth, Radius(axis) + other.Radius(axis) - Math.Abs((other.X - X) * axis.X + (other.Y - Y) * axis.Y));
        return depth;
    }

    private IEnumerable<(double X, double Y)> Axes()
    {
        var angle = RotationDegrees * Math.PI / 180;
        yield return (Math.Cos(angle), Math.Sin(angle));
        yield return (-Math.Sin(angle), Math.Cos(angle));
    }

    private double Radius((double X, double Y) axis)
    {
        var angle = RotationDegrees * Math.PI / 180;
        var across = Math.Abs(Math.Cos(angle) * axis.X + Math.Sin(angle) * axis.Y);
        var up = Math.Abs(-Math.Sin(angle) * axis.X + Math.Cos(angle) * axis.Y);
        return Width / 2 * across + Height / 2 * up;
    }
}
