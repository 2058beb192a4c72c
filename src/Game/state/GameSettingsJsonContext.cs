using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>The reader and writer of the player's settings file.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJsonContext : JsonSerializerContext
{
}
