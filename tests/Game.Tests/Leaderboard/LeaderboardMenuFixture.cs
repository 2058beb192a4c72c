/*
 * Joins a real menu to a leaderboard whose HTTP answers are made up in memory. A test sets what is
 * served, presses buttons on the menu, then calls RunUntil or Settle, which alternate between
 * draining answers and stepping frames. The game's static leaderboard is replaced for the
 * fixture's lifetime, so tests that use it must not run in parallel.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>
/// The real menu of a player past the leaderboard's threshold, its leaderboard over a fake service that
/// serves <see cref="Served"/> (nothing: the service is down) and answers the name check with <see cref="NameAccepted"/>.
/// </summary>
public sealed class LeaderboardMenuFixture : IDisposable
{
    public const string Me = SeasonFixture.Me;

    /// <summary>
    /// The menu is reached before the leaderboard is put in place, so a test calls InitMenu or
    /// presses the leaderboard button to bring the new one into play.
    /// </summary>
    public LeaderboardMenuFixture(int coins = 5000, string? joinedSeason = null)
    {
        Menu = new MenuFixture(profile: p =>
        {
            p.CompletedLevel = 12;
            p.UserId = Me;
            p.Score = coins;
            p.DisplayName = "Ana";
            p.CurrentLeaderboardSeasonId = joinedSeason;
        }).ToMenu();
        Kit = new ServiceKit("http://127.0.0.1:5080/");
        // Answer runs anew for each request, so a change to Served or NameAccepted takes effect
        // from the next one.
        Kit.Handler.Answer = (request, _) => Task.FromResult(Answer(request));
        Manager = new LeaderboardManager(Kit.Service);
        GameManager.Leaderboard = Manager;
    }

    public MenuFixture Menu { get; }
    public ServiceKit Kit { get; }
    public LeaderboardManager Manager { get; }
    public LeaderboardSeason? Served { get; set; }
    public bool NameAccepted { get; set; } = true;
    public PlayerInfo Player => GameManager.Player;
    public DateTime UtcNow => Menu.Host.Clock.UtcNow;

    /// <summary>
    /// All dates count from the host's clock. With endsIn of 2 hours the time stamp lies 22 hours
    /// back and the next season starts in 3.5 hours; a negative endsIn gives a season that is
    /// already over.
    /// </summary>
    public LeaderboardSeason Season(string id, TimeSpan endsIn, params LeaderboardItemInfo[] lines) => new()
    {
        Id = id,
        TimeStamp = UtcNow + endsIn - TimeSpan.FromDays(1),
        ExpirationDate = UtcNow + endsIn,
        NextSeasonStartDate = UtcNow + endsIn + TimeSpan.FromMinutes(90),
        LeaderboardItems = lines.ToList(),
    };

    public static LeaderboardItemInfo Line(string userId, string name, int rank, int prize, int score = 10) =>
        new() { UserId = userId, Name = name, Rank = rank, Prize = prize, Score = score };

    /// <summary>Runs frames, draining the leaderboard's answers, until <paramref name="condition"/> holds (a real-time limit fails the test).</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        // The limit uses real time because the answers come from other threads, whose pace the
        // host's clock does not follow.
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), what + " never happened " + Manager.LeaderboardSeason?.Id + "/" + Player.CurrentLeaderboardSeasonId + "/" + Player.CompletedLevel + "/" + string.Join(",", Kit.Handler.Requests.Select(r => r.Uri.AbsolutePath)));
            // The result is ignored: the wait only gives an answer a chance to arrive, and the
            // frame runs either way. Draining before the step lets that frame see the answer.
            Kit.Queue.WaitForPost(TimeSpan.FromMilliseconds(20));
            Kit.Queue.Drain();
            Menu.Host.Step();
        }
    }

    /// <summary>Frames for <paramref name="seconds"/>, draining whatever answers arrive.</summary>
    public void Settle(double seconds)
    {
        // The cast drops a partial frame, so a time shorter than one frame runs none.
        var frames = (int)(seconds / HeadlessHost.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            Kit.Queue.WaitForPost(TimeSpan.FromMilliseconds(2));
            Kit.Queue.Drain();
            Menu.Host.Step();
        }
    }

    public int Requests(string pathPart) => Kit.Handler.Requests.Count(r => r.Uri.AbsolutePath.Contains(pathPart, StringComparison.Ordinal));

    /// <summary>
    /// The name check is recognised by its path before the method is looked at. Any other POST
    /// succeeds with an empty body, and the rest get the season, or 503 when Served is null.
    /// </summary>
    private HttpResponseMessage Answer(HttpRequestMessage request)
    {
        var path = request.RequestUri!.AbsolutePath;
        if (path.EndsWith("/" + LeaderboardRepository.NameCheckPath, StringComparison.Ordinal))
            return RecordingHandler.Text(HttpStatusCode.OK, NameAccepted ? "true" : "false", "text/plain");
        if (request.Method == HttpMethod.Post) return RecordingHandler.Text(HttpStatusCode.OK, "");
        if (Served != null)
            return RecordingHandler.Text(HttpStatusCode.OK, JsonSerializer.Serialize(Served, LeaderboardWireJsonContext.Default.LeaderboardSeason));
        return RecordingHandler.Text(HttpStatusCode.ServiceUnavailable, "");
    }

    public void Dispose()
    {
        // The static reference is cleared first, so nothing reaches the manager while the menu and
        // the kit are taken down.
        GameManager.Leaderboard = null;
        // The profile is written on the save thread: let it finish before the folders go.
        SaveWriter.WaitForAll();
        try
        {
            Menu.Dispose();
        }
        finally
        {
            Kit.Dispose();
        }
    }
}
