using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>
/// The reader of the packaged content files: member names matched without regard to case, the map
/// records' public fields included, enumerations as integers.
/// </summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, IncludeFields = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(List<LevelInfo>))]
[JsonSerializable(typeof(List<EconomyInfo>))]
[JsonSerializable(typeof(LayoutInfo))]
[JsonSerializable(typeof(MapLevelInfo))]
public sealed partial class ContentJsonContext : JsonSerializerContext
{
}
