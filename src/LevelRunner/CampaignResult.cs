namespace Ferrok.LevelRunner;

/// <summary>One level of a campaign: the games it took (the last one won) and the balance after it.</summary>
public sealed record CampaignLevel(int Level, int Games, int EntryCost, int Balance);

/// <summary>A campaign's games in order, its levels, and where it stopped early, if it did.</summary>
public sealed record CampaignResult(List<GameResult> Games, List<CampaignLevel> Levels, string? StoppedBecause);
