using BenchmarkDotNet.Running;

namespace Ferrok.Bench;

public static class Program
{
    /// <summary>Exits 1 when a benchmark failed (its figure would read NA), so a run in CI notices, and 2 when nothing could run.</summary>
    public static int Main(string[] args)
    {
        var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args).ToList();
        // Options it does not know, or a filter that matches nothing, run no benchmark at all.
        if (summaries.Count == 0 && !args.Any(a => a is "--help" or "-h" or "--list" or "--info" or "--version"))
        {
            Console.Error.WriteLine("usage: Bench [BenchmarkDotNet options]   (--help lists them; --filter '*' runs every benchmark)");
            return 2;
        }
        var failed = summaries.SelectMany(s => s.Reports).Where(r => !r.Success).Select(r => r.BenchmarkCase.DisplayInfo).ToList();
        var invalid = summaries.Where(s => s.HasCriticalValidationErrors).Select(s => s.Title).ToList();
        foreach (var name in failed.Concat(invalid)) Console.Error.WriteLine($"benchmark failed: {name}");
        return failed.Count + invalid.Count > 0 ? 1 : 0;
    }
}
