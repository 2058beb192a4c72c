namespace Ferrok.Solitaire;

/// <summary>One reminder to show at <see cref="DeliveryTime"/> (device local time).</summary>
public sealed record DailyGiftReminder(DateTime DeliveryTime, string Title, string Body);
