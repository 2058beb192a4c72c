using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The daily gift's reminders: at each start, six for the next three days, counted from tomorrow's
/// midnight on the local clock, one around midday (the gift waits) and one in the evening (it runs out).
/// Each start's plan replaces the last. This class only plans; a notifications facility delivers.
/// </summary>
public static class DailyGiftNotificationManager
{
    public const string NotificationTitle = "Ferroks Solitaire";
    public const string ChannelId = "game_channel0";
    public const string ChannelName = "Default Game Channel";
    public const string ChannelDescription = "Generic notifications";
    public const string SaleText = "Check out the Ferrok sale going on now!";
    public const string SmallIcon = "icon_1";
    public const string LargeIcon = "icon_0";

    /// <summary>Hours after tomorrow's midnight of each reminder, and whether it is the running-out one.</summary>
    public static IReadOnlyList<(int Hours, bool RunningOut)> Times { get; } = new[]
    {
        (12, false), (20, true), (37, false), (45, true), (59, false), (67, true),
    };

    public static IReadOnlyList<string> GiftKeys { get; } = new[] { "Notification1", "Notification2", "Notification3" };

    public static IReadOnlyList<string> RunningOutKeys { get; } = new[] { "NotificationExpiring1", "NotificationExpiring2", "NotificationExpiring3" };

    /// <summary>The plan of one start: one gift text and one running-out text drawn for all three days.</summary>
    public static IReadOnlyList<DailyGiftReminder> Plan(DateTime now, IRandom random)
    {
        var a = random.Range(0, 3);
        var b = random.Range(0, 3);
        var dailyGiftText = GiftKeys.Select(Translate).ToArray();
        var dailyGiftTextRunningOut = RunningOutKeys.Select(Translate).ToArray();
        var baseDay = now.AddDays(1).Date;
        if (baseDay.DayOfWeek is not (DayOfWeek.Tuesday or DayOfWeek.Thursday)) dailyGiftText[2] = SaleText;
        return Times.Select(t => new DailyGiftReminder(
            baseDay.AddHours(t.Hours), NotificationTitle, t.RunningOut ? dailyGiftTextRunningOut[b] : dailyGiftText[a])).ToArray();
    }

    private static string Translate(string key) => TextHelper.GetTranslation(key) ?? key;
}
