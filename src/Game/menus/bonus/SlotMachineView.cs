/*
 * Draws the slot machine's state afresh on every frame: Update advances the logic by the frame
 * time and hands the result to Draw, while button presses go through Press and Close. Draw notices
 * a new pull by its count and the end of a spin by comparing with the previous frame, and starts
 * sounds and effects only at those moments. The arrays _from, _at and _stopped share the reel
 * index with Machine.Rows and Reels. Machine must be set before anything is drawn.
 */
using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The slot machine on screen. It plays each reel's schedule by the logic's spin time, clunks as each
/// reel stops, and once the last stops shows the win line and flies the coins to the balance, which
/// holds back the prize until then. The close button is refused while the reels turn.
/// </summary>
public sealed class SlotMachineView : ScreenDialog<SMState, SMIntent>
{
    public SMController? Machine { get; set; }
    /// <summary>
    /// Reel i draws row i of the machine, so there must be no more reels here than Machine.Rows has
    /// entries.
    /// </summary>
    public SlotReelView[] Reels { get; set; } = Array.Empty<SlotReelView>();
    public SceneObject? PrizeText { get; set; }
    public SceneObject? CostText { get; set; }
    public SceneObject? FreeSpinsText { get; set; }
    public SceneObject? Balance { get; set; }
    public SceneObject? CoinSource { get; set; }
    public CoinFlight? Coins { get; set; }
    public Button? PullButton { get; set; }
    public Button? AutoButton { get; set; }
    public SoundSource? SpinAudio { get; set; }
    public SoundSource? StopAudio { get; set; }
    public SoundSource? WinAudio { get; set; }

    /// <summary>The lights along the cabinet: they chase while the reels turn and flash on a win.</summary>
    public SceneObject[] Bulbs { get; set; } = Array.Empty<SceneObject>();

    public const float WinnerSeconds = 3f;

    /// <summary>Shows the notice that coins are missing.</summary>
    public Action? ShowInsufficientFunds { get; set; }

    /// <summary>Opens the pay table over the machine.</summary>
    public Action? ShowPayTable { get; set; }

    /// <summary>The win line of the last pull once the reels stopped; empty while they turn.</summary>
    public string ShownWin { get; private set; } = "";

    /// <summary>
    /// Goes up each time the reels come to rest, with or without a prize.
    /// </summary>
    public int WinsShown { get; private set; }

    /// <summary>
    /// Heights at the start of the current pull; _at holds the heights drawn now, and _stopped
    /// marks the reels whose stop has already sounded.
    /// </summary>
    private int[] _from = Array.Empty<int>();
    private int[] _at = Array.Empty<int>();
    private bool[] _stopped = Array.Empty<bool>();
    private int _drawnPull = -1;
    private bool _wasSpinning;
    private bool _fundsNoticed;
    private float _lightTime;
    private float _winnerLeft;

    public override void Show()
    {
        if (IsShowing) return;
        // Cleared before the base shows the dialog, so the last visit's win line does not come
        // back. The early return keeps the line when the dialog is already open.
        ShownWin = "";
        base.Show();
    }

    public void Press(SMIntent intent)
    {
        Send(intent);
        // Each refused pull gives the notice again, whereas Update gives it only when the shortage
        // first appears.
        if (intent == SMIntent.Pull && Machine?.State.InsufficientFunds == true) NoticeFunds();
    }

    public override void Close()
    {
        if (Machine != null && IsShowing && !IsClosing)
        {
            Draw(Machine.Handle(SMIntent.Close));
            // The logic decides: if it has not gone to Closed, the button only jolts and the
            // dialog stays. A dialog already closing skips the question and goes straight to the
            // base.
            if (Machine.State.Phase != SMPhase.Closed)
            {
                AnimationHelper.PunchScale(CloseButton);
                return;
            }
        }
        base.Close();
    }

    protected override void Update()
    {
        if (Machine == null || !IsShowing) return;
        _lightTime += Clock.DeltaTime;
        _winnerLeft = Math.Max(0, _winnerLeft - Clock.DeltaTime);
        var state = Machine.Advance(Clock.DeltaTime);
        if (state.InsufficientFunds && !_fundsNoticed) NoticeFunds();
        _fundsNoticed = state.InsufficientFunds;
        Draw(state);
    }

    protected override void Draw(SMState state)
    {
        if (Machine == null) return;
        // The order matters: this sizes the arrays DrawReel writes to, DrawReel sets the flags
        // Stopped reads, and Stopped sets the win line shown below.
        StartPullIfNew(state);
        var spinning = state.Phase == SMPhase.Spinning;
        for (var i = 0; i < Reels.Length; i++) DrawReel(state, i, spinning);
        if (_wasSpinning && !spinning) Stopped(state);
        _wasSpinning = spinning;
        BonusViewParts.SetText(PrizeText, spinning ? "" : ShownWin);
        BonusViewParts.SetText(CostText, state.CostText);
        BonusViewParts.SetText(FreeSpinsText, string.Format(CultureInfo.InvariantCulture, "Free spins: {0}", GameManager.Player.SlotMachineSpins));
        if (PullButton != null) PullButton.Interactable = !spinning;
        BonusViewParts.SetText(AutoButton?.Object.Find(UiFactory.CaptionName), state.AutoSpin ? "Auto: on" : "Auto: off");
        if (CloseButton != null) CloseButton.Alpha = spinning ? 0.45f : 1f;
        DrawBulbs(spinning);
        // With a score of 1500 and a held prize of 200, the balance reads 1300 until the logic
        // releases the prize.
        if (Balance != null) Balance.Text = AmountText.Of(GameManager.Player.Score - state.HeldPrize);
    }

    private void StartPullIfNew(SMState state)
    {
        if (_from.Length != Machine!.Rows.Count)
        {
            _at = Machine.Rows.Select(r => r.Height).ToArray();
            _from = (int[])_at.Clone();
            _stopped = new bool[_at.Length];
            // Taking over the current count makes the first draw count as no new pull, so opening
            // the machine plays no spin sound.
            _drawnPull = state.PullCount;
        }
        if (state.PullCount == _drawnPull) return;
        _drawnPull = state.PullCount;
        // Must be a copy: _at changes on every frame, while the steps are counted from the start
        // of the pull and need a fixed base.
        _from = (int[])_at.Clone();
        Array.Fill(_stopped, false);
        ShownWin = "";
        AudioHelper.PlaySoundFX(SpinAudio, true);
    }

    private void DrawReel(SMState state, int i, bool spinning)
    {
        var reel = Machine!.Rows[i];
        if (spinning && i < state.Spins.Count)
        {
            var schedule = state.Spins[i];
            var steps = schedule.StepsAt(state.SpinTime);
            _at[i] = reel.HeightAfter(_from[i], steps);
            // The flag limits the clunk to the first frame in which the reel has made all its
            // steps.
            if (steps >= schedule.Count && !_stopped[i])
            {
                _stopped[i] = true;
                AudioHelper.PlaySoundFX(StopAudio, true);
            }
        }
        else
        {
            // At rest, or without a schedule, the reel stands at the logic's own height.
            _at[i] = reel.Height;
        }
        Reels[i].Draw(reel, _at[i]);
    }

    private void Stopped(SMState state)
    {
        SpinAudio?.Stop();
        // A spin can end between two frames, before DrawReel has seen the last steps. One clunk
        // then stands in for all the stops missed.
        if (!_stopped.All(s => s)) AudioHelper.PlaySoundFX(StopAudio, true);
        // Drops the space after a line break, so "A\n B" becomes "A\nB".
        ShownWin = state.PrizeText.Replace("\n ", "\n", StringComparison.Ordinal);
        WinsShown++;
        if (PrizeText != null)
        {
            PrizeText.LocalScale = new System.Numerics.Vector3(0.4f, 0.4f, 1);
            Tweens.ScaleTo(PrizeText, System.Numerics.Vector3.One, 0.3f, Ease.OutBack, realTime: true);
        }
        // A pull without a prize still shows its line, but has no fanfare, blinking or coins.
        if (state.Prize <= 0) return;
        _winnerLeft = WinnerSeconds;
        AudioHelper.PlaySoundFX(WinAudio, true);
        if (Coins != null && CoinSource != null && Balance != null) Coins.Fly(CoinSource, Balance);
    }

    // Spinning: every third bulb lit, the pattern stepping along; a win: all blink together; idle: all softly on.
    private void DrawBulbs(bool spinning)
    {
        // Eight steps a second. While spinning, step 0 lights bulbs 0, 3 and 6 and step 1 lights
        // 2, 5 and 8, so the pattern runs towards lower indices. After a win, even steps light all
        // the bulbs and odd ones dim them.
        var step = (int)(_lightTime * 8);
        for (var i = 0; i < Bulbs.Length; i++)
        {
            var lit = spinning ? (i + step) % 3 == 0 : _winnerLeft > 0 ? step % 2 == 0 : true;
            Bulbs[i].Alpha = lit ? 1f : 0.25f;
        }
    }

    private void NoticeFunds()
    {
        // Marks the shortage as told, so the next Update does not repeat a notice that Press has
        // just given.
        _fundsNoticed = true;
        ShowInsufficientFunds?.Invoke();
    }
}
