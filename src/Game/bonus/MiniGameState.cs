namespace Ferrok.Solitaire;

/// <summary>What the card-pick game shows: the grid, the coins won so far and the pictures chosen for this showing.</summary>
public sealed record MiniGameState(
    MiniGamePhase Phase,
    IReadOnlyList<MiniGameCard> Cards,
    int LevelScore,
    int CompletionAmount,
    int CardBackIndex,
    int BackgroundIndex,
    int LastPicked);
