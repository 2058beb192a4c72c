using System.Text.Json.Serialization;

namespace Ferrok.Leaderboard.Api;

/// <summary>Why a well-formed day's result was not kept: "day" (not today or yesterday) or "already".</summary>
public sealed record DayRefusal([property: JsonPropertyName("error")] string Error);
