/*
 * Holds a sent result with every member nullable, so one left out stays null and DayResultReader
 * can refuse it instead of taking it for false or zero.
 */
using System.Text.Json.Serialization;

namespace Ferrok.Leaderboard.Api;

/// <summary>A day's result as the game sends it.</summary>
public sealed class DayResultBody
{
    [JsonPropertyName("userId")]
    public string? UserId { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    /// <summary>
    /// May be missing; the reader checks its text but does not carry it into the result.
    /// </summary>
    [JsonPropertyName("nameSource")]
    public string? NameSource { get; set; }

    [JsonPropertyName("day")]
    public string? Day { get; set; }

    [JsonPropertyName("cleared")]
    public bool? Cleared { get; set; }

    [JsonPropertyName("cardsLeft")]
    public int? CardsLeft { get; set; }

    [JsonPropertyName("seconds")]
    public double? Seconds { get; set; }

    [JsonPropertyName("longestStreak")]
    public int? LongestStreak { get; set; }
}
