namespace Ferrok.Engine;

/// <summary>What a tween drives; tweens of the same channel on one object replace each other.</summary>
public enum TweenProperty
{
    /// <summary>Position in the object's space (world or canvas units).</summary>
    Position,

    /// <summary>Position relative to the parent (the anchored position on a canvas).</summary>
    LocalPosition,

    Rotation,
    Scale,
    Alpha,
    Color,

    /// <summary>A plain number handed to a setter (counters, progress bars).</summary>
    Value,
}
