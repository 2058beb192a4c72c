using BenchmarkDotNet.Attributes;
using Ferrok.LevelRunner;

namespace Ferrok.Bench;

/// <summary>
/// Whole headless games with the level runner's loop: fresh profile, deal, the bot's taps, the end
/// and the summary count, on one thread. Games per second = 1 / mean. The runner's simulation plays
/// on one shared view; a game on a view of its own adds the building of the view.
/// </summary>
[MemoryDiagnoser]
public class GameBenchmarks
{
    private RunnerProfile _profile = null!;
    private RunnerTable _table = null!;
    private int _seed;

    [Params(1, 120)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _profile = new RunnerProfile();
        _table = new RunnerTable(_profile);
    }

    [GlobalCleanup]
    public void Cleanup() => _profile.Dispose();

    [Benchmark]
    public int PlayOneGame() => new HeadlessGame(_table, Level, ++_seed).Play().Taps;

    [Benchmark]
    public int PlayOneGameOnNewView() => new HeadlessGame(_profile, Level, ++_seed).Play().Taps;
}
