using System.Text.Json.Serialization;

namespace Ferrok.Solitaire.ContentGen;

/// <summary>Writes the lists and maps with every member, so each entry reads complete by hand.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, IncludeFields = true)]
[JsonSerializable(typeof(List<LevelInfo>))]
[JsonSerializable(typeof(List<EconomyInfo>))]
[JsonSerializable(typeof(MapLevelInfo))]
[JsonSerializable(typeof(QuestFile))]
public sealed partial class GenJsonContext : JsonSerializerContext
{
}
