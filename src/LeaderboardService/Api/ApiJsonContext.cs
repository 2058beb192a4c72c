using System.Text.Json.Serialization;

namespace Ferrok.Leaderboard.Api;

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(Submission))]
internal sealed partial class ApiJsonContext : JsonSerializerContext;
