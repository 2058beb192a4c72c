/*
 * Plays tiny layouts on a real level through GameFixture, by setting cards, tapping them and
 * letting game time run, then checks what the finished games added to the statistics. One test
 * follows a win and a loss into both the memory and the file. The other checks which run of cards
 * counts when a game has several. The statistics are static GameManager state, hence the shared
 * collection.
 */
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Stats;

/// <summary>The card game counts each finished game into the statistics, once, and writes them.</summary>
[Collection("GameManager")]
public sealed class FinishedGameStatisticsTests
{
    // A row of three cards played 3, 4, 5 on a 2: a won game with a run of three.
    private static void WinRowOfThree(GameFixture game, int level = 3)
    {
        game.Start(level);
        // With a 2 showing, the 3, 4 and 5 are each one higher than the card before, so the three
        // taps make an unbroken run that clears the row.
        game.SetCurrent(2);
        for (var i = 0; i < 3; i++) GameFixture.Set(game.Slot(i), 3 + i, SuitType.Clubs);
        for (var i = 0; i < 3; i++) game.Tap(game.Slot(i));
        game.Host.RunFor(1);
    }

    [Fact]
    public void A_won_game_then_a_lost_one_update_the_figures_and_the_file()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));

        WinRowOfThree(game);
        Assert.True(game.Level._hasWon);
        // The score is taken before the replay starts another game; as the first game counted, it
        // must equal the whole coin total.
        var coins = game.Level._levelScore;
        Assert.True(coins > 0);
        var figures = GameManager.StatisticsFigures();
        Assert.Equal((1, 1, 1, 1, 3, (long)coins), (figures.GamesPlayed, figures.GamesWon, figures.CurrentWinRun, figures.BestWinRun, figures.BestStreak, figures.TotalCoinsWon));
        Assert.True(figures.Stars >= 1);

        // The next game is given up with no card played: lost, the winning run back to zero.
        game.Host.RunFor(3);
        game.Level.ReplayLevel();
        game.Host.RunFor(2);
        game.Start(3);
        game.Level.EndGame();
        // The second call must not count the game again: the file is expected to hold 2 games
        // played, not 3.
        game.Level.EndGame();
        game.Host.RunFor(1);
        Assert.False(game.Level._hasWon);

        var saved = StatisticsFile.Read(game.Manager.Folder.Path);
        // The loss resets only the current winning run. The best winning run of 1 and the best
        // streak of 3 remain from the first game.
        Assert.Equal((2, 1, 0, 1, 3), (saved.GamesPlayed, saved.GamesWon, saved.CurrentWinRun, saved.BestWinRun, saved.BestStreak));
        Assert.Equal(saved.GamesPlayed, GameManager.Statistics.GamesPlayed);
    }

    [Fact]
    public void The_longest_run_of_a_game_is_counted_not_the_last()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(4));
        game.Start(3);
        game.SetCurrent(2);
        GameFixture.Set(game.Slot(0), 3);
        GameFixture.Set(game.Slot(1), 4);
        // The 9 does not fit on the 4, so the run from the 2 ends after two cards.
        GameFixture.Set(game.Slot(2), 9);
        GameFixture.Set(game.Slot(3), 10);
        game.Tap(game.Slot(0));
        game.Tap(game.Slot(1));
        // Drawing a card breaks the run at 2.
        game.Tap(game.DrawTop);
        game.Host.RunFor(1);
        // An 8 lets the 9 be played and starts a second run, which stands at 1 when the game ends.
        // The 10 stays on the table, so the game is lost.
        game.SetCurrent(8);
        game.Tap(game.Slot(2));
        game.Host.RunFor(1);
        Assert.Equal(1, game.Level.streakCount);
        game.Level.EndGame();
        game.Host.RunFor(1);
        // The current streak is 1 here, so a 2 can only come from the longest run; it counts
        // although the game was lost.
        Assert.Equal(2, GameManager.Statistics.BestStreak);
        Assert.Equal(0, GameManager.Statistics.GamesWon);
    }
}
