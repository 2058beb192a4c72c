using BenchmarkDotNet.Attributes;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Bench;

/// <summary>Reading the 200 levels of world 1 and linking each to its economy, as the game does at start.</summary>
[MemoryDiagnoser]
public class ContentBenchmarks
{
    [GlobalSetup]
    public void Setup() => ResourceHelper.Content = Resources.NextToProgram();

    [Benchmark]
    public int LoadLevelsWithEconomies()
    {
        var catalog = new LevelCatalog();
        catalog.Load();
        return catalog.Levels!.Count;
    }
}
