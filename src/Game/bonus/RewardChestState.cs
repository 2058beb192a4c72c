namespace Ferrok.Solitaire;

/// <summary>
/// What the chest dialog shows: <see cref="PrizesShown"/> of the two <see cref="Prizes"/> are out,
/// <see cref="ChestOpen"/> says whether the lid is up, <see cref="RewardCount"/> how many are still to come.
/// </summary>
public sealed record RewardChestState(
    RewardChestPhase Phase,
    IReadOnlyList<RewardChestItem> Prizes,
    int PrizesShown,
    bool ChestOpen,
    double Time)
{
    public int RewardCount => Prizes.Count - PrizesShown;

    public bool CloseButtonShown => Phase == RewardChestPhase.Ready;
}
