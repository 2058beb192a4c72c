/*
 * Carries one player's line of the standings under explicit JSON names, so renaming a property
 * leaves the JSON unchanged.
 */
using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>One line of a season's standings.</summary>
public sealed class LeaderboardItemInfo
{
    [JsonPropertyName("userId")]
    public string? UserId { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    [JsonPropertyName("score")]
    public int Score { get; set; }

    [JsonPropertyName("rank")]
    public int Rank { get; set; }

    /// <summary>
    /// FinalResult lowers this for longer seasons, but not below 0.
    /// </summary>
    [JsonPropertyName("prize")]
    public int Prize { get; set; }
}
