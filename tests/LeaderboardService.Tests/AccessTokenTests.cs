/*
 * Sends one request of each kind listed in Requests to an in-memory service, with wrong and right
 * Authorization headers. Wrong ones must get an empty 401 answer and leave no trace in the season
 * or day results, which an authorized client reads back afterwards. A further test searches the
 * captured log for the token. Each test has its own ServiceFactory, so stored results and log
 * lines do not carry over.
 */
using System.Net;
using System.Text;

namespace Ferrok.Leaderboard.Tests;

public sealed class AccessTokenTests : IDisposable
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";
    private readonly ServiceFactory _service = new();

    /// <summary>
    /// Near misses of the accepted header: missing, empty, no token, no scheme, another scheme, a
    /// scheme in lower case, and a token cut by one character, lengthened or upper-cased. Null
    /// stands for sending no header at all.
    /// </summary>
    public static TheoryData<string?> WrongHeaders => new()
    {
        null,
        "",
        "Authorization",
        "Authorization ",
        ServiceFactory.Token,
        "Bearer " + ServiceFactory.Token,
        "authorization " + ServiceFactory.Token,
        "Authorization " + ServiceFactory.Token + ",x",
        "Authorization " + ServiceFactory.Token[..^1],
        "Authorization " + ServiceFactory.Token + "x",
        "Authorization " + ServiceFactory.Token.ToUpperInvariant(),
    };

    /// <summary>
    /// Builds new messages on each call, because HttpClient refuses to send the same
    /// HttpRequestMessage twice.
    /// </summary>
    private static HttpRequestMessage[] Requests() =>
    [
        new(HttpMethod.Get, "api/LeaderboardItem/" + Ada),
        new(HttpMethod.Post, "api/LeaderboardItem")
        {
            Content = new StringContent($$"""{"userId":"{{Ada}}","name":"Ada","nameSource":"User","Score":3,"platform":"Google","appVersion":"1"}""", Encoding.UTF8, "application/json"),
        },
        new(HttpMethod.Post, "api/ContentModerator?value=Ada") { Content = new StringContent("") },
        new(HttpMethod.Get, $"api/DayResult/{DayClient.Today}/{Ada}"),
        new(HttpMethod.Post, "api/DayResult") { Content = new StringContent(DayClient.Body(Ada, DayClient.Today), Encoding.UTF8, "application/json") },
    ];

    [Theory]
    [MemberData(nameof(WrongHeaders))]
    public async Task Every_request_without_the_exact_token_header_is_refused_and_changes_nothing(string? header)
    {
        using var client = _service.CreateClient();
        foreach (var request in Requests())
        {
            // The unvalidated add is needed because the client could reject malformed values
            // itself, and they must reach the service as written.
            if (header is not null)
                request.Headers.TryAddWithoutValidation("Authorization", header);
            using var response = await client.SendAsync(request);
            Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
            Assert.Equal("", await response.Content.ReadAsStringAsync());
        }
        // Requests above include posts for this user, so empty results show that a refused post
        // stored nothing.
        using var game = _service.Game();
        Assert.Empty((await game.Season(Ada)).Items());
        Assert.Empty((await game.Day(DayClient.Today, Ada)).DayItems());
    }

    [Fact]
    public async Task The_exact_header_opens_every_request()
    {
        using var game = _service.Game();
        foreach (var request in Requests())
        {
            using var response = await game.SendAsync(request);
            Assert.True(response.IsSuccessStatusCode, $"{request.RequestUri}: {response.StatusCode}");
        }
    }

    [Fact]
    public async Task The_token_never_reaches_the_log()
    {
        using var game = _service.Game();
        await game.SubmitOk(Ada, "Ada", 3);
        await game.Season(Ada);
        await game.CheckName("Ada");
        using var stranger = _service.CreateClient();
        // The real token goes out under the wrong scheme, so the refusal path handles it too and
        // has a chance to log it.
        stranger.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", "Bearer " + ServiceFactory.Token);
        using var refused = await stranger.GetAsync("api/LeaderboardItem/" + Ada);
        await stranger.PostAsync("api/LeaderboardItem", new StringContent("garbage"));

        Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
        // Finding the refusal line proves that logging was captured; with an empty log the next
        // check would pass without meaning anything.
        Assert.Contains(_service.Logs.Lines, l => l.Contains("without a valid access token", StringComparison.Ordinal));
        // Looking for the first 12 characters also catches a token that was logged shortened.
        Assert.DoesNotContain(_service.Logs.Lines, l => l.Contains(ServiceFactory.Token[..12], StringComparison.Ordinal));
    }

    public void Dispose() => _service.Dispose();
}
