using System.Text.Json.Serialization;

namespace Ferrok.Leaderboard.Api;

/// <summary>One line of a day's standings as the game reads it.</summary>
public sealed record DayItem(
    [property: JsonPropertyName("userId")] string UserId,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("cleared")] bool Cleared,
    [property: JsonPropertyName("cardsLeft")] int CardsLeft,
    [property: JsonPropertyName("seconds")] double Seconds,
    [property: JsonPropertyName("longestStreak")] int LongestStreak,
    [property: JsonPropertyName("rank")] int Rank);
