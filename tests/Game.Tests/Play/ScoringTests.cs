/*
 * Pins the amounts a game pays: card matches, run milestones, the time bonus, the completion bonus
 * and the doubling power-up. The tests set ranks by hand so that each play is legal, and mostly
 * call Level.Check without a frame between plays. The expected figures follow from
 * GameFixture.NewEconomy and have to change with it.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

[Collection("GameManager")]
public sealed class ScoringTests
{
    [Fact]
    public void A_run_of_six_credits_the_milestone_and_shows_one_card_match_more_from_the_sixth()
    {
        using var game = new GameFixture();
        // Seven cards for six plays: the one left over keeps the board from being won, so no
        // winning payout mixes with the figures.
        game.UseLayout(() => GameFixture.Row(7));
        game.Start();
        game.SetCurrent(2);
        for (var i = 0; i < 7; i++) GameFixture.Set(game.Slot(i), 3 + i);
        var credited = new List<int>();
        var shown = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            var before = game.Level._levelScore;
            game.Level.Check(game.Slot(i));
            credited.Add(game.Level._levelScore - before);
            // The last matching child is the newest, so this is the text shown for the play just
            // made.
            shown.Add(game.View.Board.Children.Last(c => c.Name.StartsWith("RewardCoins")).Text);
        }
        // The fifth play credits 30 where a plain match gives 10. The sixth credits 10 again,
        // though its text shows 20.
        Assert.Equal(new[] { 10, 10, 10, 10, 30, 10 }, credited);
        Assert.Equal(new[] { "+10", "+10", "+10", "+10", "+30", "Combo +20" }, shown);
        Assert.Equal(1, game.Level._streakGoalCount);
    }

    [Fact]
    public void Three_runs_of_five_complete_the_streak_goal_and_a_draw_resets_the_run()
    {
        using var game = new GameFixture();
        // Three runs of five use 15 cards, and the sixteenth keeps the game going.
        game.UseLayout(() => GameFixture.Row(16));
        game.Start();
        var next = 0;
        for (var run = 0; run < 3; run++)
        {
            game.Tap(game.DrawTop);
            Assert.Equal(0, game.Level.streakCount);
            game.SetCurrent(2);
            for (var i = 0; i < 5; i++)
            {
                var card = game.Slot(next++);
                GameFixture.Set(card, 3 + i);
                game.Level.Check(card);
            }
        }
        Assert.Equal(3, game.Level._streakGoalCount);
        Assert.True(game.Level._streakGoalCompleted);
    }

    /// <summary>
    /// Only whole elapsed seconds count, against a goal of 90 at 5 coins each: 40 leaves 50 and
    /// pays 250, 89.9 counts as 89 and pays 5, and 90 leaves nothing and misses the goal.
    /// </summary>
    [Theory]
    [InlineData(40.0, 250, true)]
    [InlineData(89.9, 5, true)]
    [InlineData(90.0, 0, false)]
    public void The_time_bonus_pays_the_whole_seconds_left(double seconds, int bonus, bool goalMet)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(2));
        game.Start();
        game.SetCurrent(2);
        GameFixture.Set(game.Slot(0), 3);
        GameFixture.Set(game.Slot(1), 4);
        game.Level.Check(game.Slot(0));
        // Falls between the first play, which starts the timer, and the winning one, so the jump
        // is the time the bonus is worked out from.
        game.Host.Clock.Jump(TimeSpan.FromSeconds(seconds));
        game.Level.Check(game.Slot(1));
        Assert.True(game.Level._hasWon);
        Assert.Equal(bonus, game.Level._speedBonus);
        Assert.Equal(goalMet, game.Level._timeGoalCompleted);
    }

    [Fact]
    public void A_win_pays_completion_and_the_unplayed_draw_cards()
    {
        using var game = new GameFixture();
        // Of 52 cards, 49 go to the board and one to the discard pile, which leaves two to draw.
        // The tap below takes one, so one is unplayed at the win and adds 20.
        game.UseLayout(() => GameFixture.Row(49));
        game.Start();
        Assert.Equal(2, game.Level._drawPile.Count);
        game.Tap(game.DrawTop);
        // Loops over a copy, because each play removes a card from the tableau.
        foreach (var card in game.Level._tableau.ToList())
        {
            game.SetCurrent(2);
            GameFixture.Set(card, 3);
            game.Level.Check(card);
        }
        Assert.True(game.Level._hasWon);
        Assert.Equal(1, game.Level._numberRemainingCards);
        Assert.Equal(1000 + 20, game.Level._completionBonus);
    }

    [Fact]
    public void Double_score_doubles_payouts_but_not_costs()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(2));
        game.Start();
        game.Level.ChangeBoard(b => b.DoubleScore = true);
        var balance = game.Player.Score;
        Assert.Equal(20, game.Level.AddScore(ScoreType.CardMatch, 10));
        Assert.Equal(-50, game.Level.AddScore(ScoreType.Undo, -50));
        // The balance moves by the undo alone; the doubled 20 is found in the level score instead.
        Assert.Equal(balance - 50, game.Player.Score);
        Assert.Equal(20, game.Level._levelScore);
    }
}
