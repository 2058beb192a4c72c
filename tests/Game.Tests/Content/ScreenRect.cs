using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Content;

/// <summary>A card's rectangle as drawn (1.25 by 1.75 world units, tilted by the slot's rotation).</summary>
public readonly record struct ScreenRect(double X, double Y, double Degrees)
{
    public const double Width = 1.25;
    public const double Height = 1.75;

    public static ScreenRect Of(Layout slot) => new(slot.X, slot.Y, slot.Rotation);

    /// <summary>Separating-axis depth: positive when the two cards overlap, minus the gap otherwise.</summary>
    public double OverlapDepth(ScreenRect other)
    {
        var depth = double.MaxValue;
        foreach (var (ax, ay) in Axes().Concat(other.Axes()))
        {
            var apart = Math.Abs((other.X - X) * ax + (other.Y - Y) * ay);
            depth = Math.Min(depth, HalfSpan(ax, ay) + other.HalfSpan(ax, ay) - apart);
        }
        return depth;
    }

    private (double, double)[] Axes()
    {
        var (cos, sin) = (Math.Cos(Degrees * Math.PI / 180), Math.Sin(Degrees * Math.PI / 180));
        return [(cos, sin), (-sin, cos)];
    }

    private double HalfSpan(double ax, double ay)
    {
        var axes = Axes();
        return Width / 2 * Math.Abs(axes[0].Item1 * ax + axes[0].Item2 * ay)
            + Height / 2 * Math.Abs(axes[1].Item1 * ax + axes[1].Item2 * ay);
    }
}
