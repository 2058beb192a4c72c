using System.Globalization;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Notifications;

/// <summary>
/// The command lines of the desktop's notification tools, as argument lists: each text is one
/// argument and no shell ever reads them, so quotes and semicolons in a text stay text.
/// </summary>
public static class NotificationCommands
{
    public const string NotifySend = "notify-send";
    public const string SystemdRun = "systemd-run";
    public const string Systemctl = "systemctl";
    public const string UnitPrefix = "ferrok-reminder-";
    public const string AppName = "Ferrok Solitaire";

    /// <summary>The unit name of the n-th reminder's timer (0-based).</summary>
    public static string UnitName(int index) => UnitPrefix + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>notify-send's arguments, without the program itself.</summary>
    public static IReadOnlyList<string> ShowArguments(DailyGiftReminder reminder) =>
        new[] { "--app-name=" + AppName, "--", reminder.Title, reminder.Body };

    /// <summary>The calendar time of a local time for systemd ("2026-06-02 12:00:00").</summary>
    public static string CalendarTime(DateTime localTime) =>
        localTime.ToString("yyyy'-'MM'-'dd HH':'mm':'ss", CultureInfo.InvariantCulture);

    /// <summary>systemd-run's arguments for a user timer that shows the reminder at its time.</summary>
    public static IReadOnlyList<string> TimerArguments(DailyGiftReminder reminder, int index, string notifySendPath)
    {
        var arguments = new List<string>
        {
            "--user", "--collect", "--quiet",
            "--on-calendar=" + CalendarTime(reminder.DeliveryTime),
            "--unit=" + UnitName(index),
            "--", notifySendPath,
        };
        arguments.AddRange(ShowArguments(reminder));
        return arguments;
    }

    /// <summary>systemctl's arguments that stop the timers of <paramref name="count"/> reminders.</summary>
    public static IReadOnlyList<string> StopArguments(int count)
    {
        var arguments = new List<string> { "--user", "stop", "--quiet" };
        for (var i = 0; i < count; i++) arguments.Add(UnitName(i) + ".timer");
        return arguments;
    }

    /// <summary>systemctl's arguments that ask whether a user session manager answers.</summary>
    public static IReadOnlyList<string> ProbeArguments() => new[] { "--user", "is-system-running" };

    /// <summary>
    /// Whether the probe's answer names a user manager that can keep timers: a running, starting or
    /// degraded one does; none ("offline", nothing when the session bus is missing) does not.
    /// </summary>
    public static bool SessionAnswers(string? probeOutput) =>
        probeOutput?.Trim() is "running" or "degraded" or "starting" or "initializing";
}
