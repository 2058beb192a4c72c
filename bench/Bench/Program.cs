using BenchmarkDotNet.Running;

namespace Ferrok.Bench;

public static class Program
{
    /// <summary>Exits 1 when a benchmark failed (its figure would read NA), so a run in CI notices.</summary>
    public static int Main(string[] args)
    {
        var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args).ToList();
        var failed = summaries.SelectMany(s => s.Reports).Where(r => !r.Success).Select(r => r.BenchmarkCase.DisplayInfo).ToList();
        var invalid = summaries.Where(s => s.HasCriticalValidationErrors).Select(s => s.Title).ToList();
        foreach (var name in failed.Concat(invalid)) Console.Error.WriteLine($"benchmark failed: {name}");
        return failed.Count + invalid.Count > 0 ? 1 : 0;
    }
}
