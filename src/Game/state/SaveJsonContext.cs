using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>
/// The one JSON form of every saved record: one line, absent members left out, everything else
/// the writer's defaults (declaration order, read-only members written, enumerations as integers).
/// Public fields count as members for the map-layout export, which is made of fields.
/// Generated at build time, so the member order is fixed by the source and not by run-time reflection.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = false, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull, IncludeFields = true)]
[JsonSerializable(typeof(PlayerInfo))]
[JsonSerializable(typeof(GameInfo))]
[JsonSerializable(typeof(QuestInfo))]
[JsonSerializable(typeof(MapLevelInfo))]
public sealed partial class SaveJsonContext : JsonSerializerContext
{
}
