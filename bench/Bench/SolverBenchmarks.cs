using BenchmarkDotNet.Attributes;
using Ferrok.LevelRunner;
using Ferrok.Solitaire;

namespace Ferrok.Bench;

/// <summary>
/// The deal solver on real deals of the game: each set is dealt by the controller on the runner's
/// headless table (level 16 deals the 28-card tableau of the first layout with a chain and a bonus card, level 60 thirty cards) and taken over by the adapter; one operation
/// solves one deal, so the mean is the time of one answer, winnable, unwinnable or out of budget.
/// </summary>
[MemoryDiagnoser]
public class SolverBenchmarks
{
    private const int Deals = 64;
    private SolverDeal[] _deals = Array.Empty<SolverDeal>();

    [Params(16, 60)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        using var profile = new RunnerProfile();
        var table = new RunnerTable(profile);
        _deals = Enumerable.Range(1, Deals).Select(seed =>
        {
            var game = new HeadlessGame(table, Level, seed);
            game.Deal();
            return SolverDealAdapter.FromGame(game.Level);
        }).ToArray();
        var results = _deals.Select(d => DealSolver.Solve(d)).ToList();
        Console.WriteLine($"// level {Level}: {_deals[0].Tableau.Count} tableau cards; winnable {results.Count(r => r.Verdict == SolverVerdict.Winnable)}, " +
            $"unwinnable {results.Count(r => r.Verdict == SolverVerdict.Unwinnable)}, unknown {results.Count(r => r.Verdict == SolverVerdict.Unknown)} of {Deals}; " +
            $"nodes mean {results.Average(r => r.Nodes):0}, max {results.Max(r => r.Nodes)}");
    }

    [Benchmark(OperationsPerInvoke = Deals)]
    public int SolveOneDeal()
    {
        var nodes = 0;
        foreach (var deal in _deals) nodes += DealSolver.Solve(deal).Nodes;
        return nodes;
    }
}
