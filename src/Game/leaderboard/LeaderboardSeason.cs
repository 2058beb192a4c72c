using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>A season as the leaderboard service serves it, and as the season cache keeps it.</summary>
public sealed class LeaderboardSeason
{
    [JsonPropertyName("id")]
    public string? Id { get; set; }

    [JsonPropertyName("timeStamp")]
    public DateTime TimeStamp { get; set; }

    [JsonPropertyName("expirationDate")]
    public DateTime ExpirationDate { get; set; }

    [JsonPropertyName("nextSeasonStartDate")]
    public DateTime NextSeasonStartDate { get; set; }

    [JsonPropertyName("leaderboardItems")]
    public List<LeaderboardItemInfo>? LeaderboardItems { get; set; }

    /// <summary>A season at all: an id, a start and an end after it (an error answer of another shape has none of them).</summary>
    [JsonIgnore]
    public bool IsWhole => !string.IsNullOrWhiteSpace(Id) && TimeStamp != default && ExpirationDate != default && AsUtc(ExpirationDate) > AsUtc(TimeStamp);

    /// <summary>The season has ended by <paramref name="utcNow"/>.</summary>
    public bool IsExpired(DateTime utcNow) => AsUtc(ExpirationDate) < AsUtc(utcNow);

    /// <summary>The player's place, or −1 when the standings do not list them.</summary>
    public int GetRank(string? playerId) => Find(playerId)?.Rank ?? -1;

    /// <summary>The first line of the player, if the standings hold one.</summary>
    public LeaderboardItemInfo? Find(string? playerId) =>
        playerId == null ? null : LeaderboardItems?.FirstOrDefault(i => i != null && i.UserId == playerId);

    /// <summary>The season's length in days (end minus start).</summary>
    public double LengthInDays => (AsUtc(ExpirationDate) - AsUtc(TimeStamp)).TotalDays;

    /// <summary>A date with a zone is moved to UTC; one without a zone is taken as UTC as it stands.</summary>
    public static DateTime AsUtc(DateTime date) => date.Kind switch
    {
        DateTimeKind.Local => date.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(date, DateTimeKind.Utc),
        _ => date,
    };
}
