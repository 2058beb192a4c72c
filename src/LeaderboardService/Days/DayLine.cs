namespace Ferrok.Leaderboard.Days;

/// <summary>A day's result with its rank (ties share one; the next rank skips).</summary>
public sealed record DayLine(DayResult Result, int Rank);
