using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The winding road of a map: a trail of dots along a smooth curve through its buttons, in road
/// order. The stretch the player has already travelled is bright; the road ahead is dim.
/// </summary>
public sealed class LevelMapRoad : Component
{
    public string DotPicture { get; set; } = "RoadDot";
    public float DotSize { get; set; } = 20f;
    public float Spacing { get; set; } = 27f;

    /// <summary>No dot closer than this to a button's centre, so the badges sit on clear road.</summary>
    public float ClearRadius { get; set; } = 60f;

    public Rgba TravelledColor { get; set; } = Rgba.Hex("#FFE7A0");
    public Rgba AheadColor { get; set; } = new(0.62f, 0.6f, 0.78f, 0.75f);

    public int DotCount => Object.Children.Count(c => !c.IsDestroyed);

    /// <summary>Redraws the road through <paramref name="stops"/> (their local positions share the road's frame).</summary>
    public void Draw(IReadOnlyList<SceneObject> stops, int travelledStops)
    {
        foreach (var dot in Object.Children.ToArray()) Scene.Destroy(dot);
        var points = stops.Select(s => new Vector2(s.LocalPosition.X, s.LocalPosition.Y)).ToList();
        var placed = 0;
        foreach (var (position, segment) in DotPlaces(points, Spacing, ClearRadius))
        {
            var dot = Object.AddChild("RoadDot" + placed++);
            dot.Picture = DotPicture;
            dot.Size = new Vector2(DotSize, DotSize);
            dot.LocalPosition = new Vector3(position, 0);
            dot.Color = segment < travelledStops ? TravelledColor : AheadColor;
        }
    }

    /// <summary>
    /// Evenly spaced points along a Catmull-Rom curve through <paramref name="points"/>, each with the
    /// index of the segment it lies on, leaving out those within <paramref name="clear"/> of a point.
    /// </summary>
    public static List<(Vector2 Position, int Segment)> DotPlaces(IReadOnlyList<Vector2> points, float spacing, float clear)
    {
        var dots = new List<(Vector2, int)>();
        if (points.Count < 2 || spacing <= 0) return dots;
        const int steps = 24;
        var carried = spacing / 2;
        for (var s = 0; s + 1 < points.Count; s++)
        {
            var previous = points[s];
            for (var k = 1; k <= steps; k++)
            {
                var next = CatmullRom(points, s, k / (float)steps);
                var length = Vector2.Distance(previous, next);
                while (carried <= length)
                {
                    var at = Vector2.Lerp(previous, next, length <= 0 ? 0 : carried / length);
                    if (!Near(points, at, clear)) dots.Add((at, s));
                    previous = at;
                    length = Vector2.Distance(previous, next);
                    carried = spacing;
                }
                carried -= length;
                previous = next;
            }
        }
        return dots;
    }

    private static Vector2 CatmullRom(IReadOnlyList<Vector2> p, int segment, float t)
    {
        var p0 = p[Math.Max(segment - 1, 0)];
        var p1 = p[segment];
        var p2 = p[segment + 1];
        var p3 = p[Math.Min(segment + 2, p.Count - 1)];
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    private static bool Near(IReadOnlyList<Vector2> points, Vector2 at, float radius)
    {
        foreach (var p in points)
            if (Vector2.DistanceSquared(p, at) < radius * radius) return true;
        return false;
    }
}
