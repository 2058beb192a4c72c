using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The lucky wheel on screen: the painted wheel turned by the logic's turn at its spin time, a tick as
/// each peg passes the pointer, and when it rests the prize's line, a fanfare and, for coins, the coin
/// flight to the balance (which holds back a coin prize until then). Close is refused while it turns.
/// </summary>
public sealed class LuckyWheelView : ScreenDialog<WheelState, WheelIntent>
{
    public WheelSpin? Wheel { get; set; }
    public SceneObject? WheelPicture { get; set; }
    public SceneObject? WinText { get; set; }
    public SceneObject? CostText { get; set; }
    public SceneObject? FreeSpinsText { get; set; }
    public SceneObject? Balance { get; set; }
    public CoinFlight? Coins { get; set; }
    public Button? SpinButton { get; set; }
    public SoundSource? TickAudio { get; set; }
    public SoundSource? WinAudio { get; set; }

    public Action? ShowInsufficientFunds { get; set; }

    /// <summary>The angle the wheel is drawn at, in whole degrees.</summary>
    public int ShownAngle { get; private set; }

    public int WinsShown { get; private set; }

    private bool _wasSpinning;
    private int _peg;

    public override void Show()
    {
        if (IsShowing) return;
        base.Show();
    }

    public void Press(WheelIntent intent)
    {
        Send(intent);
        if (intent == WheelIntent.Spin && Wheel?.State.InsufficientFunds == true) ShowInsufficientFunds?.Invoke();
    }

    public override void Close()
    {
        if (Wheel != null && IsShowing && !IsClosing)
        {
            Draw(Wheel.Handle(WheelIntent.Close));
            if (Wheel.State.IsOpen)
            {
                AnimationHelper.PunchScale(CloseButton);
                return;
            }
        }
        base.Close();
    }

    protected override void Update()
    {
        if (Wheel == null || !IsShowing) return;
        Draw(Wheel.Advance(Clock.DeltaTime));
    }

    protected override void Draw(WheelState state)
    {
        if (Wheel == null) return;
        var angle = state.Spinning && state.Turn != null ? state.Turn.AngleAt(state.SpinTime) : state.FinalAngle;
        Turn(angle);
        if (_wasSpinning && !state.Spinning) Rested(state);
        _wasSpinning = state.Spinning;
        BonusViewParts.SetText(WinText, state.WinText);
        BonusViewParts.SetText(CostText, state.CostText);
        BonusViewParts.SetText(FreeSpinsText, "Free spins: " + GameManager.Player.LuckyWheelSpins);
        if (SpinButton != null) SpinButton.Interactable = !state.Spinning;
        if (CloseButton != null) CloseButton.Alpha = state.Spinning ? 0.45f : 1f;
        var held = state.Spinning && state.Prize is { IsCoins: true } prize ? prize.Amount : 0;
        if (Balance != null) Balance.Text = AmountText.Of(GameManager.Player.Score - held);
    }

    private void Turn(int angle)
    {
        if (WheelPicture != null) WheelPicture.LocalEuler = new Vector3(0, 0, angle);
        // The pegs sit between the segments, half a segment either side of a resting angle.
        var peg = (angle + WheelSpin.SegmentAngle / 2) / WheelSpin.SegmentAngle;
        if (peg != _peg && angle != ShownAngle) AudioHelper.PlaySoundFX(TickAudio, true);
        _peg = peg;
        ShownAngle = angle;
    }

    private void Rested(WheelState state)
    {
        WinsShown++;
        AudioHelper.PlaySoundFX(WinAudio, true);
        if (WinText != null)
        {
            WinText.LocalScale = new Vector3(0.4f, 0.4f, 1);
            Tweens.ScaleTo(WinText, Vector3.One, 0.3f, Ease.OutBack, realTime: true);
        }
        if (state.Prize is { IsCoins: true } && Coins != null && WheelPicture != null && Balance != null) Coins.Fly(WheelPicture, Balance);
    }
}
