using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>
/// A shown quest's clock and captions. A quest without a time limit never expires, and one whose
/// goal is met stays until it is collected: only quests still in progress run out.
/// </summary>
public static class QuestClock
{
    public const string NoLimitText = "No time limit";
    public const string CompleteText = "Complete!";

    /// <summary>Whole seconds since the quest's clock started (0 before it starts).</summary>
    public static long ElapsedSeconds(Quest quest, DateTime now) =>
        quest.StartTime is { } start ? (long)Math.Floor((now - start).TotalSeconds) : 0;

    public static long LimitSeconds(Quest quest) => quest.DurationMinutes * 60L;

    public static bool IsExpired(Quest quest, DateTime now) =>
        !quest.IsComplete && quest.DurationMinutes > 0 && quest.HasStarted && ElapsedSeconds(quest, now) > LimitSeconds(quest);

    /// <summary>The time left as hours:minutes:seconds; hours run past a day rather than wrap.</summary>
    public static string RemainingTime(Quest quest, DateTime now)
    {
        if (quest.IsComplete) return CompleteText;
        if (quest.DurationMinutes <= 0) return NoLimitText;
        var left = Math.Max(0, LimitSeconds(quest) - ElapsedSeconds(quest, now));
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}", left / 3600, left / 60 % 60, left % 60);
    }

    /// <summary>The reward caption: in full under a thousand, in whole thousands from there.</summary>
    public static string FormatPayAmountText(int rewardAmount) => rewardAmount < 1000
        ? string.Format(CultureInfo.InvariantCulture, "x{0}", rewardAmount)
        : string.Format(CultureInfo.InvariantCulture, "x{0}K", rewardAmount / 1000);

    public static string ProgressText(Quest quest) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quest.NumberCompleted, quest.Total);
}
