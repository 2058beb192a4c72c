using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The leaderboard service's client: one HTTP client for its whole life and the three requests.
/// Every failure (no network, a refused or broken connection, a slow answer, a status outside 2xx,
/// a body of the wrong form) ends as the request's neutral result; nothing is thrown or retried.
/// An address that is refused (plain HTTP off the loopback) sends nothing at all. What is sent back
/// is not trusted: an answer is read up to <see cref="MaxAnswerBytes"/>, a redirect is not followed
/// (it is an answer outside 2xx), and a season without an id, a start and an end is no season.
/// </summary>
public sealed partial class LeaderboardRepository : IDisposable
{
    public const string SeasonPath = "api/LeaderboardItem/{0}";
    public const string SubmitPath = "api/LeaderboardItem";
    public const string NameCheckPath = "api/ContentModerator";
    public const string AuthorizationScheme = "Authorization";

    /// <summary>Far beyond a season of 100 standings lines (about 15 KB); a longer answer is refused unread.</summary>
    public const int MaxAnswerBytes = 64 * 1024;

    /// <summary>How long one request may take before it counts as failed.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient? _client;

    public LeaderboardRepository(string baseAddress, string accessToken, HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        var address = LeaderboardAddress.Accept(baseAddress, out var refusal);
        if (address == null)
        {
            Log.Warning("Leaderboard: the service address {0} is refused ({1}); nothing will be sent", baseAddress, refusal);
            return;
        }
        _client = new HttpClient(WithoutRedirects(handler), disposeHandler: true);
        _client.BaseAddress = address;
        // Buffering the body stops with an error at this size, so a huge or endless answer is never held.
        _client.MaxResponseContentBufferSize = MaxAnswerBytes;
        _client.Timeout = timeout ?? DefaultTimeout;
        _client.DefaultRequestHeaders.Accept.Clear();
        _client.DefaultRequestHeaders.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        _client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue(AuthorizationScheme, accessToken);
    }

    /// <summary>The address was refused: every request gives its neutral result at once.</summary>
    public bool IsRefused => _client == null;

    /// <summary>The season at <paramref name="path"/> (already percent-encoded), or null.</summary>
    public async Task<LeaderboardSeason?> GetLeaderboardInfo(string path)
    {
        if (_client == null) return null;
        try
        {
            using var response = await _client.GetAsync(path).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return null;
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            var season = JsonSerializer.Deserialize(text, LeaderboardWireJsonContext.Default.LeaderboardSeason);
            if (season is { IsWhole: true }) return season;
            Log.Info("Leaderboard season fetch: the answer is no season (no id, start or end)");
            return null;
        }
        catch (Exception e)
        {
            Failed("season fetch", e);
            return null;
        }
    }

    /// <summary>Sends the points; completes when the request has ended, whatever its outcome.</summary>
    public async Task SubmitAsync(LeaderboardUserInfo user)
    {
        if (_client == null) return;
        try
        {
            var json = JsonSerializer.Serialize(user, LeaderboardWireJsonContext.Default.LeaderboardUserInfo);
            using var content = new StringContent(json, Encoding.UTF8, "application/json");
            using var response = await _client.PostAsync(SubmitPath, content).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Failed("submission", e);
        }
    }

    /// <summary>Whether the service accepts the name; false on any failure.</summary>
    public async Task<bool> CheckName(string name)
    {
        if (_client == null) return false;
        try
        {
            using var content = new StringContent("", Encoding.UTF8, "text/plain");
            using var response = await _client.PostAsync(NameCheckPath + "?value=" + Uri.EscapeDataString(name ?? ""), content).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return false;
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return bool.TryParse(text.Trim(), out var accepted) && accepted;
        }
        catch (Exception e)
        {
            Failed("name check", e);
            return false;
        }
    }

    public void Dispose() => _client?.Dispose();

    // A redirect would take the request, with its token, to an address the build never named.
    private static HttpMessageHandler WithoutRedirects(HttpMessageHandler? handler)
    {
        switch (handler)
        {
            case null:
                return new SocketsHttpHandler { AllowAutoRedirect = false };
            case SocketsHttpHandler sockets:
                sockets.AllowAutoRedirect = false;
                return sockets;
            case HttpClientHandler client:
                client.AllowAutoRedirect = false;
                return client;
            default:
                return handler;
        }
    }

    // The exception's message only: the request's headers, with the token, stay out of the log.
    private static void Failed(string request, Exception e) =>
        Log.Info("Leaderboard {0} failed: {1}: {2}", request, e.GetType().Name, e.Message);
}
