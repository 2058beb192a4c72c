namespace Ferrok.Engine;

/// <summary>A seedable uniform generator; the same seed replays the same game.</summary>
// The one place that draws from System.Random.
#pragma warning disable RS0030
public sealed class RandomSource : IRandom
{
    private readonly Random _random;

    public RandomSource() => _random = new Random();

    public RandomSource(int seed) => _random = new Random(seed);

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble is in [0, 1); scaling by the next float above 1 lets max itself come out.
        var t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }
}
#pragma warning restore RS0030
