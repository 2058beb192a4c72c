namespace Ferrok.Solitaire;

/// <summary>What one gift slot shows: its day number, its gift and where it stands.</summary>
public sealed record ReturnPrizeSlot(int PrizeNumber, DailyPrizeType PrizeType, bool IsMajorReward, ReturnPrizeSlotState SlotState);
