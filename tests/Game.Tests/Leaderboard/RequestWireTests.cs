/*
 * Pins the form of the fetch, submit and name check requests, and how a served season is read
 * back. Each entry in Cases pairs a call with the request it must produce; the theory runs the
 * call through a ServiceKit and compares what its RecordingHandler kept. The remaining tests cover
 * calls that must send nothing and the parsing of an answer.
 */
using System.Net;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The three requests exactly as they leave the client.</summary>
public class RequestWireTests
{
    /// <summary>
    /// Call takes the service as an argument because each case runs against a kit built for it,
    /// with Amazon choosing the build. A null Body expects no content at all; an empty one expects
    /// content of zero length.
    /// </summary>
    private sealed record Case(
        Func<LeaderboardService, Task> Call,
        string Method,
        string PathAndQuery,
        string? Body,
        string? ContentType,
        bool Amazon = false);

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["fetch with an id that needs encoding"] = new(s => s.GetLeaderboardInfo("a b/c?d#e"), "GET", "/api/LeaderboardItem/a%20b%2Fc%3Fd%23e", null, null),
        ["fetch with a plain id"] = new(s => s.GetLeaderboardInfo("0f8fad5b-d9cb-469f-a165-70867728950e"), "GET", "/api/LeaderboardItem/0f8fad5b-d9cb-469f-a165-70867728950e", null, null),
        ["submit"] = new(s => s.SubmitAsync("u-1", "Ana", "User", 17), "POST", "/api/LeaderboardItem",
            "{\"userId\":\"u-1\",\"name\":\"Ana\",\"nameSource\":\"User\",\"Score\":17,\"platform\":\"Google\",\"appVersion\":\"2.3.4\"}", "application/json; charset=utf-8"),
        ["submit with a blank name and no name source"] = new(s => s.SubmitAsync("u-1", "  ", null, 0), "POST", "/api/LeaderboardItem",
            "{\"userId\":\"u-1\",\"name\":\"Guest\",\"nameSource\":null,\"Score\":0,\"platform\":\"Google\",\"appVersion\":\"2.3.4\"}", "application/json; charset=utf-8"),
        ["submit from the other store's build"] = new(s => s.SubmitAsync("u-2", "Bo \"B\"", "Google", 300), "POST", "/api/LeaderboardItem",
            "{\"userId\":\"u-2\",\"name\":\"Bo \\u0022B\\u0022\",\"nameSource\":\"Google\",\"Score\":300,\"platform\":\"Amazon\",\"appVersion\":\"2.3.4\"}", "application/json; charset=utf-8", Amazon: true),
        ["name check with an ampersand and a number sign"] = new(s => s.CheckName("A&B #1"), "POST", "/api/ContentModerator?value=A%26B%20%231", "", "text/plain; charset=utf-8"),
        ["name check with an equals sign and a plus"] = new(s => s.CheckName("x=y+z"), "POST", "/api/ContentModerator?value=x%3Dy%2Bz", "", "text/plain; charset=utf-8"),
    };

    /// <summary>
    /// Passes only the names to the theory, because a Case holds a delegate, which the test runner
    /// cannot serialize to list the cases separately.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void RequestLeavesInItsExactForm(string name)
    {
        var c = Cases[name];
        using var kit = new ServiceKit(isAmazonBuild: c.Amazon);

        kit.Run(c.Call(kit.Service));

        // Also proves that one call sends one request.
        var sent = Assert.Single(kit.Handler.Requests);
        Assert.Equal(c.Method, sent.Method.Method);
        Assert.Equal("lb.example.test", sent.Uri.Host);
        Assert.Equal(c.PathAndQuery, sent.Uri.PathAndQuery);
        // The header's scheme is itself the word Authorization, followed by the token.
        Assert.Equal("Authorization " + ServiceKit.Token, sent.Authorization);
        Assert.Equal("application/json", sent.Accept);
        Assert.Equal(c.ContentType, sent.ContentType);
        Assert.Equal(c.Body, sent.Body);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void BlankUserIdSendsNothing(string? userId)
    {
        using var kit = new ServiceKit();

        Assert.Null(kit.Run(kit.Service.GetLeaderboardInfo(userId)));
        // The other arguments are valid, so only the blank id can be what holds the submission
        // back.
        kit.Run(kit.Service.SubmitAsync(userId, "Ana", "User", 5));

        Assert.Empty(kit.Handler.Requests);
    }

    [Fact]
    public void ServedSeasonIsReadWithItsDatesAndStandings()
    {
        using var kit = new ServiceKit();
        // The dates come in three forms: with Z, without a zone, and with an offset. The one
        // without a zone must count as UTC, and 02:00 at +02:00 is midnight UTC, so both later
        // dates give the same instant.
        kit.Handler.AnswerAlways(HttpStatusCode.OK,
            "{\"id\":\"s-9\",\"timeStamp\":\"2026-06-01T00:00:00Z\",\"expirationDate\":\"2026-06-08T00:00:00\",\"nextSeasonStartDate\":\"2026-06-08T02:00:00+02:00\"," +
            "\"leaderboardItems\":[{\"userId\":\"a\",\"name\":\"Ana\",\"score\":40,\"rank\":1,\"prize\":5000},{\"userId\":\"me\",\"name\":\"Me\",\"score\":12,\"rank\":7,\"prize\":250}]}");

        var season = kit.Run(kit.Service.GetLeaderboardInfo("me"));

        Assert.NotNull(season);
        Assert.Equal("s-9", season.Id);
        Assert.Equal(7, season.GetRank("me"));
        // A player who is not listed has rank -1.
        Assert.Equal(-1, season.GetRank("stranger"));
        Assert.Equal(new DateTime(2026, 6, 8, 0, 0, 0, DateTimeKind.Utc), LeaderboardSeason.AsUtc(season.ExpirationDate));
        Assert.Equal(new DateTime(2026, 6, 8, 0, 0, 0, DateTimeKind.Utc), LeaderboardSeason.AsUtc(season.NextSeasonStartDate));
        Assert.False(season.IsExpired(new DateTime(2026, 6, 7, 23, 59, 59, DateTimeKind.Utc)));
        Assert.True(season.IsExpired(new DateTime(2026, 6, 8, 0, 0, 1, DateTimeKind.Utc)));
    }
}
