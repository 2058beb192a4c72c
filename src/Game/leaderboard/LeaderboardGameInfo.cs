namespace Ferrok.Solitaire;

/// <summary>The player's results in the current season, kept only on the device.</summary>
public sealed class LeaderboardGameInfo
{
    public List<WorldStats<LeaderboardLevelStats>>? Worlds { get; set; } = new();

    /// <summary>The player's place when a result was last recorded; −1 when unlisted then, 0 before the first.</summary>
    public int PlayerPreviousRank { get; set; }
}
