/*
 * Checks that covering a running game freezes its countdowns, time goal and motion, and that
 * uncovering resumes them from the same point. CoveredGame deals a bomb and a plain card, and
 * Cover and Uncover switch either a sponsor video or the pause. The host keeps running while
 * covered, so a test can let far more time pass than the game may count. The last tests cover when
 * a pause is refused and how ending the game lifts it.
 */
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Pause;

[Collection("GameManager")]
public sealed class CoveredGameTests
{
    [Theory]
    [InlineData(Covering.Video)]
    [InlineData(Covering.Pause)]
    public void Bomb_countdowns_and_the_time_goal_stand_still_while_covered_and_go_on_where_they_stood(Covering how)
    {
        using var covered = new CoveredGame();
        // After 5.5 s of play the 90 s goal has about 84.5 s left and reads 1:25, while the bomb
        // reads 24.
        covered.Host.RunFor(5.5);
        var bombText = covered.BombText;
        var timeText = covered.TimeText;
        Assert.Equal("24", bombText);
        Assert.Equal("1:25", timeText);

        covered.Cover(how);
        // Longer than the bomb has left, so a countdown that ran on under the cover would explode
        // here.
        covered.Host.RunFor(40);
        Assert.False(covered.Bomb.HasBombExploded);
        Assert.False(covered.Level._gameEnded);
        Assert.Equal(bombText, covered.BombText);
        Assert.Equal(timeText, covered.TimeText);

        covered.Uncover(how);
        covered.Host.RunFor(10);
        Assert.Equal("14", covered.BombText);
        Assert.Equal("1:15", covered.TimeText);
        // Play time is now 5.5 + 10 + 14 = 29.5 s; one more second makes 30.5. The bomb must go
        // off between the two, with the 40 covered seconds left out.
        covered.Host.RunFor(14);
        Assert.False(covered.Bomb.HasBombExploded);
        covered.Host.RunFor(1);
        Assert.True(covered.Bomb.HasBombExploded);
    }

    [Fact]
    public void A_win_after_a_pause_is_timed_without_the_pause()
    {
        using var covered = new CoveredGame();
        var game = covered.Game;
        // Hides the bomb so that its countdown does not interfere with a test of the time goal.
        covered.Bomb.ShowBomb(false);
        covered.Host.RunFor(4);
        covered.Cover(Covering.Pause);
        covered.Host.RunFor(60);
        covered.Uncover(Covering.Pause);
        covered.Host.RunFor(6);

        // With 2 as the current card, 3 and then 4 can be played in turn, which empties the
        // two-card tableau and wins.
        game.SetCurrent(2);
        GameFixture.Set(game.Slot(0), 3);
        GameFixture.Set(game.Slot(1), 4);
        game.Tap(game.Slot(0));
        game.Tap(game.Slot(1));

        Assert.True(covered.Level._hasWon);
        Assert.True(covered.Level._timeGoalCompleted);
        // 90 s goal, 10 s played (the 60 s of pause do not count), 5 coins a second left.
        Assert.Equal(80 * 5, covered.Level._speedBonus);
    }

    [Fact]
    public void Motion_in_game_time_holds_under_the_pause_and_lands_after_it()
    {
        using var covered = new CoveredGame();
        var game = covered.Game;
        game.SetCurrent(4);
        var card = game.Slot(1);
        GameFixture.Set(card, 5);
        game.Tap(card);
        // Short enough to catch the card between its slot and the discard pile. The position is
        // read after the pause begins, so it is the one that must hold.
        covered.Host.RunFor(0.3);
        covered.Cover(Covering.Pause);
        var midFlight = card.Object.Position;
        covered.Host.RunFor(5);
        Assert.Equal(midFlight, card.Object.Position);

        covered.Uncover(Covering.Pause);
        covered.Host.RunFor(2);
        Assert.NotEqual(midFlight, card.Object.Position);
        Assert.Equal(covered.Level._discardPostion.X, card.Object.Position.X, 3);
    }

    [Fact]
    public void The_pause_does_not_open_over_a_sponsor_video_or_after_the_game_ended()
    {
        using var covered = new CoveredGame();
        covered.Cover(Covering.Video);
        covered.Level.Pause();
        Assert.False(covered.Level.IsPaused);
        covered.Uncover(Covering.Video);

        covered.Level.EndGame();
        covered.Level.Pause();
        Assert.False(covered.Level.IsPaused);
        Assert.Equal(1f, covered.Host.Clock.TimeScale);
    }

    [Fact]
    public void Ending_the_game_while_paused_lifts_the_pause()
    {
        using var covered = new CoveredGame();
        covered.Cover(Covering.Pause);

        // The pause is still on and Resume is not called, so ending the game has to restore the
        // time scale itself.
        covered.Level.EndGame();
        covered.Host.RunFor(1.5);

        Assert.False(covered.Level.IsPaused);
        Assert.Equal(1f, covered.Host.Clock.TimeScale);
        Assert.True(covered.Game.View.SummaryView.ActiveSelf);
    }

}
