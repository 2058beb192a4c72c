using BenchmarkDotNet.Attributes;
using Ferrok.LevelRunner;

namespace Ferrok.Bench;

/// <summary>
/// Whole headless games with the level runner's loop: fresh profile, deal, the bot's taps, the end
/// and the summary count, on one thread. Games per second = 1 / mean.
/// </summary>
[MemoryDiagnoser]
public class GameBenchmarks
{
    private RunnerProfile _profile = null!;
    private int _seed;

    [Params(1, 120)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup() => _profile = new RunnerProfile();

    [GlobalCleanup]
    public void Cleanup() => _profile.Dispose();

    [Benchmark]
    public int PlayOneGame() => new HeadlessGame(_profile, Level, ++_seed).Play().Taps;
}
