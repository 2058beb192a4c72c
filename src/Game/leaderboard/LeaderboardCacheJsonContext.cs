using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>The records as the two cache files keep them: one line, absent members left out.</summary>
[JsonSourceGenerationOptions(WriteIndented = false, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(LeaderboardSeason))]
[JsonSerializable(typeof(LeaderboardGameInfo))]
internal sealed partial class LeaderboardCacheJsonContext : JsonSerializerContext
{
}
