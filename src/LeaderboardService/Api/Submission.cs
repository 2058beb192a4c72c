using System.Text.Json.Serialization;

namespace Ferrok.Leaderboard.Api;

/// <summary>A submission as the game sends it; note the capital S of its points member.</summary>
public sealed class Submission
{
    [JsonPropertyName("userId")]
    public string? UserId { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    [JsonPropertyName("nameSource")]
    public string? NameSource { get; set; }

    [JsonPropertyName("Score")]
    public int? Score { get; set; }

    [JsonPropertyName("platform")]
    public string? Platform { get; set; }

    [JsonPropertyName("appVersion")]
    public string? AppVersion { get; set; }
}
