using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>One prize out of the chest: its kind, its amount and the caption under its picture.</summary>
public sealed record RewardChestItem(ChestRewardTypes PrizeRewardType, int Amount)
{
    /// <summary>The amount with group separators; every kind but coins reads "X" first, so a free item reads X1.</summary>
    public string AmountText =>
        (PrizeRewardType == ChestRewardTypes.Coins ? "" : "X") + Solitaire.AmountText.Of(Amount);

    /// <summary>The profile counter this prize adds to; none for a value outside the list.</summary>
    public BonusItem Item => PrizeRewardType switch
    {
        ChestRewardTypes.Coins => BonusItem.Coins,
        ChestRewardTypes.FreeGame => BonusItem.FreeGames,
        ChestRewardTypes.FreeWheelSpin => BonusItem.LuckyWheelSpins,
        ChestRewardTypes.FreeSlotsSpin => BonusItem.SlotMachineSpins,
        ChestRewardTypes.FlipAllCards => BonusItem.FlipCards,
        ChestRewardTypes.TimesTwoScore => BonusItem.TimesTwo,
        ChestRewardTypes.RemoveChains => BonusItem.RemoveChains,
        ChestRewardTypes.RemoveRedOrBlackCards => BonusItem.RemoveRedOrBlack,
        ChestRewardTypes.RemoveMoonCards => BonusItem.RemoveMoons,
        ChestRewardTypes.AddTime => BonusItem.AddTime,
        ChestRewardTypes.WildCardSprite => BonusItem.WildCards,
        ChestRewardTypes.SoloCards => BonusItem.SoloCards,
        ChestRewardTypes.RemoveBombs => BonusItem.RemoveBombs,
        _ => BonusItem.None,
    };
}
