namespace Ferrok.Leaderboard.Storage;

/// <summary>The best lines of a season and the asking player's own line, wherever it stands (none when absent).</summary>
public sealed record StandingsView(IReadOnlyList<StandingLine> Top, StandingLine? Own);
