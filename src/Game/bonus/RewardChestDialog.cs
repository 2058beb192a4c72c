using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The chest's opening: two prizes come out in turn (coins from 3000 to 5000, then one free slot spin,
/// wheel spin or game), then the collect button pays both, marks the chest opened and saves once.
/// A chest that has run out or was opened already pays nothing; a second collect pays nothing more.
/// </summary>
public sealed class RewardChestDialog : IScreenLogic<RewardChestState, RewardChestIntent>
{
    public const int _numberOfPrizes = 2;
    public const double OpenDelay = 1.5;
    public const double PrizeDelay = 2.5;
    public const double CloseButtonDelay = 0.5;
    public const int FreeItemCount = 3;

    private static readonly RewardChestState Shut = new(RewardChestPhase.Closed, Array.Empty<RewardChestItem>(), 0, false, 0);

    private readonly IRandom _random;
    private readonly IClock _clock;

    public RewardChestDialog(IRandom random, IClock clock)
    {
        _random = random;
        _clock = clock;
    }

    public RewardChestState State { get; private set; } = Shut;

    public RewardChestState Open()
    {
        var now = _clock.Now.LocalDateTime;
        var game = GameManager.Game;
        if (game.RewardChestRewarded || game.RewardChestLevel == 0) return State = Shut with { Phase = RewardChestPhase.Refused };
        if (RewardChestSchedule.IsExpired(game, now))
        {
            game.RewardChestLevel = 0;
            GameManager.SaveGame();
            return State = Shut with { Phase = RewardChestPhase.Refused };
        }
        var prizes = new[] { new RewardChestItem(ChestRewardTypes.Coins, _random.Range(3000, 5001)), FreeItem(_random.Range(0, FreeItemCount)) };
        return State = new RewardChestState(RewardChestPhase.Opening, prizes, 0, false, 0);
    }

    public RewardChestState Handle(RewardChestIntent intent)
    {
        if (intent == RewardChestIntent.Collect && State.Phase == RewardChestPhase.Ready) State = Collect();
        return State;
    }

    /// <summary>The opening's timing: the lid opens 1.5 s into each round, the prize comes out at 2.5 s; the button 0.5 s after the last.</summary>
    public RewardChestState Advance(double seconds)
    {
        if (State.Phase != RewardChestPhase.Opening) return State;
        var time = State.Time + seconds;
        var round = Math.Min((int)(time / PrizeDelay), _numberOfPrizes);
        var inRound = time - round * PrizeDelay;
        var done = round >= _numberOfPrizes && time >= _numberOfPrizes * PrizeDelay + CloseButtonDelay;
        return State = State with
        {
            Time = time,
            PrizesShown = round,
            ChestOpen = round >= _numberOfPrizes || inRound >= OpenDelay,
            Phase = done ? RewardChestPhase.Ready : RewardChestPhase.Opening,
        };
    }

    /// <summary>The free item of draw <paramref name="c"/>: slot spin, wheel spin, free game; coins for any other.</summary>
    public static RewardChestItem FreeItem(int c) => new(c switch
    {
        0 => ChestRewardTypes.FreeSlotsSpin,
        1 => ChestRewardTypes.FreeWheelSpin,
        2 => ChestRewardTypes.FreeGame,
        _ => ChestRewardTypes.Coins,
    }, 1);

    private RewardChestState Collect()
    {
        foreach (var prize in State.Prizes) BonusGrant.Add(GameManager.Player, prize.Item, prize.Amount);
        GameManager.Game.RewardChestRewarded = true;
        GameManager.Save();
        GameManager.AnalyticsLogEvent("RewardChestCollected");
        GameManager.AnalyticsLogEvent("RewardChest");
        return State with { Phase = RewardChestPhase.Collected };
    }
}
