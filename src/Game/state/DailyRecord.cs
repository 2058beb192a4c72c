using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>
/// The rules of the player's record of day deals: one counted result a day (the first play), a bounded
/// list, the streak of days played in a row, a month's marks, and which results still wait for the service.
/// </summary>
public static class DailyRecord
{
    /// <summary>Days kept: a year and a little, enough for every calendar month shown and a long streak.</summary>
    public const int MostDays = 400;

    public static string DayText(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static DateOnly? ParseDay(string? text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;

    public static bool HasPlayed(IReadOnlyList<DailyResult> record, DateOnly day) => Find(record, day) != null;

    public static DailyResult? Find(IReadOnlyList<DailyResult> record, DateOnly day)
    {
        var text = DayText(day);
        return record.FirstOrDefault(r => r != null && r.Day == text);
    }

    /// <summary>Adds the day's first result; a day already recorded keeps its result (a replay does not count). True when added.</summary>
    public static bool Add(List<DailyResult> record, DailyResult result)
    {
        record.RemoveAll(r => r == null);
        if (record.Any(r => r.Day == result.Day)) return false;
        record.Add(result);
        // The oldest days go first once the list is full.
        if (record.Count > MostDays)
        {
            record.Sort((a, b) => string.CompareOrdinal(a.Day, b.Day));
            record.RemoveRange(0, record.Count - MostDays);
        }
        return true;
    }

    /// <summary>Days played in a row up to today; a streak not yet continued today still stands from yesterday.</summary>
    public static int Streak(IReadOnlyList<DailyResult> record, DateOnly today)
    {
        var days = new HashSet<DateOnly>(record.Select(r => ParseDay(r?.Day)).OfType<DateOnly>());
        var day = days.Contains(today) ? today : today.AddDays(-1);
        var streak = 0;
        while (days.Contains(day))
        {
            streak++;
            day = day.AddDays(-1);
        }
        return streak;
    }

    /// <summary>The month's days, each marked played or cleared (index 0 is the 1st).</summary>
    public static DayMark[] Marks(IReadOnlyList<DailyResult> record, int year, int month)
    {
        var marks = new DayMark[DateTime.DaysInMonth(year, month)];
        foreach (var result in record)
        {
            if (ParseDay(result?.Day) is not { } day || day.Year != year || day.Month != month) continue;
            marks[day.Day - 1] = result!.Cleared ? DayMark.Cleared : DayMark.Played;
        }
        return marks;
    }

    /// <summary>
    /// The results still to send: those of today and yesterday that wait. Older waiting results are
    /// dropped here, since the service takes no result for them.
    /// </summary>
    public static List<DailyResult> Pending(IReadOnlyList<DailyResult> record, DateOnly today)
    {
        var pending = new List<DailyResult>();
        foreach (var result in record)
        {
            if (result is not { Send: DailySendState.Waiting }) continue;
            if (ParseDay(result.Day) is { } day && (day == today || day == today.AddDays(-1))) pending.Add(result);
            else result.Send = DailySendState.Dropped;
        }
        return pending;
    }
}
