namespace Ferrok.Solitaire;

/// <summary>The desktop's notification service: shows a reminder now. It never holds the caller.</summary>
public interface INotificationBus
{
    void Show(DailyGiftReminder reminder);
}
