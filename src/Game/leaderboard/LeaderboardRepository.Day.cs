using System.Net;
using System.Text;
using System.Text.Json;

namespace Ferrok.Solitaire;

/// <summary>The day's deal's two requests, on the season's client: the same address, token, answer cap and no redirects.</summary>
public sealed partial class LeaderboardRepository
{
    public const string DaySubmitPath = "api/DayResult";
    public const string DayStandingsPath = "api/DayResult/{0}/{1}";

    /// <summary>Sends a day's result; every failure is <see cref="DaySubmitOutcome.NoAnswer"/>, so the result waits.</summary>
    public async Task<DaySubmitOutcome> SubmitDayAsync(DayResultInfo result)
    {
        if (_client == null) return DaySubmitOutcome.NoAnswer;
        try
        {
            var json = JsonSerializer.Serialize(result, DayWireJsonContext.Default.DayResultInfo);
            using var content = new StringContent(json, Encoding.UTF8, "application/json");
            using var response = await _client.PostAsync(DaySubmitPath, content).ConfigureAwait(false);
            return OutcomeOf(response.StatusCode);
        }
        catch (Exception e)
        {
            Failed("day submission", e);
            return DaySubmitOutcome.NoAnswer;
        }
    }

    /// <summary>
    /// A 409 says the service holds the day's result already; a 400 or 422 that it never will take this one.
    /// Anything else (a service without the day's requests yet answers 404, a token refused 401) may change
    /// with the service, so the result waits.
    /// </summary>
    public static DaySubmitOutcome OutcomeOf(HttpStatusCode status) => (int)status switch
    {
        >= 200 and < 300 or 409 => DaySubmitOutcome.Taken,
        400 or 422 => DaySubmitOutcome.Refused,
        _ => DaySubmitOutcome.NoAnswer,
    };

    /// <summary>The day's standings with the player's own line, or null on any failure or an answer of the wrong form.</summary>
    public async Task<DayStandings?> GetDayAsync(string day, string userId)
    {
        if (_client == null) return null;
        try
        {
            var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, DayStandingsPath, Uri.EscapeDataString(day), Uri.EscapeDataString(userId));
            using var response = await _client.GetAsync(path).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return null;
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            var standings = JsonSerializer.Deserialize(text, DayWireJsonContext.Default.DayStandings);
            if (standings != null && standings.IsAnswerFor(day)) return standings;
            Ferrok.Engine.Log.Info("Leaderboard day fetch: the answer is not the day's standings");
            return null;
        }
        catch (Exception e)
        {
            Failed("day fetch", e);
            return null;
        }
    }
}
