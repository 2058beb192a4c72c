using Ferrok.Engine;

namespace Ferrok.LevelRunner;

/// <summary>
/// The scene's random source for games that share one scene: it remembers the draws made while the
/// view was built and, restarted with a seed, repeats them on the new generator, so every game
/// draws from the state a freshly built view would leave with that seed.
/// </summary>
public sealed class ReplayRandom : IRandom
{
    private readonly List<(int Min, int Max, float FloatMin, float FloatMax, bool IsFloat)> _prelude = new();
    private RandomSource _source;
    private bool _recording = true;

    public ReplayRandom(int seed) => _source = new RandomSource(seed);

    public int Range(int min, int max)
    {
        if (_recording) _prelude.Add((min, max, 0, 0, false));
        return _source.Range(min, max);
    }

    public float Range(float min, float max)
    {
        if (_recording) _prelude.Add((0, 0, min, max, true));
        return _source.Range(min, max);
    }

    /// <summary>The draws so far are the build's; later ones are the game's.</summary>
    public void EndPrelude() => _recording = false;

    public void Restart(int seed)
    {
        _source = new RandomSource(seed);
        foreach (var draw in _prelude)
        {
            if (draw.IsFloat) _source.Range(draw.FloatMin, draw.FloatMax);
            else _source.Range(draw.Min, draw.Max);
        }
    }
}
