/*
 * Compares OrderedResults with a plain sorted list of the same 3,000 results, both in order and in
 * the counts below a key.
 */
using Ferrok.Leaderboard.Days;

namespace Ferrok.Leaderboard.Tests;

public sealed class OrderedResultsTests
{
    /// <summary>
    /// Breaks ties on Order by ordinal user id, so that one sequence alone is right.
    /// </summary>
    private static readonly Comparer<DayResult> ByOrder = Comparer<DayResult>.Create((a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : string.CompareOrdinal(a.UserId, b.UserId));

    [Fact]
    public void Results_inserted_in_any_order_across_many_blocks_read_back_sorted_with_the_counts_below_each_key()
    {
        var random = new Random(7);
        var ordered = new OrderedResults(ByOrder);
        // These values allow only 2 × 4 × 200 = 1,600 combinations, so some results differ in
        // nothing but their id.
        var all = Enumerable.Range(0, 3000)
            .Select(i => new DayResult($"user-{i:D5}", "P", random.Next(3) > 0, random.Next(4), random.Next(0, 200) / 2.0, 0))
            .ToList();

        foreach (var result in all)
            ordered.Insert(result);

        var expected = all.Order(ByOrder).ToList();
        Assert.Equal(3000, ordered.Count);
        Assert.Equal(expected, ordered.Take(3000));
        Assert.Equal(expected.Take(100), ordered.Take(100));
        // The count is strict: results equal to the key are left out.
        foreach (var key in expected.Select(r => r.Order).Distinct().Concat([-1, long.MaxValue]))
            Assert.Equal(expected.Count(r => r.Order < key), ordered.CountBelow(key));
    }
}
