/*
 * Checks when the menu asks the service for the season, judging by the requests that the kit's
 * handler recorded. Each test installs a LeaderboardManager over the kit before InitMenu, since
 * that call triggers the first fetch. The service answers 503 throughout, so only the asking is
 * tested.
 */
using System.Net;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The menu asks for the season when it sets itself up, once the leaderboard takes part.</summary>
[Collection("GameManager")]
public class MenuRefreshTests
{
    [Theory]
    [InlineData(12, true)]
    [InlineData(5, false)]
    public void MenuSetUpFetchesTheSeasonOnceTheLeaderboardTakesPart(int completedLevel, bool fetched)
    {
        using var menu = new MenuFixture(profile: p => { p.CompletedLevel = completedLevel; p.UserId = SeasonFixture.Me; }).ToMenu();
        using var kit = new ServiceKit("http://127.0.0.1:5080/");
        kit.Handler.AnswerAlways(HttpStatusCode.ServiceUnavailable, "");
        GameManager.Leaderboard = new LeaderboardManager(kit.Service);

        menu.Menu.InitMenu();
        // With no fetch expected nothing is posted, so half a second is enough. The wait's result
        // is ignored because the recorded requests decide.
        kit.Queue.WaitForPost(TimeSpan.FromSeconds(fetched ? 20 : 0.5));
        kit.Queue.Drain();

        var paths = kit.Handler.Requests.Select(r => (r.Method.Method, r.Uri.AbsolutePath)).ToList();
        Assert.Equal(fetched ? new[] { ("GET", "/api/LeaderboardItem/" + SeasonFixture.Me) } : Array.Empty<(string, string)>(), paths);
    }

    [Fact]
    public void OpeningTheLevelMapFetchesTheSeasonAgain()
    {
        using var menu = new MenuFixture(profile: p => { p.CompletedLevel = 12; p.CurrentLevel = 13; p.UserId = SeasonFixture.Me; }).ToMenu();
        using var kit = new ServiceKit("http://127.0.0.1:5080/");
        kit.Handler.AnswerAlways(HttpStatusCode.ServiceUnavailable, "");
        GameManager.Leaderboard = new LeaderboardManager(kit.Service);
        menu.Menu.InitMenu();
        // The first fetch must be recorded before the map opens, so that the second can only come
        // from the map.
        Fetched(kit, 1);

        menu.Menu.ShowPlayGigMenu();

        Fetched(kit, 2);
    }

    /// <summary>
    /// Drains the queue in short steps until enough requests are recorded or 20 seconds pass, then
    /// compares the whole list, so a surplus request fails too.
    /// </summary>
    private static void Fetched(ServiceKit kit, int count)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (kit.Handler.Requests.Count < count && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            kit.Queue.WaitForPost(TimeSpan.FromMilliseconds(100));
            kit.Queue.Drain();
        }
        Assert.Equal(Enumerable.Repeat(("GET", "/api/LeaderboardItem/" + SeasonFixture.Me), count), kit.Handler.Requests.Select(r => (r.Method.Method, r.Uri.AbsolutePath)));
    }
}
