using System.Text.Json.Serialization;

namespace Ferrok.Leaderboard.Api;

/// <summary>A day's standings as the game reads them; <see cref="Player"/> is null (written, not left out)
/// when the asking player has no result that day.</summary>
public sealed record DayAnswer(
    [property: JsonPropertyName("day")] string Day,
    [property: JsonPropertyName("players")] int Players,
    [property: JsonPropertyName("items")] IReadOnlyList<DayItem> Items,
    [property: JsonPropertyName("player")] DayItem? Player);
