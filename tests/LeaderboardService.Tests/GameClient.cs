/*
 * Extends HttpClient with the game's calls, so tests share one way of building requests and
 * reading answers. Submit and CheckName leave the status to the caller, while SubmitOk and Season
 * assert success themselves. Items and LineOf then pick lines out of the JSON that Season returns.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Ferrok.Leaderboard.Tests;

/// <summary>The three requests as the game makes them, and the season read back.</summary>
public static class GameClient
{
    /// <summary>
    /// Id and name go through the serializer, so quotes are escaped and a null name becomes a JSON
    /// null. The caller owns the response and disposes it.
    /// </summary>
    public static Task<HttpResponseMessage> Submit(this HttpClient client, string userId, string? name, int points) =>
        client.PostAsync("api/LeaderboardItem", new StringContent(
            $$"""{"userId":{{JsonSerializer.Serialize(userId)}},"name":{{JsonSerializer.Serialize(name)}},"nameSource":"User","Score":{{points}},"platform":"Google","appVersion":"1.0.0"}""",
            Encoding.UTF8, "application/json"));

    public static async Task SubmitOk(this HttpClient client, string userId, string? name, int points)
    {
        using var response = await client.Submit(userId, name, points);
        Assert.Equal(HttpStatusCode.NoContent, response.StatusCode);
    }

    public static async Task<JsonElement> Season(this HttpClient client, string userId)
    {
        using var response = await client.GetAsync("api/LeaderboardItem/" + Uri.EscapeDataString(userId));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The service states the length it writes; a wrong one cuts the answer short or leaves the client waiting.
        var body = await response.Content.ReadAsByteArrayAsync();
        Assert.Equal(body.Length, response.Content.Headers.ContentLength);
        // Clone detaches the element from its document, so callers can keep it.
        return JsonDocument.Parse(body).RootElement.Clone();
    }

    public static async Task<(HttpStatusCode Status, string Body)> CheckName(this HttpClient client, string name)
    {
        // Escaping keeps the name in one query value: "Ada & Bob" travels as Ada%20%26%20Bob,
        // where a bare ampersand would start a second parameter.
        using var response = await client.PostAsync("api/ContentModerator?value=" + Uri.EscapeDataString(name),
            new StringContent("", Encoding.UTF8, "text/plain"));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public static JsonElement[] Items(this JsonElement season) => [.. season.GetProperty("leaderboardItems").EnumerateArray()];

    /// <summary>
    /// The cast to a nullable element makes a missing user come back as null; without it
    /// FirstOrDefault would return an undefined JsonElement.
    /// </summary>
    public static JsonElement? LineOf(this JsonElement season, string userId) =>
        season.Items().Cast<JsonElement?>().FirstOrDefault(i => i!.Value.GetProperty("userId").GetString() == userId);
}
