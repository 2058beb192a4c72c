namespace Ferrok.Solitaire;

/// <summary>The statistics as shown: one line per figure, and whether the player has closed them.</summary>
public sealed record StatisticsState(IReadOnlyList<StatisticsLine> Lines, bool Closed);
