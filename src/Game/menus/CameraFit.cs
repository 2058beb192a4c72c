using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Fits the main camera to very wide and narrow screens. The rule is written for a camera standing
/// 10 units in front of the table; the orthographic camera gets the same framing by scaling its
/// height with the distance (9.2 of 10 shows 92 % as much).
/// </summary>
public static class CameraFit
{
    public const double WideRatio = 2.1;
    public const double NarrowRatio = 1.5;
    public const float WideDistance = -9.2f;
    public const float NarrowDistance = -9.8f;
    public const float StandardDistance = -10f;
    public const float StandardOrthographicSize = 5f;

    /// <summary>The camera's distance for a width-to-height ratio; other ratios keep <paramref name="current"/>.</summary>
    public static float DistanceFor(double aspect, float current)
    {
        if (aspect >= WideRatio) return WideDistance;
        if (aspect < NarrowRatio) return NarrowDistance;
        return current;
    }

    /// <summary>Applies the rule to the scene's camera once, at the menu scene's start.</summary>
    public static void Fit(Camera camera)
    {
        var current = camera.OrthographicSize / StandardOrthographicSize * StandardDistance;
        var distance = DistanceFor(camera.Aspect, current);
        camera.OrthographicSize = StandardOrthographicSize * distance / StandardDistance;
    }
}
