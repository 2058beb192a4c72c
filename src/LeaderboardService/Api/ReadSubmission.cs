namespace Ferrok.Leaderboard.Api;

/// <summary>A submission checked and ready to store, or the status that refuses it.</summary>
public readonly record struct ReadSubmission(int Status, string UserId, string Name, int Points);
