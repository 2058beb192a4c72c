/*
 * Feeds random submissions to one long-lived MemoryStandings and compares its top four, after each
 * one, with a new instance that replays the whole history.
 */
using Ferrok.Leaderboard.Storage;

namespace Ferrok.Leaderboard.Tests;

// The best lines are kept between changes; after any change they must read as if built afresh.
public sealed class MemoryStandingsTests
{
    /// <summary>
    /// Fixed seeds make a failure repeatable, and few players over 400 rounds mean that the same
    /// users submit again and again.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 30)]
    [InlineData(2, 10, 8)]
    [InlineData(3, 40, 150)]
    public void Kept_best_lines_match_fresh_standings_after_every_submission(int seed, int players, int maxPoints)
    {
        var random = new Random(seed);
        var kept = new MemoryStandings("s", maxPoints);
        var submitted = new List<(string User, string Name, int Points)>();
        for (var i = 0; i < 400; i++)
        {
            var user = $"user-{random.Next(players):D3}";
            // The upper bound of Next is exclusive, so the added one lets maxPoints itself occur.
            var submission = (user, $"name {random.Next(3)}", random.Next(maxPoints + 1));
            submitted.Add(submission);
            kept.Apply(submission.user, submission.Item2, submission.Item3);

            var fresh = new MemoryStandings("s", maxPoints);
            foreach (var (u, n, p) in submitted)
                fresh.Apply(u, n, p);
            // Asking kept on each round matters: it gives stale best lines a chance to show,
            // whereas fresh is asked only once.
            Assert.Equal(fresh.Top(4), kept.Top(4));
        }
    }
}
