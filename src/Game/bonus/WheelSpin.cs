using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The lucky wheel's rules: a spin needs the cost in the balance (also when a free spin pays it), uses
/// a free wheel spin before coins, turns fast, slows in stages, creeps past the next segment boundary
/// to the one after, and pays the segment it rests on. Price and prize are settled in one save when the
/// spin starts; a second press or a close while it turns is refused. The wheel keeps its angle.
/// </summary>
public sealed class WheelSpin : IScreenLogic<WheelState, WheelIntent>
{
    public const int numberOfOptions = 8;
    public const int SegmentAngle = 360 / numberOfOptions;

    private static readonly (double Fraction, int Step, float Interval)[] SlowingRows =
    {
        (0.15, 12, 0.0035f), (0.2, 10, 0.005f), (0.4, 8, 0.0055f), (0.6, 7, 0.006f),
        (0.7, 5, 0.0065f), (0.8, 3, 0.007f), (0.85, 2, 0.0075f),
    };

    private readonly IRandom _random;

    public WheelSpin(IRandom random, int cost = BonusCost.DefaultSpinCost, int startAngle = 0)
    {
        _random = random;
        Cost = BonusCost.AtLeastOne(cost, BonusCost.DefaultSpinCost, "The lucky wheel's cost");
        State = new WheelState(false, false, ((startAngle % 360) + 360) % 360, "", "", null, null, 0, 0, false, false);
    }

    public int Cost { get; }

    public WheelState State { get; private set; }

    public WheelState Open() =>
        State = State with { IsOpen = true, Spinning = false, CostText = CostCaption(), InsufficientFunds = false, CloseRefused = false };

    public WheelState Handle(WheelIntent intent)
    {
        if (!State.IsOpen) return State;
        State = intent switch
        {
            WheelIntent.Spin => StartSpin(),
            WheelIntent.Close when State.Spinning => State with { CloseRefused = true },
            WheelIntent.Close => State with { IsOpen = false },
            _ => State,
        };
        return State;
    }

    /// <summary>Plays the spin on by <paramref name="seconds"/>; at its end the prize's text shows and the buttons come back.</summary>
    public WheelState Advance(double seconds)
    {
        if (!State.Spinning || State.Turn == null) return State;
        var time = State.SpinTime + seconds;
        if (time < State.Turn.Schedule.Duration) return State = State with { SpinTime = time };
        return State = State with
        {
            Spinning = false,
            SpinTime = State.Turn.Schedule.Duration,
            WinText = State.Prize?.WinText ?? "",
            CostText = CostCaption(),
        };
    }

    /// <summary>The whole turn from <paramref name="startAngle"/> with a fast phase of <paramref name="random"/> steps.</summary>
    public static WheelTurn Turn(int startAngle, int random)
    {
        var (turn, interval) = FastPhase(startAngle, random);
        return Settle(turn, turn.AngleAt(double.MaxValue), interval);
    }

    /// <summary>"2500 Coins" with no free wheel spin held, else "Free".</summary>
    public string CostCaption() =>
        GameManager.Player.LuckyWheelSpins <= 0 ? AmountText.Of(Cost) + " Coins" : "Free";

    private WheelState StartSpin()
    {
        var player = GameManager.Player;
        var refused = State with { WinText = "", CloseRefused = false };
        if (player.Score - Cost < 0) return refused with { InsufficientFunds = true };
        if (State.Spinning) return refused;
        if (player.LuckyWheelSpins <= 0) player.Score -= Cost;
        else player.LuckyWheelSpins -= 1;
        var turn = Turn(State.FinalAngle, _random.Range(120, 360));
        var final = turn.AngleAt(double.MaxValue);
        var prize = WheelPrize.At(final);
        BonusGrant.Add(player, prize.Item, prize.Amount);
        GameManager.Save();
        GameManager.AnalyticsLogEvent("LuckyWheelSpin");
        return refused with
        {
            Spinning = true,
            FinalAngle = final,
            Prize = prize,
            Turn = turn,
            SpinTime = 0,
            SpinCount = State.SpinCount + 1,
            InsufficientFunds = false,
        };
    }

    // The fast phase: each step turns by the step angle in force, then the rows i exceeds change it for the next.
    private static (WheelTurn Turn, float Interval) FastPhase(int startAngle, int random)
    {
        var turn = new WheelTurn(startAngle) { FastSteps = random };
        var step = 15;
        var interval = 0.0015f;
        for (var i = 0; i < random; i++)
        {
            var turned = step;
            foreach (var row in SlowingRows)
                if (i > Nearest(row.Fraction * random)) (step, interval) = (row.Step, row.Interval);
            turn.Add(turned, interval);
        }
        return (turn, interval);
    }

    // Past the next boundary to the one after: 1 degree a step, slower towards the end.
    private static WheelTurn Settle(WheelTurn turn, int angle, float interval)
    {
        if (angle % SegmentAngle == 0) return turn;
        var n = (angle / SegmentAngle + 2) * SegmentAngle - angle;
        for (var i = 0; i < n; i++)
        {
            if (i > Nearest(0.5 * n)) interval = 0.0085f;
            if (i > Nearest(0.75 * n)) interval = 0.00925f;
            if (i > Nearest(0.85 * n)) interval = 0.01f;
            turn.Add(1, interval);
        }
        return turn;
    }

    private static int Nearest(double value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
