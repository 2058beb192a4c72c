/*
 * Checks that a level's record only improves and that its derived members cannot be forged through
 * the save file. The setters keep the best score and any goal once reached, while HighScoreText
 * and CompletedGoals are worked out from those values and written to JSON for reading by others
 * only.
 */
using System.Text.Json;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

public class LevelStatsTests
{
    /// <summary>
    /// The setter keeps the larger value, so 500 then 300 stays 500, and -20 cannot pull the
    /// starting 0 down.
    /// </summary>
    [Theory]
    [InlineData(500, 300, 500)]
    [InlineData(300, 500, 500)]
    [InlineData(0, -20, 0)]
    public void HighScoreOnlyRises(int first, int second, int expected)
    {
        var stats = new LevelStats { HighScore = first };
        stats.HighScore = second;
        Assert.Equal(expected, stats.HighScore);
    }

    [Fact]
    public void GoalsOnlySwitchOnAndAreCounted()
    {
        var stats = new LevelStats { TimeGoalCompleted = true, CompletionGoal = true };
        // Assigning false to a goal already reached is ignored, so the count below is still 2.
        stats.TimeGoalCompleted = false;
        stats.StreakGoalCompleted = false;

        Assert.True(stats.TimeGoalCompleted);
        Assert.False(stats.StreakGoalCompleted);
        Assert.Equal(2, stats.CompletedGoals);
    }

    /// <summary>
    /// A score of zero gives empty text, not "0".
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1234, "1234")]
    [InlineData(1234567, "1234567")]
    public void HighScoreTextHasNoGrouping(int score, string expected) =>
        Assert.Equal(expected, new LevelStats { HighScore = score }.HighScoreText);

    [Fact]
    public void JsonWritesReadOnlyMembersInOrderAndIgnoresThemOnRead()
    {
        var player = new PlayerInfo();
        player.Worlds.Add(new WorldStats<LevelStats> { WorldNumber = 1, Levels = { new LevelStats { LevelNumber = 4, StreakGoalCompleted = true, HighScore = 1234 } } });

        var json = JsonSerializer.Serialize(player, SaveJsonContext.Default.PlayerInfo);

        Assert.Contains("\"Worlds\":[{\"WorldNumber\":1,\"Levels\":[{\"LevelNumber\":4,\"StreakGoalCompleted\":true,\"TimeGoalCompleted\":false,\"CompletionGoal\":false,\"HighScore\":1234,\"HighScoreText\":\"1234\",\"CompletedGoals\":1}]}]", json);
        // The replacement works only if the member order and spelling match exactly, which the
        // assertion above ensures. Reading must then recompute "1234" and one goal.
        var tampered = json.Replace("\"HighScoreText\":\"1234\",\"CompletedGoals\":1", "\"HighScoreText\":\"9\",\"CompletedGoals\":3");
        var back = JsonSerializer.Deserialize(tampered, SaveJsonContext.Default.PlayerInfo)!.Worlds[0].Levels[0];
        Assert.Equal(("1234", 1), (back.HighScoreText, back.CompletedGoals));
    }
}
