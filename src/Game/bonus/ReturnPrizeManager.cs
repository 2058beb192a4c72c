using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The daily return prize: one gift a calendar day on the device's local clock, 25 in a chain. The next
/// gift opens at the midnight after a collection and must be taken before the midnight after that;
/// a missed day drops the chain to the start of its block of five, and a full chain starts again the
/// next day. The dates only ever move forward with a collection or a break, so a clock set back
/// never opens a second gift on one day: it only waits longer for the next.
/// </summary>
public sealed class ReturnPrizeManager : IScreenLogic<ReturnPrizeState, ReturnPrizeIntent>
{
    public const int ChainLength = 25;
    public const int BlockLength = 5;

    private readonly IClock _clock;

    public ReturnPrizeManager(IClock clock)
    {
        _clock = clock;
        State = Build("", -1);
    }

    public ReturnPrizeState State { get; private set; }

    private DateTime Now => _clock.Now.LocalDateTime;

    public ReturnPrizeState Open() => State = Build("", -1);

    public ReturnPrizeState Handle(ReturnPrizeIntent intent)
    {
        CheckIfOfferIsExpired();
        if (intent.Slot < 0) return State = Build(State.RewardText, State.CollectedSlot);
        var text = CollectPrize(intent.Slot);
        return State = text == null ? Build(State.RewardText, State.CollectedSlot) : Build(text, intent.Slot);
    }

    /// <summary>The menu opens the panel by itself when a gift is waiting.</summary>
    public bool IsGiftDue()
    {
        CheckIfOfferIsExpired();
        var player = GameManager.Player;
        return player.ReturnPrizeDays < ChainLength && player.ReturnPrizeEligibleDate <= Now;
    }

    /// <summary>Breaks a chain whose end has passed, once, and saves the break at once.</summary>
    public void CheckIfOfferIsExpired()
    {
        var player = GameManager.Player;
        var now = Now;
        if (now >= player.ReturnPrizeEndDate)
        {
            if (player.ReturnPrizeDays < ChainLength)
            {
                if (player.ReturnPrizeDays != 0) GameManager.ReturnPrizeMissed = true;
                player.ReturnPrizeDays = player.ReturnPrizeDays / BlockLength * BlockLength;
            }
            else
            {
                player.ReturnPrizeDays = 0;
            }
            // The fallen-back gift may be taken until the end of today; a break is handled once.
            player.ReturnPrizeEndDate = now.Date.AddDays(1);
            GameManager.Save();
        }
    }

    // Null when the slot cannot be collected now; otherwise pays, saves once and answers the reward text.
    private string? CollectPrize(int slot)
    {
        var player = GameManager.Player;
        var now = Now;
        if (slot != player.ReturnPrizeDays || slot >= ChainLength || player.ReturnPrizeEligibleDate > now) return null;
        var (item, amount, text) = DailyPrize.Of(TypeOf(slot));
        GameManager.ReturnPrizeMissed = false;
        BonusGrant.Add(player, item, amount);
        player.ReturnPrizeEligibleDate = now.Date.AddDays(1);
        player.ReturnPrizeEndDate = now.Date.AddDays(2);
        player.ReturnPrizeDays += 1;
        if (player.ReturnPrizeDays >= ChainLength) player.ReturnPrizeEndDate = now.Date.AddDays(1);
        GameManager.Save();
        GameManager.AnalyticsLogEvent("DailyGift", "Day", slot);
        return text;
    }

    private static DailyPrizeType TypeOf(int slot) => DailyPrize.Calendar[slot];

    private ReturnPrizeState Build(string rewardText, int collectedSlot)
    {
        var player = GameManager.Player;
        var now = Now;
        var slots = Enumerable.Range(0, ChainLength).Select(n => new ReturnPrizeSlot(n, TypeOf(n), DailyPrize.IsMajorReward(n), SlotState(player, n, now))).ToArray();
        var (daily, countdown, super) = ReturnPrizePanelManager.Texts(player, GameManager.ReturnPrizeMissed, now);
        return new ReturnPrizeState(slots, daily, countdown, super, rewardText, collectedSlot);
    }

    private static ReturnPrizeSlotState SlotState(PlayerInfo player, int prizeNumber, DateTime now)
    {
        if (prizeNumber < player.ReturnPrizeDays) return ReturnPrizeSlotState.Collected;
        if (prizeNumber == player.ReturnPrizeDays && player.ReturnPrizeEligibleDate <= now) return ReturnPrizeSlotState.Collectable;
        return ReturnPrizeSlotState.ToCome;
    }
}
