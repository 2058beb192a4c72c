using Ferrok.Leaderboard.Seasons;

namespace Ferrok.Leaderboard.Storage;

/// <summary>Where the standings of every season live. Ties share a rank (1, 2, 2, 4).</summary>
public interface IStandingsStore
{
    /// <summary>Records a submission: the name always, the points only when higher than the stored ones.
    /// Completes once the submission is durable.</summary>
    Task SubmitAsync(Season season, string userId, string name, int points, CancellationToken cancel);

    Task<StandingsView> ReadAsync(Season season, string userId, int top, CancellationToken cancel);

    /// <summary>Whether the storage that holds this season answers (on a cluster, the node of its slot).</summary>
    Task<bool> IsHealthyAsync(Season season, CancellationToken cancel);
}
