using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>The day's records as the service exchanges them: camel-case members, nulls written.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, PropertyNameCaseInsensitive = true,
    NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(DayResultInfo))]
[JsonSerializable(typeof(DayStandings))]
internal sealed partial class DayWireJsonContext : JsonSerializerContext
{
}
