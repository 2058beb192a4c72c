/*
 * Builds the JSON of a day's result, posts it and reads the standings back over HTTP. SubmitDay
 * hands back the status and the answer unchecked, so tests can use it for refusals too. Day
 * asserts a 200 before it parses, so a refused fetch has to be tested with a plain GetAsync.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;

namespace Ferrok.Leaderboard.Tests;

/// <summary>The day's two requests as the game makes them.</summary>
public static class DayClient
{
    /// <summary>The day of the factory's clock at its start.</summary>
    public const string Today = "2026-03-03";

    /// <summary>
    /// The id and name go through the serializer and come out quoted and escaped, while day is
    /// pasted in raw so that malformed days can be sent. The invariant culture keeps 83.5 from
    /// becoming 83,5.
    /// </summary>
    public static string Body(string userId, string day, bool cleared = true, int cardsLeft = 0, double seconds = 83.5, string name = "Ana", int longestStreak = 9) =>
        string.Create(CultureInfo.InvariantCulture,
            $$"""{"userId":{{JsonSerializer.Serialize(userId)}},"name":{{JsonSerializer.Serialize(name)}},"nameSource":"User","day":"{{day}}","cleared":{{(cleared ? "true" : "false")}},"cardsLeft":{{cardsLeft}},"seconds":{{seconds}},"longestStreak":{{longestStreak}}}""");

    public static Task<HttpResponseMessage> PostDay(this HttpClient client, string body) =>
        client.PostAsync("api/DayResult", new StringContent(body, Encoding.UTF8, "application/json"));

    public static async Task<(HttpStatusCode Status, string Body)> SubmitDay(this HttpClient client, string body)
    {
        using var response = await client.PostDay(body);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public static async Task<JsonElement> Day(this HttpClient client, string day, string userId)
    {
        using var response = await client.GetAsync($"api/DayResult/{day}/{Uri.EscapeDataString(userId)}");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var body = await response.Content.ReadAsByteArrayAsync();
        Assert.Equal(body.Length, response.Content.Headers.ContentLength);
        // Clone detaches the element from its document, so callers may keep it.
        return JsonDocument.Parse(body).RootElement.Clone();
    }

    public static JsonElement[] DayItems(this JsonElement day) => [.. day.GetProperty("items").EnumerateArray()];
}
