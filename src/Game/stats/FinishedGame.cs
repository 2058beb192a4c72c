namespace Ferrok.Solitaire;

/// <summary>What the statistics take from one finished game.</summary>
public readonly record struct FinishedGame(bool Won, int LongestStreak, int CoinsWon);
