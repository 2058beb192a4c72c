using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

[JsonSourceGenerationOptions(WriteIndented = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(PlayerStatistics))]
internal sealed partial class StatisticsJsonContext : JsonSerializerContext
{
}
