/*
 * Checks what happens when a game ends: the records and the save, the counting of winnings into
 * the balance, and leaving the summary by its buttons. Most tests start from WinOneCardGame, which
 * returns straight after the winning play, so the ending itself only unfolds as the test runs the
 * host. That gap lets a test read the balance before the winnings reach it. The last test loses a
 * game instead and adds a reward video.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

[Collection("GameManager")]
public sealed class EndGameTests
{
    /// <summary>
    /// Wins by playing a Three of Clubs on a Two, the only card on the board. It calls Check
    /// directly and runs no host time afterwards, so callers decide how far the ending gets.
    /// </summary>
    private static GameFixture WinOneCardGame(int level = 3)
    {
        var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(1));
        game.Start(level);
        game.SetCurrent(2);
        GameFixture.Set(game.Slot(0), 3, SuitType.Clubs);
        game.Level.Check(game.Slot(0));
        return game;
    }

    [Fact]
    public void A_won_game_is_recorded_and_saved()
    {
        var quest = new Quest { QuestType = QuestType.NumberOfCards, Suit = SuitType.Clubs, Total = 5 };
        using var game = WinOneCardGame();
        // Set after the winning play, yet the quest still counts one card, so quest progress is
        // taken during the second that follows and not by Check.
        game.Player.ActiveQuests = new List<Quest> { quest };
        game.Host.RunFor(1);
        Assert.True(game.Level._gameEnded);
        Assert.Equal(1, game.Player.GamesWon);
        Assert.Equal(3, game.Player.CompletedLevel);
        Assert.Equal(1, game.Player.GamesPlayedForBonus);
        Assert.Equal(1, quest.NumberCompleted);
        var stats = GameManager.GetPlayerLevelStats(game.Player.CurrentWorld, 3);
        Assert.True(stats.CompletionGoal);
        Assert.Equal(game.Level._levelScore, stats.HighScore);
        // Read back from the stored file, which shows the result was written and not only changed
        // in memory.
        var saved = game.Manager.Files.ReadPlayer()!;
        Assert.Equal(1, saved.GamesWon);
        Assert.Equal(3, saved.CompletedLevel);
    }

    [Fact]
    public void The_summary_counts_the_winnings_into_the_balance_exactly()
    {
        using var game = WinOneCardGame();
        // Both amounts are read before any time runs. The balance must end at exactly their sum,
        // however many steps the count takes.
        var before = game.Player.Score;
        var winnings = game.Level._levelScore;
        Assert.True(winnings > 0);
        game.Host.RunFor(12);
        Assert.True(game.Level.isLevelCountComplete);
        Assert.Equal(before + winnings, game.Player.Score);
        Assert.Equal($"{SummaryLookTests.CoinsWon} {AmountText.Of(winnings)}", game.View.TotalText.Text);
    }

    [Fact]
    public void Ending_twice_records_the_game_once()
    {
        using var game = WinOneCardGame();
        // The win is already ending the game by itself; this second call must not add another
        // played or won game.
        game.Level.EndGame();
        game.Host.RunFor(1);
        Assert.Equal(1, game.Player.GamesPlayedForBonus);
        Assert.Equal(1, game.Player.GamesWon);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void Leaving_after_a_win_advances_the_level_only_for_next(bool next, int level)
    {
        using var game = WinOneCardGame();
        game.Host.RunFor(3);
        if (next) game.Level.NextLevel();
        else game.Level.LoadMenu();
        // A second button press after the first choice. The single entry in Destinations shows it
        // is ignored, so next still leads from level 3 to 4 and the menu leaves it at 3.
        game.Level.LoadMenu();
        game.Host.RunFor(2);
        Assert.Equal(level, game.Player.CurrentLevel);
        Assert.Equal(3, game.Player.PreviousLevel);
        Assert.Equal(new[] { next ? GameDestination.NextGame : GameDestination.LevelMap }, game.Destinations);
        Assert.False(game.Level._isPlayGame);
        Assert.Empty(game.Level.CardObjects);
    }

    /// <summary>
    /// The delay runs from the moment the summary appears, so the cases leave before, during and
    /// after the count.
    /// </summary>
    [Theory]
    [InlineData(0.1, "next")]
    [InlineData(0.1, "menu")]
    [InlineData(4.0, "replay")] // the total is half counted
    [InlineData(6.0, "next")]   // every count is over
    public void Leaving_the_summary_early_credits_the_uncounted_winnings_once_before_saving(double after, string button)
    {
        using var game = WinOneCardGame();
        var before = game.Player.Score;
        var winnings = game.Level._levelScore;
        Assert.True(game.Host.RunUntil(() => game.View.SummaryView.ActiveSelf, 3));
        game.Host.RunFor(after);

        if (button == "next") game.Level.NextLevel();
        else if (button == "replay") game.Level.ReplayLevel();
        else game.Level.LoadMenu();

        // The full sum is due at once in memory and on disk, and the ten seconds afterwards show
        // that a count still under way adds nothing more.
        Assert.Equal(before + winnings, game.Player.Score);
        Assert.Equal(before + winnings, game.Manager.Files.ReadPlayer()!.Score);
        game.Host.RunFor(10);
        Assert.Equal(before + winnings, game.Player.Score);
    }

    [Theory]
    [InlineData(false, 90, 500)]
    [InlineData(true, 180, 1000)] // double coins doubles the video's reward as well
    public void After_a_lost_games_video_every_amount_in_the_total_has_its_own_line(bool doubleCoins, int bonus, int video)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(2));
        game.Start();
        game.Level.ChangeBoard(b => b.DoubleScore = doubleCoins);
        var card = game.Slot(0);
        GameFixture.Set(card, 90, SuitType.Bonus);
        game.Tap(card);
        // Read after the bonus card was collected but before the game ends, so the final sum shows
        // that its prize is paid by the summary and not by the tap.
        var before = game.Player.Score;
        game.Level.EndGame();
        game.Host.RunFor(6);

        game.Level.PlayIncreaseWinningsRewardVideoCallback(ShowResult.Finished);
        game.Host.RunFor(3);

        var lines = new[] { game.View.CompletionText, game.View.SpeedText, game.View.BonusText, game.View.VideoRewardText! };
        // Takes the last word of each line as its amount and allows thousands separators. Without
        // double coins the lines are 0, 0, 90 and 500, so the total is 590; with it they are 0, 0,
        // 180 and 1000, so 1180.
        Assert.Equal(new[] { 0, 0, bonus, video }, lines.Select(l => int.Parse(l.Text!.Split(' ')[^1], System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture)));
        Assert.True(game.View.VideoRewardText!.ActiveSelf);
        Assert.Equal($"{SummaryLookTests.CoinsWon} {AmountText.Of(bonus + video)}", game.View.TotalText.Text);
        Assert.Equal(before + bonus + video, game.Player.Score);
    }
}
