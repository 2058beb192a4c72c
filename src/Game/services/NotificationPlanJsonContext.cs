using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>The reader and writer of the reminders' plan file.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(NotificationPlan))]
internal sealed partial class NotificationPlanJsonContext : JsonSerializerContext
{
}
