using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// A cloud that drifts right at a steady speed and, once past the far edge, starts again from the
/// left at a fresh random height. Distances are in the units of the cloud's parent (world units in
/// the world, canvas units on a canvas).
/// </summary>
public sealed class CloudMovement : Component
{
    public float move { get; set; } = 0.7f;

    /// <summary>Where the edge zone stands: crossing it sends the cloud back to <see cref="ResetX"/>.</summary>
    public float TriggerX { get; set; } = 8f;

    public float ResetX { get; set; } = -8f;
    public float MinHeight { get; set; } = 0.3f;
    public float MaxHeight { get; set; } = 3.1f;

    protected override void Update()
    {
        var p = Object.LocalPosition;
        p.X += move * Clock.DeltaTime;
        if (p.X > TriggerX) p = p with { X = ResetX, Y = Random.Range(MinHeight, MaxHeight) };
        Object.LocalPosition = p;
    }
}
