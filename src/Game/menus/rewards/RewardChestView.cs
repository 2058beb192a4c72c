/*
 * Plays the chest opening by comparing each state from its logic with what is already on screen.
 * While the phase is Opening, Update advances the logic every frame and draws the result; a
 * collect intent arrives through Send and is drawn the same way. Draw can therefore run many times
 * with the same state, and the private fields remember which one-time effects have already
 * started. Show must reset those fields before the first draw. Once the state is Collected, a
 * coroutine plays the ending and closes the dialog.
 */
using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The chest's opening on screen: the lid opens with its sound, each prize tumbles out to its place,
/// the collect button comes last; collecting sends the coins flying to the balance and closes.
/// </summary>
public sealed class RewardChestView : ScreenDialog<RewardChestState, RewardChestIntent>
{
    /// <summary>
    /// Shared by the grow, turn and move tweens of a prize, so all three end together.
    /// </summary>
    public const float ShowEffectTimeOfPrize = 1.5f;
    /// <summary>
    /// Real seconds the dialog stays up after collecting, which gives the coins time to fly before
    /// it closes.
    /// </summary>
    public const float CollectSeconds = 1.5f;

    public SceneObject? ChestImage { get; set; }
    public SceneObject? Sparkles { get; set; }
    public SceneObject? RewardCountText { get; set; }
    public SceneObject?[] PrizeItems { get; set; } = new SceneObject?[RewardChestDialog._numberOfPrizes];
    public Vector3[] TargetPositions { get; set; } = new Vector3[RewardChestDialog._numberOfPrizes];
    public SceneObject? CollectButton { get; set; }
    public RewardAnimation? CoinRewardAnimation { get; set; }
    public SoundSource? OpenChestAudioClip { get; set; }
    public SoundSource? MoneyAudioClip { get; set; }

    private bool _lidOpen;
    /// <summary>
    /// Counts the prizes already sent out and is also the index of the next one.
    /// </summary>
    private int _prizesOut;
    private bool _collecting;

    /// <summary>
    /// The resets come before base.Show because that call opens the logic and draws its first
    /// state. If _prizesOut still held 2 from an earlier opening, the loop in Draw would find
    /// nothing left to show.
    /// </summary>
    public override void Show()
    {
        _lidOpen = false;
        _prizesOut = 0;
        _collecting = false;
        HideCloseButton = true;
        foreach (var item in PrizeItems) item?.SetActive(false);
        CollectButton?.SetActive(false);
        base.Show();
    }

    protected override void Update()
    {
        // Time moves the logic only in the Opening phase; after that the state changes through
        // intents alone. Unscaled time keeps the opening running when game time is slowed or
        // stopped, matching the real-time tweens.
        if (Logic is RewardChestDialog chest && IsShowing && !IsClosing && chest.State.Phase == RewardChestPhase.Opening)
            Draw(chest.Advance(Clock.UnscaledDeltaTime));
    }

    protected override void Draw(RewardChestState state)
    {
        // A refused opening is only known once the logic has answered, when the dialog is already
        // showing, so it is closed again here and nothing else is drawn.
        if (state.Phase == RewardChestPhase.Refused)
        {
            if (IsShowing && !IsClosing) Close();
            return;
        }
        // The loop below catches up when several prizes become due in one step. Arguments are
        // evaluated left to right, so with _prizesOut at 0 and PrizesShown at 2 it shows prize 0
        // in slot 0, then prize 1 in slot 1, and stops at 2.
        DrawLid(state.ChestOpen);
        while (_prizesOut < state.PrizesShown) ShowPrize(state.Prizes[_prizesOut], _prizesOut++);
        if (RewardCountText != null) RewardCountText.Text = state.RewardCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Matches only while the button is inactive, so the pop-in is not restarted by the next
        // draw.
        if (state.CloseButtonShown && CollectButton is { ActiveSelf: false } button)
        {
            button.SetActive(true);
            button.LocalScale = Hidden;
            Tweens.ScaleTo(button, Vector3.One, 0.4f, Ease.OutBack, realTime: true);
        }
        // Without _collecting, another draw of the Collected state would start a second ending,
        // with its own sound and coin flight.
        if (state.Phase == RewardChestPhase.Collected && !_collecting) StartCoroutine(Collect(state));
    }

    /// <summary>Escape collects once the collect button shows; before that it does nothing.</summary>
    protected override void OnEscape()
    {
        if (Logic is RewardChestDialog { State.Phase: RewardChestPhase.Ready }) Send(RewardChestIntent.Collect);
    }

    /// <summary>
    /// Points the copy at its own scene objects instead of the source's. Select builds a new array,
    /// so the source's PrizeItems stays as it was. TargetPositions holds plain coordinates and
    /// needs no mapping.
    /// </summary>
    protected override void OnCloned(ReferenceMap map)
    {
        base.OnCloned(map);
        ChestImage = map.Get(ChestImage);
        Sparkles = map.Get(Sparkles);
        RewardCountText = map.Get(RewardCountText);
        PrizeItems = PrizeItems.Select(map.Get).ToArray();
        CollectButton = map.Get(CollectButton);
        CoinRewardAnimation = map.Get(CoinRewardAnimation);
        OpenChestAudioClip = map.Get(OpenChestAudioClip);
        MoneyAudioClip = map.Get(MoneyAudioClip);
    }

    private void DrawLid(bool open)
    {
        // Draw calls this every time, so the early return is what keeps the opening sound to one
        // play per change.
        if (open == _lidOpen) return;
        _lidOpen = open;
        if (ChestImage != null) ChestImage.Picture = open ? RewardChestBuilder.OpenPicture : RewardChestBuilder.ClosedPicture;
        Sparkles?.SetActive(open);
        if (open) AudioHelper.PlaySoundFX(OpenChestAudioClip);
    }

    // The prize grows from the chest to its place, turning once about the upright axis.
    private void ShowPrize(RewardChestItem prize, int index)
    {
        var item = PrizeItems[index];
        if (item == null) return;
        item.SetActive(true);
        item.Find("Picture")!.Picture = RewardChestBuilder.PictureOf(prize.PrizeRewardType);
        item.Find("Amount")!.Text = prize.AmountText;
        // The slot and the chest have the same parent panel, so their local positions can be
        // exchanged directly. With the builder's targets, slot 0 travels from the chest to (-330,
        // 60). The rotation is zeroed first so that the full turn ends facing forward.
        item.LocalPosition = ChestImage?.LocalPosition ?? Vector3.Zero;
        item.LocalScale = Hidden;
        item.LocalEuler = Vector3.Zero;
        Tweens.ScaleTo(item, Vector3.One, ShowEffectTimeOfPrize, realTime: true);
        Tweens.RotateBy(item, new Vector3(0, 360, 0), ShowEffectTimeOfPrize, realTime: true);
        Tweens.MoveLocalTo(item, TargetPositions[index], ShowEffectTimeOfPrize, realTime: true);
    }

    /// <summary>
    /// Shows the ending only and pays nothing itself.
    /// </summary>
    private IEnumerator Collect(RewardChestState state)
    {
        _collecting = true;
        AudioHelper.PlaySoundFX(MoneyAudioClip);
        CollectButton?.SetActive(false);
        var coins = state.Prizes.FirstOrDefault(p => p.PrizeRewardType == ChestRewardTypes.Coins);
        // Runs beside this coroutine rather than being waited for, so the dialog closes after
        // CollectSeconds either way. With no coin prize the sound and the wait remain, but no
        // coins fly.
        if (coins != null && Exists(CoinRewardAnimation)) StartCoroutine(CoinRewardAnimation!.FromTo());
        yield return Wait.RealSeconds(CollectSeconds);
        Close();
    }
}
