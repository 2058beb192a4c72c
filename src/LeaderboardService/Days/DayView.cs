namespace Ferrok.Leaderboard.Days;

/// <summary>A day's best lines, how many played it, and the asking player's own line (none when absent).</summary>
public sealed record DayView(int Players, IReadOnlyList<DayLine> Top, DayLine? Own);
