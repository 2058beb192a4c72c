namespace Ferrok.Solitaire;

/// <summary>
/// What the daily gift panel shows: the 25 slots, the countdown to the next gift (empty when none is
/// waiting), the two hint lines, and the reward text of the gift just collected.
/// </summary>
public sealed record ReturnPrizeState(
    IReadOnlyList<ReturnPrizeSlot> Slots,
    string DailyPrizeText,
    string NextEligibleTimeText,
    string NextSuperDailyPrizeText,
    string RewardText,
    int CollectedSlot);
