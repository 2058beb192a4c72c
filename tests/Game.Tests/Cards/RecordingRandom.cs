using Ferrok.Engine;

namespace Ferrok.Game.Tests.Cards;

/// <summary>Records every integer draw and answers with its lower bound.</summary>
public sealed class RecordingRandom : IRandom
{
    public List<(int Min, int Max)> Draws { get; } = new();

    public int Range(int min, int max)
    {
        Draws.Add((min, max));
        return min;
    }

    public float Range(float min, float max) => min;
}
