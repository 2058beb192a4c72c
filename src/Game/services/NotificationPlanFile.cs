using System.Text.Json;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The reminders' plan in the data directory: a small JSON file, always replaced whole.</summary>
public static class NotificationPlanFile
{
    public const string FileName = "reminders.json";

    public static string In(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>The kept reminders; none when there is no file or it cannot be read (then it is set aside).</summary>
    public static IReadOnlyList<DailyGiftReminder> Read(string path) =>
        DataFileReader.Read(path, DataFileReader.SideFileMaxBytes, Parse, IsWhole, GameManager.Clock, "the reminders start empty")?.Reminders
        ?? new List<DailyGiftReminder>();

    private static NotificationPlan? Parse(byte[] bytes) => JsonSerializer.Deserialize(bytes, NotificationPlanJsonContext.Default.NotificationPlan);

    private static bool IsWhole(NotificationPlan plan) => plan.Reminders != null && plan.Reminders.All(r => r != null);

    /// <summary>Replaces the file with the given reminders; a failed write is logged, never thrown.</summary>
    public static void Write(string path, IReadOnlyList<DailyGiftReminder> reminders)
    {
        var plan = new NotificationPlan { Reminders = reminders.ToList() };
        try
        {
            SaveFile.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(plan, NotificationPlanJsonContext.Default.NotificationPlan));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("The reminders' plan {0} cannot be written ({1})", path, e.Message);
        }
    }
}
