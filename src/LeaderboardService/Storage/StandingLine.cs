namespace Ferrok.Leaderboard.Storage;

/// <summary>One player's place in a season as the store keeps it (the real user id).</summary>
public sealed record StandingLine(string UserId, string Name, int Points, int Rank);
