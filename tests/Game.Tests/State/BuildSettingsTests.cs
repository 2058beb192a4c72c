/*
 * Loads settings.json from two places: beside the program, where the packaged values must be
 * present and of the right length, and from a temporary folder holding broken content. Both tests
 * also check that secret values stay out of readable text, the first in ToString and the second in
 * the exception message.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

public class BuildSettingsTests
{
    [Fact]
    public void PackagedSettingsAreComplete()
    {
        var settings = BuildSettings.Load(Resources.NextToProgram());

        Assert.Equal(16, settings.SaveFileKey.Length);
        Assert.NotEqual(settings.SaveFileKey, settings.LeaderboardCacheKey);
        Assert.Equal("http://127.0.0.1:5080/", settings.LeaderboardServiceAddress);
        Assert.Equal(BuildSettings.AccessTokenLength, settings.LeaderboardAccessToken.Length);
        Assert.Equal(38, settings.AdApplicationId.Length);
        Assert.Equal(38, settings.AdRewardedUnitId.Length);
        Assert.DoesNotContain(settings.SaveFileKey, settings.ToString());
        Assert.DoesNotContain(settings.LeaderboardAccessToken, settings.ToString());
    }

    /// <summary>
    /// The rejected SaveFileKey has 17 characters, the last one outside ASCII, against the 16 of
    /// the packaged key. Its first 16 characters also serve as the rejected access token, so one
    /// search of the message covers both rows.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{\"SaveFileKey\":", "not valid JSON")]
    [InlineData("null", "no settings")]
    [InlineData("{\"SaveFileKey\":\"secret-but-short\u00e9\",\"LeaderboardCacheKey\":\"0123456789abcdef\",\"LeaderboardServiceAddress\":\"http://x/\"}", "SaveFileKey must be")]
    [InlineData("{\"SaveFileKey\":\"0123456789abcdef\",\"LeaderboardCacheKey\":\"0123456789abcdef\",\"LeaderboardServiceAddress\":\"http://x\"}", "ending in '/'")]
    [InlineData("{\"SaveFileKey\":\"0123456789abcdef\",\"LeaderboardCacheKey\":\"0123456789abcdef\",\"LeaderboardServiceAddress\":\"http://x/\",\"LeaderboardAccessToken\":\"secret-but-short\"}", "LeaderboardAccessToken must be")]
    public void BrokenSettingsFileIsAContentFault(string? text, string problem)
    {
        using var folder = new TempFolder();
        // A null text writes no file, which is the "missing" case.
        if (text != null) File.WriteAllText(folder.File("settings.json"), text);

        var error = Assert.Throws<ContentException>(() => BuildSettings.Load(new Resources(folder.Path)));
        Assert.Contains("settings.json", error.Message);
        Assert.Contains(problem, error.Message);
        Assert.DoesNotContain("secret-but-short", error.Message);
    }
}
