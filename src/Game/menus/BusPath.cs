using System.Numerics;

namespace Ferrok.Solitaire;

/// <summary>
/// The bus's ride between two tour stops: the motion recipes' offset arc, worked out in world
/// units so that its sideways bulge looks the same on the canvas as it does in the world.
/// </summary>
public static class BusPath
{
    /// <summary>Canvas units per world unit: the camera shows 10 world units over the 1080-unit canvas height.</summary>
    public const float CanvasUnitsPerWorldUnit = 108f;

    public const int Points = 50;

    /// <summary>The points from <paramref name="start"/> towards <paramref name="end"/>; the last lies one step short of it.</summary>
    public static Vector3[] Between(Vector3 start, Vector3 end)
    {
        var path = AnimationHelper.CalculateQuadraticBezierPath(start / CanvasUnitsPerWorldUnit, end / CanvasUnitsPerWorldUnit, Points);
        for (var i = 0; i < path.Length; i++) path[i] *= CanvasUnitsPerWorldUnit;
        return path;
    }

    /// <summary>The bus turns to face the way it goes: 0 degrees about the vertical axis going right, 180 otherwise.</summary>
    public static float FacingFor(Vector3 bus, Vector3 stop) => bus.X < stop.X ? 0f : 180f;
}
