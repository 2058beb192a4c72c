using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>The reader of the translation tables.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class TranslationJsonContext : JsonSerializerContext
{
}
