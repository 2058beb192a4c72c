using System.Numerics;

namespace Ferrok.Solitaire;

/// <summary>The raised arc a tableau card flies along to the discard pile: it always bulges upward.</summary>
public static class CurveHelper
{
    private const float Lift = 5f;

    public static Vector3[] CalculateQuadraticBezierPath(Vector3 start, Vector3 end, int n) =>
        AnimationHelper.BezierPath(start, GetMidPoint(start, end), end, n);

    /// <summary>Straight above the midpoint, higher the more horizontal the flight.</summary>
    public static Vector3 GetMidPoint(Vector3 start, Vector3 end)
    {
        var d = AnimationHelper.UnitOrZero(end - start);
        // The side vector is turned towards +y whichever way the card flies, so its y is |d.x|.
        var side = d.X >= 0 ? Vector3.Cross(d, new Vector3(0, 0, -1)) : Vector3.Cross(d, new Vector3(0, 0, 1));
        var mid = (start + end) / 2;
        return new Vector3(mid.X, mid.Y + Lift * side.Y, start.Z);
    }

    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        AnimationHelper.CalculateQuadraticBezierPoint(t, p0, p1, p2);
}
