namespace Ferrok.Solitaire;

/// <summary>The notifications facility the host set up; none (nothing is scheduled) when it has none.</summary>
public static class LocalNotifications
{
    public static ILocalNotifications? Facility { get; set; }
}
