using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The slot machine's rules. A pull needs the cost in the balance (also when a free spin pays it),
/// uses a free slot spin before coins, and settles at once: price and prize reach the profile in one
/// save when the lever is pulled, so closing the window mid-spin loses nothing. The reels then turn
/// for their schedule; a second pull or a close meanwhile is refused.
/// </summary>
public sealed class SMController : IScreenLogic<SMState, SMIntent>
{
    public const int ReelCount = 3;
    public const double AutoSpinDelay = 1.0;

    private readonly IRandom _random;
    private readonly SMReel[] _rows;
    private double _autoWait = -1;

    public SMController(IRandom random, int cost = BonusCost.DefaultSpinCost, ReelCounts? counts = null)
    {
        _random = random;
        Cost = BonusCost.AtLeastOne(cost, BonusCost.DefaultSpinCost, "The slot machine's cost");
        _rows = Enumerable.Range(0, ReelCount).Select(_ => new SMReel(random, counts ?? ReelCounts.Standard)).ToArray();
        RestOnLosingLine();
        State = Idle(SMPhase.Closed);
    }

    /// <summary>
    /// Before the first pull each reel rests on a symbol of its own that is not a tombstone: a machine
    /// that has paid nothing shows no winning line (a strip of tombstones alone stays where it is).
    /// </summary>
    private void RestOnLosingLine()
    {
        var used = new List<ReelItemType>();
        foreach (var reel in _rows)
        {
            var index = reel.ReelItems.ToList().FindIndex(i => i.ReelItem != ReelItemType.Tombstone && !used.Contains(i.ReelItem));
            if (index < 0) return;
            reel.RestOn(index);
            used.Add(reel.StoppedSymbol);
        }
    }

    public int Cost { get; }

    public IReadOnlyList<SMReel> Rows => _rows;

    public SMState State { get; private set; }

    public SMState Open()
    {
        _autoWait = -1;
        return State = Idle(SMPhase.Idle);
    }

    public SMState Handle(SMIntent intent)
    {
        State = (State.Phase, intent) switch
        {
            (SMPhase.Closed, _) => State,
            (_, SMIntent.Pull) => Play(),
            (_, SMIntent.ToggleAutoSpin) => SetAutoSpin(),
            (SMPhase.Spinning, SMIntent.Close) => State with { CloseRefused = true },
            (_, SMIntent.Close) => State with { Phase = SMPhase.Closed, AutoSpin = false },
            _ => State,
        };
        return State;
    }

    /// <summary>Moves the spin on by <paramref name="seconds"/>: the reels stop when their schedules end; auto spin pulls 1 s later.</summary>
    public SMState Advance(double seconds)
    {
        if (State.Phase == SMPhase.Spinning)
        {
            var time = State.SpinTime + seconds;
            State = time >= State.Spins.Max(s => s.Duration) ? Stopped() : State with { SpinTime = time };
        }
        else if (State.Phase == SMPhase.Idle && _autoWait >= 0)
        {
            _autoWait -= seconds;
            if (_autoWait <= 0)
            {
                _autoWait = -1;
                if (State.AutoSpin) State = Play();
            }
        }
        return State;
    }

    private SMState Play()
    {
        if (State.Phase == SMPhase.Spinning) return State;
        var player = GameManager.Player;
        if (player.Score - Cost < 0) return State with { InsufficientFunds = true, AutoSpin = false, CloseRefused = false };
        if (player.SlotMachineSpins <= 0) player.Score -= Cost;
        else player.SlotMachineSpins -= 1;
        var spins = _rows.Select(r => r.Spin(_random)).ToArray();
        var symbols = _rows.Select(r => r.StoppedSymbol).ToArray();
        var (multiplier, winEvent) = SMPayTable.Of(symbols);
        var prize = SMPayTable.Prize(multiplier, Cost);
        GameManager.AddScore(ScoreType.Reward, prize);
        GameManager.Save();
        GameManager.AnalyticsLogEvent("SlotSpin");
        if (winEvent != null) GameManager.AnalyticsLogEvent(winEvent);
        return State with
        {
            Phase = SMPhase.Spinning,
            PrizeText = "",
            Prize = prize,
            PrizeMultipler = multiplier,
            Symbols = symbols,
            Stops = _rows.Select(r => r.StoppedIndex).ToArray(),
            Spins = spins,
            SpinTime = 0,
            PullCount = State.PullCount + 1,
            InsufficientFunds = false,
            CloseRefused = false,
        };
    }

    private SMState Stopped()
    {
        _autoWait = State.AutoSpin ? AutoSpinDelay : -1;
        return State with { Phase = SMPhase.Idle, SpinTime = State.Spins.Max(s => s.Duration), PrizeText = PrizeLine(State.Prize), CostText = CostCaption() };
    }

    private SMState SetAutoSpin()
    {
        var on = !State.AutoSpin;
        if (on && State.Phase == SMPhase.Idle) _autoWait = 0;
        return State with { AutoSpin = on };
    }

    private SMState Idle(SMPhase phase) => new(phase, CostCaption(), "", 0, 0,
        Array.Empty<ReelItemType>(), _rows.Select(r => r.StoppedIndex).ToArray(), Array.Empty<StepSchedule>(), 0, State?.PullCount ?? 0,
        false, false, false);

    public const string NoWinText = "No win";

    /// <summary>"Free" while a free slot spin is held, else the price.</summary>
    public string CostCaption() =>
        GameManager.Player.SlotMachineSpins > 0 ? "Free" : AmountText.Of(Cost);

    /// <summary>The line under the reels once they stop: the prize, or plainly no win (never "Win 0 coins").</summary>
    public static string PrizeLine(int prize) =>
        prize > 0 ? "Win \n " + AmountText.Of(prize) + " coins" : NoWinText;
}
