/*
 * Screens out a blank user id with an immediate answer, and passes other calls through
 * OnMainThread to the repository, so their tasks complete only when the queue is drained.
 */
namespace Ferrok.Solitaire;

/// <summary>The day's deal's requests, completed on the main thread as the season's are.</summary>
public sealed partial class LeaderboardService
{
    public Task<DaySubmitOutcome> SubmitDay(string? userId, string? name, string? nameSource, DailyResult result)
    {
        // Refused is final, whereas NoAnswer would keep the result waiting.
        if (string.IsNullOrWhiteSpace(userId)) return Task.FromResult(DaySubmitOutcome.Refused);
        // Filled in before the pool thread starts, so the request never reads the caller's result.
        var info = new DayResultInfo
        {
            UserId = userId,
            Name = string.IsNullOrWhiteSpace(name) ? GuestName : name,
            NameSource = nameSource,
            Day = result.Day,
            Cleared = result.Cleared,
            CardsLeft = result.CardsLeft,
            Seconds = result.Seconds,
            LongestStreak = result.LongestStreak,
        };
        return OnMainThread(() => _repo.SubmitDayAsync(info), DaySubmitOutcome.NoAnswer);
    }

    public Task<DayStandings?> GetDay(DateOnly day, string? userId)
    {
        if (string.IsNullOrWhiteSpace(userId)) return Task.FromResult<DayStandings?>(null);
        // The day's text goes into the path and is also what the answer is checked against.
        return OnMainThread(() => _repo.GetDayAsync(DailyRecord.DayText(day), userId), null);
    }
}
