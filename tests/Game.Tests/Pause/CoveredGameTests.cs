using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Pause;

[Collection("GameManager")]
public sealed class CoveredGameTests
{
    [Theory]
    [InlineData(Covering.Video)]
    public void Bomb_countdowns_and_the_time_goal_stand_still_while_covered_and_go_on_where_they_stood(Covering how)
    {
        using var covered = new CoveredGame();
        covered.Host.RunFor(5.5);
        var bombText = covered.BombText;
        var timeText = covered.TimeText;
        Assert.Equal("24", bombText);
        Assert.Equal("1:25", timeText);

        covered.Cover(how);
        covered.Host.RunFor(40);
        Assert.False(covered.Bomb.HasBombExploded);
        Assert.False(covered.Level._gameEnded);
        Assert.Equal(bombText, covered.BombText);
        Assert.Equal(timeText, covered.TimeText);

        covered.Uncover(how);
        covered.Host.RunFor(10);
        Assert.Equal("14", covered.BombText);
        Assert.Equal("1:15", covered.TimeText);
        covered.Host.RunFor(14);
        Assert.False(covered.Bomb.HasBombExploded);
        covered.Host.RunFor(1);
        Assert.True(covered.Bomb.HasBombExploded);
    }
}
