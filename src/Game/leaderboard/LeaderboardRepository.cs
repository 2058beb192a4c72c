using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The leaderboard service's client: one HTTP client for its whole life and the three requests.
/// Every failure (no network, a refused or broken connection, a slow answer, a status outside 2xx,
/// a body of the wrong form) ends as the request's neutral result; nothing is thrown or retried.
/// An address that is refused (plain HTTP off the loopback) sends nothing at all.
/// </summary>
public sealed class LeaderboardRepository : IDisposable
{
    public const string SeasonPath = "api/LeaderboardItem/{0}";
    public const string SubmitPath = "api/LeaderboardItem";
    public const string NameCheckPath = "api/ContentModerator";
    public const string AuthorizationScheme = "Authorization";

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
        _client = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        _client.BaseAddress = address;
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
            return JsonSerializer.Deserialize(text, LeaderboardWireJsonContext.Default.LeaderboardSeason);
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

    // The exception's message only: the request's headers, with the token, stay out of the log.
    private static void Failed(string request, Exception e) =>
        Log.Info("Leaderboard {0} failed: {1}: {2}", request, e.GetType().Name, e.Message);
}
