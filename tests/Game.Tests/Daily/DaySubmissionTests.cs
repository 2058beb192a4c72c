/*
 * Sends results through DailyResultSender and a real service object whose HTTP handler is a
 * recording fake, then checks both the request and the state left on the player's results.
 * ServiceKit supplies the service, the token and Run, which carries the asynchronous call through
 * to its result. SendPending takes the current day as an argument, so a test moves to the next day
 * by passing another date. GetDay, the reading side, is covered by the last test.
 */
using System.Net;
using System.Text.Json;
using Ferrok.Game.Tests.Leaderboard;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Daily;

/// <summary>
/// The day's result on the wire: the contract's members and path with the season's token; a 409 is sent;
/// no answer keeps it waiting until the service answers, while its day is today or yesterday.
/// </summary>
public sealed class DaySubmissionTests
{
    private const string Me = "3f2b8c1e-4d5a-4b6c-9e7f-0a1b2c3d4e5f";
    private static readonly DateOnly Today = new(2027, 1, 4);

    private static PlayerInfo Player(params DailyResult[] days) =>
        new(100) { UserId = Me, DisplayName = "Ana", DisplayNameSource = "User", DailyResults = days.ToList() };

    /// <summary>
    /// Send is left unset: the tests rely on a new DailyResult starting out as Waiting.
    /// </summary>
    private static DailyResult Waiting(string day) =>
        new() { Day = day, Cleared = true, CardsLeft = 0, Seconds = 83.5, LongestStreak = 9 };

    [Fact]
    public void A_result_goes_to_the_day_path_with_the_contracts_members_and_the_token()
    {
        using var kit = new ServiceKit();
        kit.Handler.AnswerAlways(HttpStatusCode.OK, """{"day":"2027-01-04","rank":3}""");
        var player = Player(new DailyResult { Day = "2027-01-04", Cleared = false, CardsLeft = 12, Seconds = 121.4, LongestStreak = 7 });
        var saves = 0;

        // The returned number counts the results sent, and the callback is where the caller saves
        // the player; one result sent means one save.
        Assert.Equal(1, kit.Run(DailyResultSender.SendPending(kit.Service, player, Today, () => saves++)));

        var sent = Assert.Single(kit.Handler.Requests);
        Assert.Equal(HttpMethod.Post, sent.Method);
        Assert.Equal("/api/DayResult", sent.Uri.AbsolutePath);
        Assert.Equal(LeaderboardRepository.AuthorizationScheme + " " + ServiceKit.Token, sent.Authorization);
        using var body = JsonDocument.Parse(sent.Body!);
        var root = body.RootElement;
        Assert.Equal(Me, root.GetProperty("userId").GetString());
        Assert.Equal("Ana", root.GetProperty("name").GetString());
        Assert.Equal("User", root.GetProperty("nameSource").GetString());
        Assert.Equal("2027-01-04", root.GetProperty("day").GetString());
        Assert.False(root.GetProperty("cleared").GetBoolean());
        Assert.Equal(12, root.GetProperty("cardsLeft").GetInt32());
        // 121.4 must arrive as it was recorded; whole seconds are a matter for the screen's table.
        Assert.Equal(121.4, root.GetProperty("seconds").GetDouble());
        Assert.Equal(7, root.GetProperty("longestStreak").GetInt32());
        Assert.Equal(DailySendState.Sent, player.DailyResults[0].Send);
        Assert.Equal(1, saves);
    }

    /// <summary>
    /// Pairs an HTTP status with the state the result must end in. A 400 or 422 refuses the result
    /// itself, so sending the same content again would not help and it is dropped. The statuses
    /// that leave it Waiting say nothing final about the result, so a later attempt can still
    /// succeed.
    /// </summary>
    public static TheoryData<HttpStatusCode, DailySendState> Answers => new()
    {
        { HttpStatusCode.OK, DailySendState.Sent },
        // The service holds the day's result already: it was sent before the answer was lost.
        { HttpStatusCode.Conflict, DailySendState.Sent },
        { HttpStatusCode.UnprocessableEntity, DailySendState.Dropped },
        { HttpStatusCode.BadRequest, DailySendState.Dropped },
        { HttpStatusCode.InternalServerError, DailySendState.Waiting },
        { HttpStatusCode.ServiceUnavailable, DailySendState.Waiting },
        { HttpStatusCode.TooManyRequests, DailySendState.Waiting },
        // A service of a version without the day's requests, or one that refuses the token for now.
        { HttpStatusCode.NotFound, DailySendState.Waiting },
        { HttpStatusCode.Unauthorized, DailySendState.Waiting },
        // A redirect is not followed: the token stays with the service the build names.
        { HttpStatusCode.Redirect, DailySendState.Waiting },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_answer_decides_whether_the_result_is_sent_dropped_or_still_waits(HttpStatusCode status, DailySendState after)
    {
        using var kit = new ServiceKit();
        // The redirect gets a Location header, since without a target there would be nothing to
        // follow and the case would prove nothing.
        kit.Handler.Answer = (_, _) =>
        {
            var answer = RecordingHandler.Text(status, """{"error":"already"}""");
            if (status == HttpStatusCode.Redirect) answer.Headers.Location = new Uri("https://elsewhere.example.test/api/DayResult");
            return Task.FromResult(answer);
        };
        var player = Player(Waiting("2027-01-04"));

        kit.Run(DailyResultSender.SendPending(kit.Service, player, Today));

        // One request for every status: SendPending does not try again within the same call, and
        // the redirect's target is not requested.
        Assert.Single(kit.Handler.Requests);
        Assert.Equal(after, player.DailyResults[0].Send);
    }

    [Fact]
    public void Offline_the_results_wait_and_go_when_the_service_answers_the_day_before_yesterdays_never()
    {
        using var kit = new ServiceKit();
        kit.Handler.Answer = (_, _) => Task.FromException<HttpResponseMessage>(new HttpRequestException("no route"));
        // Neither is too old on the first attempt, which takes 3 January as today: they are
        // yesterday's and today's results.
        var player = Player(Waiting("2027-01-02"), Waiting("2027-01-03"));

        kit.Run(DailyResultSender.SendPending(kit.Service, player, new DateOnly(2027, 1, 3)));
        Assert.All(player.DailyResults, r => Assert.Equal(DailySendState.Waiting, r.Send));

        // A day later the service answers: yesterday's result goes, the one of two days ago is dropped unsent.
        kit.Handler.AnswerAlways(HttpStatusCode.OK, """{"day":"2027-01-03","rank":1}""");
        // The failed attempts are in the list as well, so what follows is counted from here.
        var before = kit.Handler.Requests.Count;
        // The count is 1 although two results were waiting, as a dropped one is not counted as
        // sent.
        Assert.Equal(1, kit.Run(DailyResultSender.SendPending(kit.Service, player, Today)));

        var sent = kit.Handler.Requests.Skip(before).Single();
        Assert.Contains("\"day\":\"2027-01-03\"", sent.Body);
        Assert.Equal(DailySendState.Dropped, player.DailyResults[0].Send);
        Assert.Equal(DailySendState.Sent, player.DailyResults[1].Send);

        // Nothing is sent twice.
        kit.Run(DailyResultSender.SendPending(kit.Service, player, Today));
        Assert.Equal(before + 1, kit.Handler.Requests.Count);
    }

    [Fact]
    public void The_days_standings_are_read_and_an_answer_of_another_form_is_none()
    {
        using var kit = new ServiceKit();
        kit.Handler.AnswerAlways(HttpStatusCode.OK, """
            {"day":"2027-01-04","players":42,"items":[{"userId":"x1","name":"Bo","cleared":true,"cardsLeft":0,"seconds":83.5,"longestStreak":9,"rank":1}],
             "player":{"userId":"3f2b8c1e-4d5a-4b6c-9e7f-0a1b2c3d4e5f","name":"Ana","cleared":false,"cardsLeft":4,"seconds":200,"longestStreak":3,"rank":17}}
            """);

        // The player's id goes into the path after the day, which lets the reply carry the
        // player's own line, here rank 17, beside the listed items.
        var standings = kit.Run(kit.Service.GetDay(Today, Me))!;

        Assert.Equal("/api/DayResult/2027-01-04/" + Me, Assert.Single(kit.Handler.Requests).Uri.AbsolutePath);
        Assert.Equal(42, standings.Players);
        Assert.Equal("Bo", Assert.Single(standings.Items!).Name);
        Assert.Equal(17, standings.Player!.Rank);

        // These all come with status 200, so the content alone must cause the refusal: standings
        // for another day, no items, an array instead of an object, text that is not JSON, and a
        // list of 101 items. The result is null rather than an exception, so a caller can treat it
        // like a missing answer.
        foreach (var wrong in new[] { """{"day":"2027-01-03","players":1,"items":[]}""", """{"day":"2027-01-04","players":1}""", "[]", "not json",
            """{"day":"2027-01-04","players":1,"items":[""" + string.Join(",", Enumerable.Repeat("""{"rank":1}""", 101)) + "]}" })
        {
            kit.Handler.AnswerAlways(HttpStatusCode.OK, wrong);
            Assert.Null(kit.Run(kit.Service.GetDay(Today, Me)));
        }
    }
}
