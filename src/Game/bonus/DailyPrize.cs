/*
 * Fixed tables that turn a day of the gift calendar into a prize: a day's index into the calendar
 * gives a gift type, and the switch turns that type into a profile counter, an amount and a text.
 * Nothing is paid or saved here; the counter and amount have the form BonusGrant.Item takes.
 */
namespace Ferrok.Solitaire;

/// <summary>What each daily gift pays and the text that floats up when it is collected.</summary>
public static class DailyPrize
{
    /// <summary>
    /// Feeds both the amount paid and the text shown for it, so the two cannot drift apart.
    /// </summary>
    public const int CoinAmount = 2000;

    /// <summary>
    /// A value without an arm yields None, 0 and an empty text instead of throwing; BonusGrant.Add
    /// has no case for None, so no counter changes.
    /// </summary>
    public static (BonusItem Item, int Amount, string RewardText) Of(DailyPrizeType type) => type switch
    {
        DailyPrizeType.Coins => (BonusItem.Coins, CoinAmount, AmountText.Gain(CoinAmount)),
        DailyPrizeType.WheelSpin => (BonusItem.LuckyWheelSpins, 1, "Lucky Wheel Spin"),
        DailyPrizeType.SlotSpin => (BonusItem.SlotMachineSpins, 1, "Slot Machine Spin"),
        DailyPrizeType.FlipAll => (BonusItem.FlipCards, 1, "Flip All Power Up"),
        DailyPrizeType.RedBlack => (BonusItem.RemoveRedOrBlack, 1, "Red/Black Power Up"),
        DailyPrizeType.DoubleScore => (BonusItem.TimesTwo, 1, "2x Power Up"),
        DailyPrizeType.AddTime => (BonusItem.AddTime, 1, "Time Power Up"),
        DailyPrizeType.FreeGame => (BonusItem.FreeGames, 1, "Free Game"),
        DailyPrizeType.CutChains => (BonusItem.RemoveChains, 1, "Cut Power Up"),
        DailyPrizeType.RemoveAmp => (BonusItem.RemoveBombs, 1, "Tech Power Up"),
        DailyPrizeType.RemoveMoon => (BonusItem.RemoveMoons, 1, "Moon & Wolf Power Up"),
        DailyPrizeType.Wild => (BonusItem.WildCards, 1, "Wild Card"),
        DailyPrizeType.Solo => (BonusItem.SoloCards, 1, "Solo Card"),
        _ => (BonusItem.None, 0, ""),
    };

    /// <summary>
    /// The panel's 25 gifts, day 0 first; every fifth (days 4, 9, 14, 19 and 24) is a super gift.
    /// </summary>
    public static IReadOnlyList<DailyPrizeType> Calendar { get; } = new[]
    {
        DailyPrizeType.Coins, DailyPrizeType.SlotSpin, DailyPrizeType.FlipAll, DailyPrizeType.WheelSpin, DailyPrizeType.FreeGame,
        DailyPrizeType.Coins, DailyPrizeType.AddTime, DailyPrizeType.SlotSpin, DailyPrizeType.RedBlack, DailyPrizeType.Wild,
        DailyPrizeType.Coins, DailyPrizeType.CutChains, DailyPrizeType.WheelSpin, DailyPrizeType.DoubleScore, DailyPrizeType.FreeGame,
        DailyPrizeType.Coins, DailyPrizeType.RemoveAmp, DailyPrizeType.SlotSpin, DailyPrizeType.RemoveMoon, DailyPrizeType.Solo,
        DailyPrizeType.Coins, DailyPrizeType.FlipAll, DailyPrizeType.WheelSpin, DailyPrizeType.AddTime, DailyPrizeType.Wild,
    };

    /// <summary>
    /// Goes by the zero-based position alone, not by the gift there, so reordering the calendar
    /// changes which gifts count as major. With blocks of five, 9 leaves 4 and is major, while 10
    /// leaves 0 and is not.
    /// </summary>
    public static bool IsMajorReward(int prizeNumber) => prizeNumber % ReturnPrizeManager.BlockLength == ReturnPrizeManager.BlockLength - 1;
}
