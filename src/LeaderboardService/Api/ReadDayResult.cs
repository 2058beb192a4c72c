using Ferrok.Leaderboard.Days;

namespace Ferrok.Leaderboard.Api;

/// <summary>A day's result checked and ready to store, or the status that refuses it.</summary>
public readonly record struct ReadDayResult(int Status, DateOnly Day, DayResult? Result);
