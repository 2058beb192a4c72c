using Ferrok.Engine;

namespace Ferrok.Game.Tests.Bonus;

/// <summary>Answers integer draws from a queue (each checked against its range), then the lower bound.</summary>
public sealed class QueueRandom : IRandom
{
    private readonly Queue<int> _values;

    public QueueRandom(params int[] values) => _values = new Queue<int>(values);

    public int Range(int min, int max)
    {
        if (_values.Count == 0) return min;
        var value = _values.Dequeue();
        Assert.InRange(value, min, Math.Max(min, max - 1));
        return value;
    }

    public float Range(float min, float max) => min;
}
