/*
 * Holds the rules of ranking and of one result per player and day as tests that run against any
 * IDayStore. A derived class supplies the store through CreateStore, and each test submits results
 * and compares the ranks returned, the listed lines and the asker's own line. The tests are
 * skippable, so a derived class can skip them at run time when its store can't be reached.
 */
using Ferrok.Leaderboard.Days;

namespace Ferrok.Leaderboard.Tests;

/// <summary>What every store of the day's standings must do, run against each of them.</summary>
public abstract class DayStoreContractTests
{
    protected static readonly DateOnly Day = new(2026, 3, 3);

    /// <summary>
    /// Must give a store with no results for Day or the days on either side of it: the tests assert
    /// exact player counts and ranks on those dates.
    /// </summary>
    protected abstract Task<IDayStore> CreateStore();

    /// <summary>
    /// Pads the number to twelve digits, so ordinal order of the ids is numeric order; Id(6) ends
    /// in 000000000006.
    /// </summary>
    protected static string Id(int i) => $"00000000-0000-4000-8000-{i:D12}";

    private static DayResult Result(int i, bool cleared, int cards, double seconds) => new(Id(i), $"P{i}", cleared, cards, seconds, i);

    /// <summary>
    /// 83.48 and 83.52 both round to 83.5, so players 2 and 3 share rank 1 and player 6, at 83.6,
    /// gets rank 3. Player 1 is quicker at 50 seconds but has three cards left, so falls behind
    /// player 4 at 120. Players 0 and 5 did not clear and come last, ordered by cards before time.
    /// </summary>
    [SkippableFact]
    public async Task Cleared_comes_first_then_fewer_cards_then_the_shorter_time_to_a_tenth_and_ties_share_a_rank()
    {
        var store = await CreateStore();
        DayResult[] results =
        [
            Result(0, false, 0, 10),
            Result(1, true, 3, 50),
            Result(2, true, 0, 83.48),
            Result(3, true, 0, 83.52),
            Result(4, true, 0, 120),
            Result(5, false, 2, 5),
            Result(6, true, 0, 83.61),
        ];
        foreach (var result in results)
            await store.SubmitAsync(Day, result, CancellationToken.None);

        var view = await store.ReadAsync(Day, Id(6), 100, CancellationToken.None);

        Assert.Equal(7, view.Players);
        Assert.Equal([Id(2), Id(3), Id(6), Id(4), Id(1), Id(0), Id(5)], view.Top.Select(l => l.Result.UserId));
        Assert.Equal([1, 1, 3, 4, 5, 6, 7], view.Top.Select(l => l.Rank));
        Assert.Equal(new DayLine(results[6], 3), view.Own);
        // The array is already in id order, so sorting by id must give it back exactly. This shows
        // that the rounding serves ranking only: 83.48 is still returned as 83.48.
        Assert.Equal(results, view.Top.Select(l => l.Result).OrderBy(r => r.UserId, StringComparer.Ordinal));
    }

    [SkippableFact]
    public async Task A_submission_answers_its_rank_and_a_second_one_that_day_changes_nothing()
    {
        var store = await CreateStore();
        var first = Result(1, false, 4, 60);

        // The awaits run in the order written, and the ranks depend on it. The third submission
        // would win the day but answers null because the player already has a result; the fourth
        // gets rank 1 because the day before is counted apart.
        var ranks = new List<int?>
        {
            await store.SubmitAsync(Day, Result(2, true, 0, 30), CancellationToken.None),
            await store.SubmitAsync(Day, first, CancellationToken.None),
            await store.SubmitAsync(Day, Result(1, true, 0, 10) with { Name = "Again" }, CancellationToken.None),
            await store.SubmitAsync(Day.AddDays(-1), Result(1, true, 0, 10), CancellationToken.None),
        };

        Assert.Equal([1, 2, null, 1], ranks);
        var view = await store.ReadAsync(Day, Id(1), 100, CancellationToken.None);
        Assert.Equal(new DayLine(first, 2), view.Own);
        Assert.Equal(2, view.Players);
    }

    [SkippableFact]
    public async Task Concurrent_submissions_of_one_player_keep_exactly_one()
    {
        var store = await CreateStore();

        // WhenAll starts all sixty calls before awaiting them. Each carries different cards and
        // seconds, so the check below that the own line equals the single listed one would expose
        // a mix of two results.
        var ranks = await Task.WhenAll(Enumerable.Range(0, 60).Select(s => store.SubmitAsync(Day, Result(1, s % 2 == 0, s, s), CancellationToken.None)));

        Assert.Single(ranks, r => r is not null);
        var view = await store.ReadAsync(Day, Id(1), 100, CancellationToken.None);
        Assert.Equal(1, view.Players);
        Assert.Equal(view.Own, Assert.Single(view.Top));
    }

    /// <summary>
    /// Player i takes 10 + i seconds and so has rank i + 1, which puts player 149 at 150, outside
    /// the hundred listed. One faster result must then move that own line to 151, so a rank
    /// remembered from submission would fail.
    /// </summary>
    [SkippableFact]
    public async Task The_best_hundred_are_listed_and_the_own_line_is_ranked_fresh_wherever_it_stands()
    {
        var store = await CreateStore();
        for (var i = 0; i < 150; i++)
            await store.SubmitAsync(Day, Result(i, true, 0, 10 + i), CancellationToken.None);
        var before = await store.ReadAsync(Day, Id(149), 100, CancellationToken.None);

        await store.SubmitAsync(Day, Result(500, true, 0, 1), CancellationToken.None);
        var after = await store.ReadAsync(Day, Id(149), 100, CancellationToken.None);
        var absent = await store.ReadAsync(Day, Id(999), 100, CancellationToken.None);

        Assert.Equal(100, before.Top.Count);
        Assert.Equal(Enumerable.Range(1, 100), before.Top.Select(l => l.Rank));
        Assert.Equal(150, before.Own!.Rank);
        Assert.Equal(151, after.Own!.Rank);
        Assert.Equal((151, Id(500)), (after.Players, after.Top[0].Result.UserId));
        Assert.Null(absent.Own);
    }

    [SkippableFact]
    public async Task A_day_without_results_reads_empty()
    {
        var store = await CreateStore();
        // Stores a result on the neighbouring day for the same player, so an empty answer proves
        // that days are kept apart.
        await store.SubmitAsync(Day, Result(1, true, 0, 10), CancellationToken.None);

        var other = await store.ReadAsync(Day.AddDays(1), Id(1), 100, CancellationToken.None);

        Assert.Equal((0, 0, (DayLine?)null), (other.Players, other.Top.Count, other.Own));
    }
}
