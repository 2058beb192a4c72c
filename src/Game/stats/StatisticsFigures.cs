namespace Ferrok.Solitaire;

/// <summary>Everything the statistics dialog shows, worked out from the counts and the profile's level results.</summary>
public sealed record StatisticsFigures(
    int GamesPlayed,
    int GamesWon,
    int CurrentWinRun,
    int BestWinRun,
    int BestStreak,
    long TotalCoinsWon,
    int Stars,
    int LevelsWithAllGoals)
{
    /// <summary>Before any game: every figure zero.</summary>
    public static StatisticsFigures None { get; } = new(0, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>Won games as a whole percentage of played ones; null before the first game.</summary>
    public int? WinRatePercent => GamesPlayed <= 0 ? null : (int)Math.Round(100.0 * Math.Clamp(GamesWon, 0, GamesPlayed) / GamesPlayed, MidpointRounding.AwayFromZero);

    public static StatisticsFigures Of(PlayerStatistics counts, PlayerInfo? player)
    {
        var levels = player?.Worlds.Where(w => w?.Levels != null).SelectMany(w => w.Levels).Where(l => l != null).ToList() ?? new List<LevelStats>();
        return new StatisticsFigures(
            counts.GamesPlayed,
            counts.GamesWon,
            counts.CurrentWinRun,
            counts.BestWinRun,
            counts.BestStreak,
            counts.TotalCoinsWon,
            levels.Sum(l => l.CompletedGoals),
            levels.Count(l => l.CompletedGoals == 3));
    }
}
