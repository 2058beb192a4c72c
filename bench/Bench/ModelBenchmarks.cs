using BenchmarkDotNet.Attributes;
using Ferrok.LevelRunner;
using Ferrok.Solitaire.Model;

namespace Ferrok.Bench;

/// <summary>
/// Whole games on the rules model, as the level runner plays them: a fresh player, the deal, the bot's
/// moves and the end, on one thread. Games per second = 1 / mean.
/// </summary>
[MemoryDiagnoser]
public class ModelBenchmarks
{
    private LevelBook _levels = null!;
    private ModelPlayer _player = null!;
    private int _seed;

    [Params(1, 48, 120)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        using var profile = new RunnerProfile();
        _player = RunnerPlayers.Fresh(profile);
        _levels = LevelBook.FromContent();
        _levels.Setup(Level);
    }

    [Benchmark]
    public int PlayOneGame() => new ModelGame(_levels.Setup(Level), _player.Copy(), ++_seed).Play().Taps;
}
