namespace Ferrok.Leaderboard.Days;

/// <summary>One player's result of a day's deal as the store keeps it (the real user id).</summary>
public sealed record DayResult(string UserId, string Name, bool Cleared, int CardsLeft, double Seconds, int LongestStreak)
{
    /// <summary>The place in the day's order as one number, lower is better: cleared first, then fewer cards
    /// left, then the time in tenths of a second. Results with the same key share a rank. At most about
    /// 3e9, so a Redis score (a double) holds it exactly.</summary>
    public long Order => (Cleared ? 0 : NotCleared) + (CardsLeft * PerCard) + (long)Math.Round(Seconds * 10, MidpointRounding.AwayFromZero);

    private const long PerCard = 1_000_000;
    private const long NotCleared = 2_000_000_000;
}
