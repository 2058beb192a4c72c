using System.Text.Json.Serialization;

namespace Ferrok.Leaderboard.Api;

/// <summary>The answer to a day's result that was kept: the day and the rank it took.</summary>
public sealed record DayTaken([property: JsonPropertyName("day")] string Day, [property: JsonPropertyName("rank")] int Rank);
