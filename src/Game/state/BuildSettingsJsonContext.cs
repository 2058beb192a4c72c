using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>The reader of the settings file.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(BuildSettings))]
internal sealed partial class BuildSettingsJsonContext : JsonSerializerContext
{
}
