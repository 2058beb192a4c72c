/*
 * Plays a one-card win with the leaderboard on and off and watches the three marks: empty at the
 * start, trophies for goals met, empty again in the next game. LeaderboardIsEnabled is static, so
 * the shared collection matters: xUnit does not run its classes in parallel with one another.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>The summary's leaderboard marks beside the goal stars.</summary>
[Collection("GameManager")]
public sealed class SummaryLeaderboardMarkTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MarksShowOnlyWhileTheLeaderboardTakesPartAndTakeTheTrophyForEachGoalMet(bool leaderboard)
    {
        using var game = new GameFixture();
        // Set before Start, since the marks are already checked right after the deal.
        GameManager.LeaderboardIsEnabled = leaderboard;
        game.UseLayout(() => GameFixture.Row(1));
        game.Start(3);
        Assert.Equal(new[] { leaderboard, leaderboard, leaderboard }, game.View.LeaderboardGoalPictures.Select(m => m.ActiveSelf));
        Assert.All(game.View.LeaderboardGoalPictures, m => Assert.Equal(game.View.EmptyNote, m.Picture));

        game.SetCurrent(2);
        // A 3 on the 2 clears the only slot, which wins at once but makes a streak of just one.
        GameFixture.Set(game.Slot(0), 3, SuitType.Clubs);
        game.Level.Check(game.Slot(0));
        game.Host.RunFor(2);

        // Completion and speed were met at once; the streak goal was not.
        var trophy = game.View.LeaderboardCompleted;
        // The pictures change even with the leaderboard off; only the visibility below differs.
        Assert.Equal(new[] { trophy, trophy, game.View.EmptyNote }, game.View.LeaderboardGoalPictures.Select(m => m.Picture));
        Assert.Equal(new[] { leaderboard, leaderboard, leaderboard }, game.View.LeaderboardGoalPictures.Select(m => m.ActiveSelf));

        // The next game starts from empty marks.
        game.Start(4);
        Assert.All(game.View.LeaderboardGoalPictures, m => Assert.Equal(game.View.EmptyNote, m.Picture));
    }
}
