using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>One submission of season points. The member order is the order on the wire.</summary>
public sealed class LeaderboardUserInfo
{
    [JsonPropertyName("userId")]
    public string? UserId { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    [JsonPropertyName("nameSource")]
    public string? NameSource { get; set; }

    [JsonPropertyName("Score")]
    public int Score { get; set; }

    [JsonPropertyName("platform")]
    public string? Platform { get; set; }

    [JsonPropertyName("appVersion")]
    public string? AppVersion { get; set; }
}
