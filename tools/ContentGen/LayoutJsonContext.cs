using System.Text.Json.Serialization;

namespace Ferrok.Solitaire.ContentGen;

/// <summary>Writes layouts without the members left at their defaults: the deal fills those in.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault)]
[JsonSerializable(typeof(LayoutInfo))]
public sealed partial class LayoutJsonContext : JsonSerializerContext
{
}
