/*
 * Checks how a level button on the map turns the profile and the leaderboard state into its face,
 * number, stars and glow, and how it answers taps. Each test builds a map through MapFixture,
 * finds a button with ButtonOf, changes static state or taps it, and advances the headless host so
 * that the button can react. GameManager and the delegates on LevelButton are static, so tests
 * that replace those delegates restore them in a finally block, and the class runs in the
 * GameManager collection.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Maps;

[Collection("GameManager")]
public class LevelButtonTests
{
    // Completed 10, playing 8 (a replay): 8 is current, up to 11 open, 12 and above locked.
    [Theory]
    [InlineData(8, "LevelBadge_Current", true, true)]
    [InlineData(1, "LevelBadge", true, false)]
    [InlineData(7, "LevelBadge", true, false)]
    [InlineData(9, "LevelBadge", true, false)]
    [InlineData(11, "LevelBadge", true, false)]
    [InlineData(12, "LevelBadge_Locked", false, false)]
    [InlineData(25, "LevelBadge_Locked", false, false)]
    public void FaceInteractivityNumberAndGlowFollowTheProfile(int level, string face, bool open, bool current)
    {
        using var f = new MapFixture(completedLevel: 10, currentLevel: 8);
        var button = f.LevelMap().ButtonOf(level)!;

        Assert.Equal(face, button.ButtonFace!.Picture);
        Assert.Equal(open, button.PlayLevelButton!.Interactable);
        // The number is hidden on a locked button, but its text is still set, as the next
        // assertion checks for both cases.
        Assert.Equal(open, button.ButtonText!.ActiveSelf);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), button.ButtonText.Text);
        Assert.Equal(current, button.SwirlEffect!.ActiveSelf);
        Assert.Equal(current, button.IsAnimating);
        // This is about visibility only: an open level shows its star even with no goal met, and
        // the picture then tells whether it was earned.
        Assert.Equal(open, button.CompletionImg!.ActiveSelf);
    }

    [Fact]
    public void EachStarShowsItsOwnGoalAndTheButtonsFollowNewResultsWithoutARebuild()
    {
        using var f = new MapFixture(completedLevel: 5, currentLevel: 6);
        // Results takes completion, time, streak, the same order in which Stars returns the
        // pictures, so the missing time goal shows up as the middle star.
        f.Results(3, completion: true, time: false, streak: true);
        var map = f.LevelMap();
        var three = map.ButtonOf(3)!;
        Assert.Equal(new[] { "Star", "StarEmpty", "Star" }, Stars(three));
        Assert.Equal(new[] { "StarEmpty", "StarEmpty", "StarEmpty" }, Stars(map.ButtonOf(4)!));

        // Only the profile changes here and the map is not laid out again. After one frame level 6
        // must have its stars and lose the current badge, which moves to level 7.
        f.Results(6, completion: true, time: true, streak: false);
        f.Player.CompletedLevel = 6;
        f.Player.CurrentLevel = 7;
        f.Host.Step();
        var six = map.ButtonOf(6)!;
        Assert.Equal(new[] { "Star", "Star", "StarEmpty" }, Stars(six));
        Assert.Equal("LevelBadge", six.ButtonFace!.Picture);
        Assert.Equal("LevelBadge_Current", map.ButtonOf(7)!.ButtonFace!.Picture);
    }

    [Theory]
    [InlineData(false, 10, false)]
    [InlineData(true, 10, true)]
    [InlineData(true, 11, true)]
    [InlineData(true, 12, false)]
    public void LeaderboardStarsShowUpToTheNextLevelWhileTheLeaderboardIsOn(bool enabled, int level, bool shown)
    {
        using var f = new MapFixture(completedLevel: 10, currentLevel: 11);
        // The delegate is static and would leak into later tests, so it is kept here and put back
        // in the finally block.
        var previous = LevelButton.ReadLeaderboardGameInfo;
        // Only level 10 has a result. Level 11 gets null, and its leaderboard stars must still
        // show when the leaderboard is on.
        LevelButton.ReadLeaderboardGameInfo = (world, n) => n == 10 ? new LevelStats { LevelNumber = 10, TimeGoalCompleted = true } : null;
        try
        {
            GameManager.LeaderboardIsEnabled = enabled;
            var button = f.LevelMap().ButtonOf(level)!;
            Assert.Equal(shown, button.LeaderboardTimeImg!.ActiveSelf);
            // Pictures are compared only for level 10, the one with a result: its time goal is met
            // and shows the active sprite, while its streak goal is not and shows the empty star.
            if (shown && level == 10)
            {
                Assert.Equal(button.LeaderboardActiveSprite, button.LeaderboardTimeImg.Picture);
                Assert.Equal("StarEmpty", button.LeaderboardStreakImg!.Picture);
            }
        }
        finally
        {
            LevelButton.ReadLeaderboardGameInfo = previous;
        }
    }

    /// <summary>The leaderboard turned on, and a season's results cleared, while the map is in view.</summary>
    [Fact]
    public void LeaderboardStarsFollowTheLeaderboardWhileTheMapStaysInView()
    {
        using var f = new MapFixture(completedLevel: 10, currentLevel: 11);
        var (previousRead, previousVersion) = (LevelButton.ReadLeaderboardGameInfo, LevelButton.LeaderboardVersion);
        // Both delegates capture these locals, so changing them later changes what the buttons
        // read without installing new delegates.
        var met = true;
        var version = 0;
        LevelButton.ReadLeaderboardGameInfo = (world, n) => new LevelStats { LevelNumber = n, CompletionGoal = met };
        LevelButton.LeaderboardVersion = () => version;
        try
        {
            // Turned off before the map is built, so the stars start hidden and the later switch
            // is what must reveal them.
            GameManager.LeaderboardIsEnabled = false;
            var button = f.LevelMap().ButtonOf(10)!;
            f.Host.RunFor(0.1);
            Assert.False(button.LeaderboardCompletionImg!.ActiveSelf);

            GameManager.LeaderboardIsEnabled = true;
            f.Host.RunFor(0.1);
            Assert.True(button.LeaderboardCompletionImg.ActiveSelf);
            Assert.Equal(button.LeaderboardActiveSprite, button.LeaderboardCompletionImg.Picture);

            // Stands for a season's results being cleared: the goal is no longer met and the
            // version moves on. The star has to change its picture while the same map stays in
            // view.
            met = false;
            version++;
            f.Host.RunFor(0.1);
            Assert.Equal(button.StarInActiveSprite, button.LeaderboardCompletionImg.Picture);
        }
        finally
        {
            (LevelButton.ReadLeaderboardGameInfo, LevelButton.LeaderboardVersion) = (previousRead, previousVersion);
        }
    }

    [Fact]
    public void EachButtonHandsItsLevelToTheMenuAtMostOnceInTwoSeconds()
    {
        using var f = new MapFixture(completedLevel: 3, currentLevel: 4);
        var selected = new List<int>();
        var map = f.LevelMap(selected);
        var two = map.ButtonOf(2)!.Object;

        f.Host.Tap(two);
        // The second tap on level 2 comes 1.9 seconds after the first and is ignored. Level 3 is
        // accepted at the same moment, so the wait belongs to each button and not to the map.
        f.Host.RunFor(1.9);
        f.Host.Tap(two);
        f.Host.Tap(map.ButtonOf(3)!.Object);
        Assert.Equal(new[] { 2, 3 }, selected);
        // This brings the time since the first tap to 2.05 seconds. Level 2 is accepted again,
        // which also shows that the ignored tap did not restart the wait.
        f.Host.RunFor(0.15);
        f.Host.Tap(two);
        Assert.Equal(new[] { 2, 3, 2 }, selected);
    }

    [Fact]
    public void ALockedLevelRefusesWithAPunchAndTheRefusalSound()
    {
        using var f = new MapFixture(completedLevel: 3, currentLevel: 4);
        var selected = new List<int>();
        // With three levels completed, level 4 is the last open one, so 9 is well inside the
        // locked range.
        var locked = f.LevelMap(selected).ButtonOf(9)!;

        f.Host.Tap(locked.Object);
        f.Host.RunFor(0.1);

        Assert.Empty(selected);
        // A tenth of a second in, the punch is still under way and the button is larger than
        // normal. One second later it must be back at scale 1.
        Assert.True(locked.Object.LocalScale.X > 1.01f);
        // The whole list is compared, so a second sound beside the refusal would fail the test.
        Assert.Equal(new[] { "Punch" }, ((SilentAudio)f.Host.Scene.Audio).Played);
        f.Host.RunFor(1);
        Assert.Equal(1f, locked.Object.LocalScale.X, 3);
    }

    /// <summary>
    /// Pictures in the order completion, time, streak.
    /// </summary>
    private static string?[] Stars(LevelButton b) => new[] { b.CompletionImg!.Picture, b.TimeImg!.Picture, b.StreakImg!.Picture };
}
