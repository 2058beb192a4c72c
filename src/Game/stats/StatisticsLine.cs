namespace Ferrok.Solitaire;

/// <summary>One line of the statistics: what is counted and its figure as written out.</summary>
public readonly record struct StatisticsLine(string Label, string Value);
