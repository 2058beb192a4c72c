using Ferrok.LevelRunner;

namespace Ferrok.Game.Tests.Runner;

[Collection("GameManager")]
public class SharedTableTests
{
    /// <summary>Won and lost games of low and high levels, so a game ending either way leaves the view for the next.</summary>
    private static readonly (int Level, int Seed)[] Games = { (1, 7), (1, 8), (120, 3), (2, 12345), (60, 3), (1, 99) };

    [Fact]
    public void Games_played_one_after_another_on_one_view_print_what_games_on_views_of_their_own_print()
    {
        Assert.Equal(PlayAll(shareTable: false), PlayAll(shareTable: true));
    }

    private static string[] PlayAll(bool shareTable)
    {
        using var profile = new RunnerProfile();
        var table = new RunnerTable(profile);
        var output = new StringWriter();
        foreach (var (level, seed) in Games)
        {
            var game = shareTable ? new HeadlessGame(table, level, seed) : new HeadlessGame(profile, level, seed);
            game.Play(new JsonLinesObserver(output));
        }
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
