/*
 * Collects one worker's request times in stopwatch ticks without locking, so each instance belongs
 * to a single worker until Report merges them all after the run.
 */
using System.Globalization;

namespace Ferrok.LeaderboardLoad;

/// <summary>Latencies of one worker, merged at the end into the run's figures.</summary>
internal sealed class Latencies
{
    private readonly List<long> _ticks = new(1 << 16);

    public int Errors { get; set; }

    public void Add(long ticks) => _ticks.Add(ticks);

    public static string Report(string label, IReadOnlyList<Latencies> workers, TimeSpan elapsed, int instances = 1)
    {
        var all = workers.SelectMany(w => w._ticks).Order().ToArray();
        var errors = workers.Sum(w => w.Errors);
        static string PerInstance(double rate, int instances) => instances > 1 ? string.Create(CultureInfo.InvariantCulture, $" ({rate / instances:F0} /s each)") : "";
        // Takes the sample at the quantile's place in the sorted array: of 1000 samples, p50 reads
        // index 500 and max would read 1000, so it is capped at 999.
        double Ms(double quantile) => all.Length == 0 ? 0 : all[Math.Min(all.Length - 1, (int)(quantile * all.Length))] * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        return string.Create(CultureInfo.InvariantCulture,
            $"{label,-22} {all.Length / elapsed.TotalSeconds,10:F0} /s{PerInstance(all.Length / elapsed.TotalSeconds, instances)}   p50 {Ms(0.50),6:F2} ms   p99 {Ms(0.99),6:F2} ms   max {Ms(1.0),7:F2} ms   errors {errors}");
    }
}
