/*
 * Drives the leaderboard client through network and content failures and checks that none of them
 * escapes as an exception. A table maps each failure's name to an action that sets up the fake
 * handler, and one theory runs the three kinds of request against every entry. The other tests
 * cover the name check's parsing, a real refused connection and the thread on which answers
 * resume. Answers complete only when the main-thread queue is drained, so each test has to pump
 * it, directly or through the kit.
 */
using System.Net;
using System.Net.Sockets;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>Whatever the network does, each request ends as its neutral result and the caller hears nothing else.</summary>
public class FailureTests
{
    private const string ValidSeason = "{\"id\":\"s\",\"timeStamp\":\"2026-06-01T00:00:00Z\",\"expirationDate\":\"2026-06-08T00:00:00Z\",\"nextSeasonStartDate\":\"2026-06-08T00:00:00Z\",\"leaderboardItems\":[]}";

    /// <summary>
    /// Most bodies are ValidSeason with one thing changed, so the failure comes from that change
    /// alone. The cut at 40 characters falls inside the timeStamp text. Replacing 2026-06-08 moves
    /// both the end and the next start to 2026-05-01, a month before the season's start. The
    /// oversized answer holds 70 lines of 1020 characters, about 71,000 in all.
    /// </summary>
    private static readonly Dictionary<string, Action<RecordingHandler>> Failures = new()
    {
        ["refused connection"] = h => h.Answer = (_, _) => throw new HttpRequestException("Connection refused", new SocketException((int)SocketError.ConnectionRefused)),
        ["broken connection"] = h => h.Answer = (_, _) => throw new IOException("The connection was reset"),
        ["no answer within the time-out"] = h => h.Answer = async (_, token) =>
        {
            // Ends only by cancellation of the token, so the return below is never reached and
            // just gives the lambda its type.
            await Task.Delay(Timeout.Infinite, token);
            return RecordingHandler.Text(HttpStatusCode.OK, "true");
        },
        ["server error with a valid body"] = h => h.AnswerAlways(HttpStatusCode.InternalServerError, ValidSeason.Replace("[]", "true")),
        ["not found"] = h => h.AnswerAlways(HttpStatusCode.NotFound, ""),
        ["unauthorised"] = h => h.AnswerAlways(HttpStatusCode.Unauthorized, ""),
        ["garbage"] = h => h.AnswerAlways(HttpStatusCode.OK, "<html>busy</html>"),
        ["cut-off JSON"] = h => h.AnswerAlways(HttpStatusCode.OK, ValidSeason[..40]),
        ["members of the wrong types"] = h => h.AnswerAlways(HttpStatusCode.OK, "{\"id\":5,\"expirationDate\":\"tomorrow\",\"leaderboardItems\":{}}"),
        ["a standings line of the wrong type"] = h => h.AnswerAlways(HttpStatusCode.OK, ValidSeason.Replace("[]", "[{\"rank\":\"first\"}]")),
        ["JSON null"] = h => h.AnswerAlways(HttpStatusCode.OK, "null"),
        ["an error of another shape"] = h => h.AnswerAlways(HttpStatusCode.OK, "{\"error\":\"maintenance\"}"),
        ["a season without an id"] = h => h.AnswerAlways(HttpStatusCode.OK, ValidSeason.Replace("\"id\":\"s\",", "")),
        ["a season without a start"] = h => h.AnswerAlways(HttpStatusCode.OK, ValidSeason.Replace("\"timeStamp\":\"2026-06-01T00:00:00Z\",", "")),
        ["a season without an end"] = h => h.AnswerAlways(HttpStatusCode.OK, ValidSeason.Replace("\"expirationDate\":\"2026-06-08T00:00:00Z\",", "")),
        ["a season ending before it starts"] = h => h.AnswerAlways(HttpStatusCode.OK, ValidSeason.Replace("2026-06-08T00:00:00Z", "2026-05-01T00:00:00Z")),
        ["a redirect to another address"] = h => h.Answer = (_, _) => Task.FromResult(Redirect()),
        ["an answer past the size limit"] = h => h.AnswerAlways(HttpStatusCode.OK, ValidSeason.Replace("[]", "[" + string.Join(",", Enumerable.Repeat("{\"rank\":1,\"name\":\"" + new string('x', 1000) + "\"}", 70)) + "]")),
        ["an endless answer"] = h => h.Answer = (_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(new EndlessStream()) }),
    };

    /// <summary>
    /// The theory passes names rather than actions, which keeps the cases readable in the test
    /// list; the action is looked up by name.
    /// </summary>
    public static TheoryData<string> FailureNames => new(Failures.Keys);

    private static HttpResponseMessage Redirect()
    {
        // The body is a valid season, so a client that ignored the 302 status and parsed it would
        // return a season and fail the test.
        var answer = RecordingHandler.Text(HttpStatusCode.Found, ValidSeason);
        answer.Headers.Location = new Uri("https://elsewhere.example.test/api/LeaderboardItem/me");
        return answer;
    }

    [Theory]
    [MemberData(nameof(FailureNames))]
    public void EveryRequestEndsAsItsNeutralResult(string failure)
    {
        // The short time-out bounds the case that never answers, which would otherwise hold up
        // each of the three requests.
        using var kit = new ServiceKit(timeout: TimeSpan.FromMilliseconds(200));
        Failures[failure](kit.Handler);

        Assert.Null(kit.Run(kit.Service.GetLeaderboardInfo("me")));
        Assert.False(kit.Run(kit.Service.CheckName("Ana")));
        var submit = kit.Service.SubmitAsync("me", "Ana", "User", 3);
        kit.Run(submit);

        // Submitting returns no value, so its neutral result is a task that is neither faulted nor
        // cancelled.
        Assert.True(submit.IsCompletedSuccessfully);
        // One request per call: nothing is retried, and the redirect is not followed.
        Assert.Equal(3, kit.Handler.Requests.Count);
    }

    /// <summary>
    /// Case and surrounding white space are ignored, but a quoted "true" is a JSON string and is
    /// refused, as is a true that comes with an error status.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "true", true)]
    [InlineData(HttpStatusCode.OK, "True", true)]
    [InlineData(HttpStatusCode.OK, "  TRUE\n", true)]
    [InlineData(HttpStatusCode.OK, "false", false)]
    [InlineData(HttpStatusCode.OK, "yes", false)]
    [InlineData(HttpStatusCode.OK, "", false)]
    [InlineData(HttpStatusCode.OK, "\"true\"", false)]
    [InlineData(HttpStatusCode.BadRequest, "true", false)]
    public void NameCheckTakesOnlyABooleanWithSuccess(HttpStatusCode status, string body, bool accepted)
    {
        using var kit = new ServiceKit();
        kit.Handler.AnswerAlways(status, body);

        Assert.Equal(accepted, kit.Run(kit.Service.CheckName("Ana")));
    }

    [Fact]
    public async Task NothingListeningOnTheLoopbackGivesNoSeason()
    {
        // Port 0 lets the system pick a free port; stopping the listener then leaves a port number
        // on which nothing answers.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var folder = new State.TempFolder();
        var queue = new MainThreadQueue();
        using var service = new LeaderboardService(new LeaderboardConnection($"http://127.0.0.1:{port}/", ServiceKit.Token, ServiceKit.CacheKey, "1"), folder.Path, false, queue);
        var fetch = service.GetLeaderboardInfo("me");

        // The fetch finishes only inside Drain, so awaiting it before this loop would hang the
        // test.
        while (!fetch.IsCompleted)
        {
            Assert.True(queue.WaitForPost(TimeSpan.FromSeconds(20)), "the refused connection never ended");
            queue.Drain();
        }

        Assert.Null(await fetch);
    }

    [Fact]
    public void AnswerWaitsForTheFrameLoopAndResumesOnItsThread()
    {
        using var kit = new ServiceKit();
        kit.Handler.AnswerAlways(HttpStatusCode.OK, "true");
        var check = kit.Service.CheckName("Ana");
        var resumedOn = 0;
        // Running synchronously keeps the continuation on the thread that completes the task;
        // otherwise the thread pool could run it and the recorded id would prove nothing.
        var seen = check.ContinueWith(_ => resumedOn = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);

        Assert.True(kit.Queue.WaitForPost(TimeSpan.FromSeconds(20)));
        // The answer has been posted by now, yet the caller must not see it until the queue is
        // drained.
        Assert.False(check.IsCompleted);
        kit.Queue.Drain();

        Assert.True(check.IsCompleted);
        Assert.True(seen.IsCompleted);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }
}
