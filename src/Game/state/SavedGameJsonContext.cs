using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>The saved game's JSON form; lists that a record creates itself are filled in place.</summary>
[JsonSourceGenerationOptions(WriteIndented = false, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate)]
[JsonSerializable(typeof(SavedGame))]
internal sealed partial class SavedGameJsonContext : JsonSerializerContext
{
}
