/*
 * Shows the daily gift calendar and plays the reward for a collected gift. Draw goes through the
 * slots of a state, remembers which one can be collected and starts the reward label when a new
 * slot was collected. Between draws Update makes that tile pulse and sends a Refresh about once a
 * second, which keeps the countdown current. Pulse therefore relies on what the last Draw found.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The daily gift panel on screen: 25 slots, the one to collect today pulsing, collected ones marked,
/// the countdown to the next gift and the hint about the next super gift, refreshed every second.
/// </summary>
public sealed class ReturnPrizeView : ScreenDialog<ReturnPrizeState, ReturnPrizeIntent>
{
    public const float RefreshSeconds = 1f;
    public const float PulseSpeed = 4f;
    public const float PulseDepth = 0.08f;

    public SceneObject?[] Slots { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject? DailyPrizeText { get; set; }
    public SceneObject? NextEligibleTimeText { get; set; }
    public SceneObject? NextSuperDailyPrizeText { get; set; }
    public SceneObject? RewardText { get; set; }
    public SoundSource? CollectAudio { get; set; }

    private float _sinceRefresh;
    /// <summary>
    /// Slot that pulses, or -1 when the last drawn state had none to collect.
    /// </summary>
    private int _collectable = -1;
    /// <summary>
    /// Slot whose reward was already played, or -1; it keeps repeated draws of the same state from
    /// playing it again.
    /// </summary>
    private int _shownReward = -1;

    public override void Show()
    {
        // Forgotten before the base class shows the panel, along with any label left from the last
        // visit.
        _shownReward = -1;
        RewardText?.SetActive(false);
        base.Show();
    }

    protected override void Update()
    {
        if (!IsShowing || IsClosing) return;
        // Unscaled time keeps the countdown going when the game's time is slowed or paused.
        var dt = Clock.UnscaledDeltaTime;
        Pulse();
        _sinceRefresh += dt;
        if (_sinceRefresh < RefreshSeconds) return;
        _sinceRefresh = 0;
        Send(ReturnPrizeIntent.Refresh);
    }

    protected override void Draw(ReturnPrizeState state)
    {
        // Cleared first, as DrawSlot sets it just for a collectable slot; otherwise a tile
        // collected since would go on pulsing.
        _collectable = -1;
        foreach (var slot in state.Slots) DrawSlot(slot);
        SetText(DailyPrizeText, state.DailyPrizeText);
        SetText(NextEligibleTimeText, state.NextEligibleTimeText);
        SetText(NextSuperDailyPrizeText, state.NextSuperDailyPrizeText);
        if (state.CollectedSlot >= 0 && state.CollectedSlot != _shownReward) ShowReward(state);
    }

    /// <summary>
    /// Points the clone at its own copies of the scene objects; without this it would draw on those
    /// it was cloned from. A new property that refers to the scene needs a line here as well.
    /// </summary>
    protected override void OnCloned(ReferenceMap map)
    {
        base.OnCloned(map);
        Slots = Slots.Select(map.Get).ToArray();
        DailyPrizeText = map.Get(DailyPrizeText);
        NextEligibleTimeText = map.Get(NextEligibleTimeText);
        NextSuperDailyPrizeText = map.Get(NextSuperDailyPrizeText);
        RewardText = map.Get(RewardText);
        CollectAudio = map.Get(CollectAudio);
    }

    private void DrawSlot(ReturnPrizeSlot slot)
    {
        // A state may hold more slots than there are tiles; those without one are skipped.
        if (slot.PrizeNumber >= Slots.Length || Slots[slot.PrizeNumber] is not { } tile) return;
        var state = slot.SlotState;
        // Other tiles go back to full size, since a tile that was pulsing may have been left at
        // any point of its swing.
        if (state == ReturnPrizeSlotState.Collectable) _collectable = slot.PrizeNumber;
        else tile.LocalScale = Vector3.One;
        var button = tile.GetComponent<Button>();
        if (button != null) button.Interactable = state == ReturnPrizeSlotState.Collectable;
        tile.Find("Gift")?.SetActive(state != ReturnPrizeSlotState.Collected);
        tile.Find("Day")?.SetActive(state != ReturnPrizeSlotState.Collected);
        tile.Find("Collected")?.SetActive(state == ReturnPrizeSlotState.Collected);
        tile.Find("Ready")?.SetActive(state == ReturnPrizeSlotState.Collectable);
        tile.Find("Tap")?.SetActive(state == ReturnPrizeSlotState.Collectable);
        if (tile.Find("Gift") is { } gift) gift.Alpha = state == ReturnPrizeSlotState.ToCome ? 0.55f : 1f;
    }

    private void Pulse()
    {
        if (_collectable < 0 || _collectable >= Slots.Length || Slots[_collectable] is not { } tile) return;
        // Swings between 0.92 and 1.08 of full size, one swing taking 2π / 4, about 1.6 seconds.
        var s = 1f + PulseDepth * MathF.Sin((float)Clock.RealTime * PulseSpeed);
        tile.LocalScale = new Vector3(s, s, 1);
    }

    private void ShowReward(ReturnPrizeState state)
    {
        // Marked before the checks below, so the sound plays once even when there is no label or
        // tile to show.
        _shownReward = state.CollectedSlot;
        AudioHelper.PlaySoundFX(CollectAudio);
        if (RewardText == null || Slots[state.CollectedSlot] is not { } tile) return;
        // Ends the tweens of an earlier reward, which would otherwise go on moving and shrinking
        // the label. Scale and position are then set anew, because the last run left it moved and
        // shrunk.
        Tweens.Stop(RewardText);
        RewardText.SetActive(true);
        RewardText.Text = state.RewardText;
        RewardText.Position = tile.Position;
        RewardText.LocalScale = Vector3.One;
        Tweens.PunchScale(RewardText, new Vector3(0.4f, 0.4f, 0), 0.5f, realTime: true);
        Tweens.MoveBy(RewardText, new Vector3(0, 120, 0), 1.8f, realTime: true);
        // Starts at 1.6 s, just before the rise of 1.8 s ends, and finishes at 2.1 s, well after
        // the punch of 0.5 s, so the two scale tweens don't overlap.
        Tweens.ScaleTo(RewardText, DialogPanelBase.Hidden, 0.5f, delay: 1.6f, realTime: true);
    }

    private static void SetText(SceneObject? target, string text)
    {
        if (target == null) return;
        target.Text = text;
        // An empty text hides its object, and a later text brings it back.
        target.SetActive(text.Length > 0);
    }
}
