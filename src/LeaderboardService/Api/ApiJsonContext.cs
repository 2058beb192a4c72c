using System.Text.Json.Serialization;

namespace Ferrok.Leaderboard.Api;

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(Submission))]
[JsonSerializable(typeof(DayResultBody))]
[JsonSerializable(typeof(DayAnswer))]
[JsonSerializable(typeof(DayTaken))]
[JsonSerializable(typeof(DayRefusal))]
internal sealed partial class ApiJsonContext : JsonSerializerContext;
