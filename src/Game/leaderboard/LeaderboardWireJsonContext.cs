using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>The records as the leaderboard service exchanges them: the writer's defaults, nulls written.</summary>
[JsonSerializable(typeof(LeaderboardUserInfo))]
[JsonSerializable(typeof(LeaderboardSeason))]
internal sealed partial class LeaderboardWireJsonContext : JsonSerializerContext
{
}
