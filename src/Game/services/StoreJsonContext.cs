using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>The readers and writers of the desktop store's files.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(StoreContent))]
[JsonSerializable(typeof(StoreLedgerFile))]
internal sealed partial class StoreJsonContext : JsonSerializerContext
{
}
