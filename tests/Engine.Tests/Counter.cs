namespace Ferrok.Engine.Tests;

/// <summary>Counts calls of a callback.</summary>
public sealed class Counter
{
    public int Count { get; private set; }

    public void Hit() => Count++;
}
