/*
 * Drives a LeaderboardManager against an in-process HTTP answer instead of a server, so a test can
 * watch what the manager asks for and sends. The constructor builds the service in the game
 * fixture's folder, installs the player in the static GameManager, and only then creates the
 * manager. Requests made through the manager end in Answer, which reads Served at that moment and
 * appends posted scores to Submitted. A test usually calls Join first to make a season current,
 * then acts on Manager and completes its tasks through Run, which drains the queue.
 */
using System.Net;
using System.Text.Json;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>
/// A leaderboard manager over a clean game manager, a fake service that serves <see cref="Served"/>
/// (nothing: the service is down) and records submissions, and dialogs that open or refuse as told.
/// </summary>
public sealed class SeasonFixture : IDisposable
{
    public const string Me = "11111111-2222-3333-4444-555555555555";

    public SeasonFixture(int completedLevel = 12, int coins = 5000)
    {
        // Property initializers run before this body, so Game and its folder already exist.
        // Passing that path makes the kit use the shared folder instead of creating one of its
        // own.
        Kit = new ServiceKit("http://127.0.0.1:5080/", Game.Folder.Path);
        // Served is read per request, not captured here, so a test can change or clear the season
        // between calls.
        Kit.Handler.Answer = (request, _) => Task.FromResult(Answer(request));
        GameManager.Player = new PlayerInfo(coins) { UserId = Me, CompletedLevel = completedLevel, DisplayName = "Ana", DisplayNameSource = "User" };
        // Worked out once from the starting level. Raising CompletedLevel later in a test does not
        // pass through this line again.
        GameManager.LeaderboardIsEnabled = completedLevel >= LeaderboardManager.LevelsToTakePart;
        GameManager.SavePlayer();
        Manager = new LeaderboardManager(Kit.Service) { Dialogs = Dialogs };
    }

    public GameManagerFixture Game { get; } = new();
    public ServiceKit Kit { get; }
    public LeaderboardManager Manager { get; }
    public FakeDialogs Dialogs { get; } = new();
    public LeaderboardSeason? Served { get; set; }
    public List<LeaderboardUserInfo> Submitted { get; } = new();
    public PlayerInfo Player => GameManager.Player;
    public DateTime UtcNow => Game.Clock.UtcNow;

    /// <summary>A season of <paramref name="days"/> days that ends <paramref name="endsIn"/> from now (negative: already ended).</summary>
    public LeaderboardSeason Season(string id, double days, TimeSpan endsIn, params LeaderboardItemInfo[] lines) => new()
    {
        Id = id,
        ExpirationDate = UtcNow + endsIn,
        TimeStamp = UtcNow + endsIn - TimeSpan.FromDays(days),
        NextSeasonStartDate = UtcNow + endsIn + TimeSpan.FromHours(1),
        LeaderboardItems = lines.ToList(),
    };

    public static LeaderboardItemInfo Line(string userId, int rank, int prize, int score = 10) =>
        new() { UserId = userId, Name = userId, Rank = rank, Prize = prize, Score = score };

    /// <summary>Makes <paramref name="season"/> served and current, as a refresh of the menu does.</summary>
    public void Join(LeaderboardSeason season)
    {
        // Served has to be set before the fetch below, or the GET is answered with 503. The
        // assertion stops a test early if the season did not become current.
        Served = season;
        Player.CurrentLeaderboardSeasonId = season.Id;
        Assert.Equal(season.Id, Kit.Run(Manager.GetLeaderboard())?.Id);
    }

    public T Run<T>(Task<T> task) => Kit.Run(task);

    public void Run(Task task) => Kit.Run(task);

    /// <summary>
    /// Reads the player back from disk, so it shows what was saved and not what GameManager holds
    /// in memory.
    /// </summary>
    public PlayerInfo SavedPlayer() => Game.Files.ReadPlayer()!;

    private HttpResponseMessage Answer(HttpRequestMessage request)
    {
        // Matched by the end of the path, so the base address does not matter. A POST to another
        // path falls through to the 503 at the end.
        if (request.Method == HttpMethod.Post && request.RequestUri!.AbsolutePath.EndsWith("/api/LeaderboardItem"))
        {
            var body = request.Content!.ReadAsStringAsync().GetAwaiter().GetResult();
            // The handler may run away from the test's thread, so additions are locked. Tests read
            // the list after Run has seen the task complete.
            lock (Submitted) Submitted.Add(JsonSerializer.Deserialize(body, LeaderboardWireJsonContext.Default.LeaderboardUserInfo)!);
            return RecordingHandler.Text(HttpStatusCode.OK, "");
        }
        if (request.Method == HttpMethod.Get && Served != null)
            return RecordingHandler.Text(HttpStatusCode.OK, JsonSerializer.Serialize(Served, LeaderboardWireJsonContext.Default.LeaderboardSeason));
        return RecordingHandler.Text(HttpStatusCode.ServiceUnavailable, "");
    }

    public void Dispose()
    {
        // The kit goes first, while the folder it borrowed from Game is still there.
        Kit.Dispose();
        Game.Dispose();
    }

    public sealed class FakeDialogs : ILeaderboardDialogs
    {
        public bool Refuse { get; set; }
        public List<SeasonResult> Results { get; } = new();
        public int Starts { get; private set; }

        public bool ShowSeasonResults(SeasonResult result)
        {
            // A refused dialog returns false and leaves no trace, so Results and Starts count only
            // dialogs that opened.
            if (Refuse) return false;
            Results.Add(result);
            return true;
        }

        public bool ShowSeasonStart()
        {
            if (Refuse) return false;
            Starts++;
            return true;
        }
    }
}
