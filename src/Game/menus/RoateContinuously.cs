using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Turns its object about z at a steady speed of frame time (counter-clockwise unless told).</summary>
public sealed class RoateContinuously : Component
{
    public float rotationsPerMinute { get; set; } = 10f;
    public bool IsClockwise { get; set; }

    /// <summary>Degrees per second: a rotation per minute is six degrees a second.</summary>
    public float DegreesPerSecond => rotationsPerMinute * 6f * (IsClockwise ? -1f : 1f);

    protected override void Update() =>
        Object.LocalEuler += new Vector3(0, 0, DegreesPerSecond * Clock.DeltaTime);
}
