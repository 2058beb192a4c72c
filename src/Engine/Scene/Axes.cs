namespace Ferrok.Engine;

/// <summary>The components of a vector property that a tween drives.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    XY = X | Y,
    All = X | Y | Z,
}
