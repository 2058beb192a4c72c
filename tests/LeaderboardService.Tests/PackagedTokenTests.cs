/*
 * Compares two checked-in settings files: the access token the game sends must equal the one the
 * service expects by default. RepositoryRoot locates both files from wherever the tests run.
 */
using System.Text.Json;

namespace Ferrok.Leaderboard.Tests;

// The service started with its own settings must accept what the packaged game sends.
public sealed class PackagedTokenTests
{
    [Fact]
    public void The_services_default_token_is_the_one_the_game_is_built_with()
    {
        var root = RepositoryRoot();
        using var game = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "content", "settings.json")));
        using var service = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "src", "LeaderboardService", "appsettings.json")));

        var sent = game.RootElement.GetProperty("LeaderboardAccessToken").GetString();
        var expected = service.RootElement.GetProperty("Leaderboard").GetProperty("AccessToken").GetString();

        // Two null or empty tokens would also compare equal, so emptiness is ruled out first.
        Assert.False(string.IsNullOrEmpty(sent));
        Assert.Equal(sent, expected);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test output folder until a parent holds the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FerrokSolitaire.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no FerrokSolitaire.slnx above " + AppContext.BaseDirectory);
    }
}
