/*
 * Holds the behaviour that each standings store has to share, whatever it keeps its data in. A
 * derived class supplies CreateStore, and the inherited tests submit points and compare the view
 * that ReadAsync returns. They use SkippableFact because CreateStore may skip a test when its
 * server is missing.
 */
using Ferrok.Leaderboard.Seasons;
using Ferrok.Leaderboard.Storage;

namespace Ferrok.Leaderboard.Tests;

/// <summary>What every store must do, run against each of them.</summary>
public abstract class StoreContractTests
{
    private static readonly Season First = new("20260302T000000Z", new DateTime(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc), new DateTime(2026, 3, 9, 0, 0, 0, DateTimeKind.Utc));
    /// <summary>
    /// Starts exactly where First ends, so the two are neighbours.
    /// </summary>
    private static readonly Season Second = new("20260309T000000Z", First.End, First.End.AddDays(7));

    /// <summary>
    /// Must return a store without any standings, since the tests expect only their own lines.
    /// </summary>
    protected abstract Task<IStandingsStore> CreateStore();

    private static string Id(int i) => $"00000000-0000-4000-8000-{i:D12}";

    [SkippableFact]
    public async Task Stored_points_only_rise_and_the_last_name_is_kept()
    {
        var store = await CreateStore();
        // The best points, 40, come second, and the last call brings 0 with the name "E". The
        // result must take its points from one call and its name from another.
        foreach (var (points, name) in new[] { (10, "A"), (40, "B"), (25, "C"), (40, "D"), (0, "E") })
            await store.SubmitAsync(First, Id(1), name, points, CancellationToken.None);

        var view = await store.ReadAsync(First, Id(1), 100, CancellationToken.None);

        Assert.Equal(new StandingLine(Id(1), "E", 40, 1), view.Own);
        Assert.Equal(view.Own, Assert.Single(view.Top));
    }

    [SkippableFact]
    public async Task The_best_lines_come_first_with_shared_ranks_and_the_own_line_is_ranked_wherever_it_stands()
    {
        var store = await CreateStore();
        int[] points = [5, 50, 30, 30, 70, 0, 30, 10];
        for (var i = 0; i < points.Length; i++)
            await store.SubmitAsync(First, Id(i), $"P{i}", points[i], CancellationToken.None);

        // Five players stand above the 10 points of Id(7): 70, 50 and three times 30. That gives
        // rank 6, although only four lines are asked for.
        var view = await store.ReadAsync(First, Id(7), 4, CancellationToken.None);
        var absent = await store.ReadAsync(First, Id(99), 4, CancellationToken.None);

        Assert.Equal([70, 50, 30, 30], view.Top.Select(l => l.Points));
        Assert.Equal([1, 2, 3, 3], view.Top.Select(l => l.Rank));
        // Only two names are compared, because the order among the three players with 30 is not
        // part of the contract.
        Assert.Equal(["P4", "P1"], view.Top.Take(2).Select(l => l.Name));
        Assert.Equal(new StandingLine(Id(7), "P7", 10, 6), view.Own);
        Assert.Null(absent.Own);
        Assert.Equal(view.Top.Select(l => l.Points), absent.Top.Select(l => l.Points));
    }

    [SkippableFact]
    public async Task Seasons_keep_separate_standings()
    {
        var store = await CreateStore();
        await store.SubmitAsync(First, Id(1), "Old", 60, CancellationToken.None);
        await store.SubmitAsync(Second, Id(1), "New", 6, CancellationToken.None);
        await store.SubmitAsync(Second, Id(2), "Other", 12, CancellationToken.None);

        var first = await store.ReadAsync(First, Id(1), 100, CancellationToken.None);
        var second = await store.ReadAsync(Second, Id(1), 100, CancellationToken.None);

        Assert.Equal(new StandingLine(Id(1), "Old", 60, 1), Assert.Single(first.Top));
        // Ada-style carry-over would show here: the 60 from the first season must not lift the 6
        // in the second.
        Assert.Equal(new StandingLine(Id(1), "New", 6, 2), second.Own);
        Assert.Equal(2, second.Top.Count);
    }

    [SkippableFact]
    public async Task Concurrent_submissions_for_one_player_settle_on_the_highest()
    {
        var store = await CreateStore();

        // The factor 7 mixes the order, so the highest value, 150, arrives at p = 43 (301 % 151)
        // with many lower ones after it. A store that reads, compares and writes in separate steps
        // could lose it.
        await Task.WhenAll(Enumerable.Range(0, 150).Select(p => store.SubmitAsync(First, Id(3), "Ada", (p * 7) % 151, CancellationToken.None)));

        var view = await store.ReadAsync(First, Id(3), 100, CancellationToken.None);
        Assert.Equal(150, view.Own!.Points);
    }
}
