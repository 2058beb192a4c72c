using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>
/// A game's winnings are the player's the moment it ends: saved then, whatever happens to the window
/// while the summary counts them up, and a video watched mid-count adds its reward to what was owed.
/// </summary>
[Collection("GameManager")]
public sealed class SummaryWinningsTests
{
    /// <summary>A row of three cleared (won), or one card played and the game ended (lost); returns the balance after the entry.</summary>
    private static int Play(GameFixture game, bool win)
    {
        game.UseLayout(() => GameFixture.Row(3));
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Start();
        var afterEntry = game.Player.Score;
        game.SetCurrent(5);
        for (var i = 0; i < 3; i++) GameFixture.Set(game.Slot(i), 6 + i);
        game.Tap(game.Slot(0));
        if (win)
        {
            game.Tap(game.Slot(1));
            game.Tap(game.Slot(2));
        }
        else
        {
            game.Level.EndGame();
        }
        return afterEntry;
    }

    [Theory]
    [InlineData(true, 2.0)] // the summary has just come up
    [InlineData(true, 3.5)] // it is counting the total
    [InlineData(false, 2.0)]
    public void The_saved_balance_holds_the_winnings_while_the_summary_counts(bool win, double into)
    {
        using var game = new GameFixture();
        var afterEntry = Play(game, win);
        var owed = afterEntry + game.Level._levelScore;
        Assert.True(game.Level._levelScore > 0);

        game.Host.RunFor(into);

        // The window closes (or the process is killed) here: the profile on the disk is what the next start reads.
        Assert.Equal(owed, game.Manager.Files.ReadPlayer()!.Score);
        Assert.Equal(owed, game.Player.Score);
        Assert.True(GameManager.ShownScore < owed);
        game.Host.RunFor(10);
        Assert.Equal(owed, GameManager.ShownScore);
        Assert.Equal(owed, game.Player.Score);
    }

    [Fact]
    public void A_video_watched_before_the_count_ends_adds_its_reward_to_all_that_was_owed()
    {
        using var game = new GameFixture();
        var afterEntry = Play(game, win: false);
        var levelScore = game.Level._levelScore;
        var reward = GameManager.IncreaseWinningAmountForAd(levelScore);
        Assert.True(reward > 0);
        game.Host.RunFor(3.5);

        game.Level.PlayIncreaseWinningsRewardVideoCallback(ShowResult.Finished);

        var owed = afterEntry + levelScore + reward;
        Assert.Equal(owed, game.Manager.Files.ReadPlayer()!.Score);
        game.Host.RunFor(10);
        Assert.Equal(owed, game.Player.Score);
        Assert.Equal(owed, GameManager.ShownScore);
    }
}
