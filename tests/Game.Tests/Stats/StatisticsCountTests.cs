/*
 * Checks the arithmetic of the statistics on plain objects, without GameManager or files, so no
 * shared collection is needed. PlayerStatistics.Record takes finished games one after another and
 * moves the stored counts. StatisticsFigures.Of then derives what is displayed, namely the win
 * rate from those counts and the stars from the profile, and StatisticsScreen.Lines turns the
 * figures into text.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Stats;

public sealed class StatisticsCountTests
{
    private static FinishedGame Won(int streak = 0, int coins = 0) => new(true, streak, coins);
    private static FinishedGame Lost(int streak = 0, int coins = 0) => new(false, streak, coins);

    // games in order; then played, won, current run, best run, best streak, coins won
    public static TheoryData<FinishedGame[], int, int, int, int, int, long> Runs => new()
    {
        { Array.Empty<FinishedGame>(), 0, 0, 0, 0, 0, 0 },
        { new[] { Lost(3, 40) }, 1, 0, 0, 0, 3, 40 },
        { new[] { Won(5, 1000), Won(2, 500), Lost(7, 0) }, 3, 2, 0, 2, 7, 1500 },
        { new[] { Won(), Won(), Won(), Lost(), Won(9, 10), Won() }, 6, 5, 2, 3, 9, 10 },
        { new[] { Won(4), Lost(12), Won(4) }, 3, 2, 1, 1, 12, 0 },
        // A game that cost more than it paid counts nothing off the coins won.
        { new[] { Won(1, 300), Lost(0, -200) }, 2, 1, 0, 1, 1, 300 },
    };

    /// <summary>
    /// In the row with six games the winning run goes 1, 2, 3, 0, 1, 2, so the current run is 2 and
    /// the best 3. Streaks and coins count for lost games too: a single loss with 3 and 40 gives a
    /// best streak of 3 and 40 coins.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_finished_game_moves_the_counts(FinishedGame[] games, int played, int won, int current, int best, int streak, long coins)
    {
        var stats = new PlayerStatistics();
        // The order matters, because a loss resets the current run that later wins build on.
        foreach (var game in games) stats.Record(game);
        Assert.Equal((played, won, current, best, streak, coins),
            (stats.GamesPlayed, stats.GamesWon, stats.CurrentWinRun, stats.BestWinRun, stats.BestStreak, stats.TotalCoinsWon));
    }

    [Fact]
    public void Counts_at_their_limit_stay_there()
    {
        // BestWinRun is left at 0 on purpose, and the coins are 5 short of the limit, so adding
        // 100 would wrap round to a negative number if it were not held.
        var stats = new PlayerStatistics { GamesPlayed = int.MaxValue, GamesWon = int.MaxValue, CurrentWinRun = int.MaxValue, TotalCoinsWon = long.MaxValue - 5 };
        stats.Record(Won(1, 100));
        Assert.Equal(int.MaxValue, stats.GamesPlayed);
        // Reaching the limit from 0 shows that the current run was held there and then taken over
        // as the best.
        Assert.Equal(int.MaxValue, stats.BestWinRun);
        Assert.Equal(long.MaxValue, stats.TotalCoinsWon);
    }

    /// <summary>
    /// Halves round up: 1 of 8 is 12.5 and gives 13, where rounding to even would give 12, and 1 of
    /// 200 is 0.5 and gives 1. More wins than games, 5 of 2, is held at 100. With no games there is
    /// nothing to divide by, so the rate is null.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(1, 1, 100)]
    [InlineData(3, 2, 67)]
    [InlineData(8, 1, 13)]
    [InlineData(200, 1, 1)]
    [InlineData(2, 5, 100)]
    public void The_win_rate_is_a_whole_percentage_and_absent_before_the_first_game(int played, int won, int? percent)
    {
        // The win rate needs only the counts, so no profile is passed.
        var figures = StatisticsFigures.Of(new PlayerStatistics { GamesPlayed = played, GamesWon = won }, null);
        Assert.Equal(percent, figures.WinRatePercent);
        var line = StatisticsScreen.Lines(figures).Single(l => l.Label == "Win rate");
        Assert.Equal(percent == null ? StatisticsScreen.NoGamesYet : percent + "%", line.Value);
    }

    [Fact]
    public void Stars_and_levels_with_all_three_goals_come_from_the_profile()
    {
        var player = new PlayerInfo();
        player.Worlds.Add(World(1, Level(1, true, true, true), Level(2, true, false, true), Level(3, false, false, false)));
        player.Worlds.Add(World(2, Level(26, true, true, true), Level(27, true, false, false)));
        var figures = StatisticsFigures.Of(new PlayerStatistics(), player);
        // One star for each goal met, level by level over both worlds: 9 in all.
        Assert.Equal(3 + 2 + 0 + 3 + 1, figures.Stars);
        // Only levels 1 and 26 have all three goals.
        Assert.Equal(2, figures.LevelsWithAllGoals);
    }

    private static WorldStats<LevelStats> World(int number, params LevelStats[] levels)
    {
        var world = new WorldStats<LevelStats> { WorldNumber = number };
        world.Levels.AddRange(levels);
        return world;
    }

    /// <summary>
    /// The three flags are the completion, streak and time goals, in that order.
    /// </summary>
    private static LevelStats Level(int number, bool completed, bool streak, bool time) =>
        new() { LevelNumber = number, CompletionGoal = completed, StreakGoalCompleted = streak, TimeGoalCompleted = time };
}
