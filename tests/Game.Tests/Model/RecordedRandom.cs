using Ferrok.Engine;

namespace Ferrok.Game.Tests.Model;

/// <summary>
/// The view's random source, with every draw written down; <see cref="Replay"/> hands the same draws to a
/// second player in the same order and fails on a draw of another kind or range, so both must ask alike.
/// </summary>
public sealed class RecordedRandom(int seed) : IRandom
{
    private readonly RandomSource _source = new(seed);

    // A double holds every int drawn exactly (a deal's seed goes beyond a float's 24 bits).
    public List<(bool IsFloat, float Min, float Max, double Value)> Draws { get; } = new();

    public int Range(int min, int max)
    {
        var value = _source.Range(min, max);
        Draws.Add((false, min, max, value));
        return value;
    }

    public float Range(float min, float max)
    {
        var value = _source.Range(min, max);
        Draws.Add((true, min, max, value));
        return value;
    }

    public IRandom Replay(int from) => new Replayer(this, from);

    private sealed class Replayer(RecordedRandom recorded, int next) : IRandom
    {
        public int Range(int min, int max) => (int)Take(false, min, max);

        public float Range(float min, float max) => (float)Take(true, min, max);

        private double Take(bool isFloat, float min, float max)
        {
            var draws = recorded.Draws;
            if (next >= draws.Count) throw new InvalidOperationException($"draw {next} ({min}, {max}) was never made by the view");
            var draw = draws[next];
            if (draw.IsFloat != isFloat || draw.Min != min || draw.Max != max)
                throw new InvalidOperationException($"draw {next}: the view drew ({draw.Min}, {draw.Max}), the model asks ({min}, {max})");
            next++;
            return draw.Value;
        }
    }
}
