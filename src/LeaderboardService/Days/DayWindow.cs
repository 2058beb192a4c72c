using System.Globalization;

namespace Ferrok.Leaderboard.Days;

/// <summary>Which days take results, by the service's clock: today and yesterday in UTC.</summary>
public sealed class DayWindow(TimeProvider clock)
{
    public const string Format = "yyyy-MM-dd";

    public DateOnly Today => DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);

    public bool TakesResults(DateOnly day)
    {
        var today = Today;
        return day == today || day == today.AddDays(-1);
    }

    // Not named TryParse: the framework would take that for a way to bind this service from a route value.
    public static bool TryRead(string? text, out DateOnly day) =>
        DateOnly.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);

    public static string Text(DateOnly day) => day.ToString(Format, CultureInfo.InvariantCulture);
}
