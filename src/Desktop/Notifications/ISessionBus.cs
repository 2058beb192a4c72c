using Ferrok.Solitaire;

namespace Ferrok.Desktop.Notifications;

/// <summary>The session bus as the reminders use it: reach it once, then ask its notification service to show texts.</summary>
public interface ISessionBus
{
    /// <summary>Where the bus is, for the log.</summary>
    string Address { get; }

    /// <summary>Connects; false (with the reason in <paramref name="reason"/>) when the bus does not answer.</summary>
    Task<(bool Connected, string? Reason)> ConnectAsync();

    /// <summary>Shows the reminder through the bus's notification service.</summary>
    Task NotifyAsync(DailyGiftReminder reminder);
}
