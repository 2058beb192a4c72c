/*
 * Shows the states of MGGiftManager and sends clicks and video results back as intents. Draw
 * compares each state with the last one drawn, so entering a phase runs its handler once. Two
 * phases need Update: WaitingForVideo, where the ad component is polled, and Opened, where the
 * logic is advanced by the frame time and the result drawn directly. Reveal then acts on what
 * changed between two Opened states: gifts, doors, summary and reward text. Finish ends it all and
 * calls Ended.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The door-pick gift game on screen: the intro (play, watch a video first, or skip), three doors
/// painted with band members, the chosen door creaking open on its gift with a fanfare and coins
/// flying to the balance, the other doors following, and the summary of what the door gave. While
/// the doors open nothing closes it; after the summary its button does.
/// </summary>
public sealed class DoorPickView : ScreenDialog<MGGiftState, MGGiftIntent>
{
    public const float SwingSeconds = 0.45f;

    public SceneObject? Intro { get; set; }
    public Button? VideoButton { get; set; }
    public SceneObject? DoorsView { get; set; }
    public SceneObject? PickHint { get; set; }
    public SceneObject[] Doors { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] Gifts { get; set; } = Array.Empty<SceneObject>();
    public SceneObject? Summary { get; set; }
    public SceneObject? SummaryIcon { get; set; }
    public SceneObject? RewardText { get; set; }
    public SceneObject? CoinTarget { get; set; }
    public SoundSource? CreakAudio { get; set; }
    public SoundSource? FanfareAudio { get; set; }
    public SoundSource? SmallPrizeAudio { get; set; }
    public SoundSource? CountAudio { get; set; }
    public SoundSource? Music { get; set; }

    /// <summary>The rewarded video's source; the scene's ad component when not set.</summary>
    public Func<AdManager?> Ads { get; set; } = () => Exists(AdManager.Instance) ? AdManager.Instance : null;

    public Action? Ended { get; set; }

    /// <summary>
    /// The last state drawn, or null at the start of a showing, when every phase counts as newly
    /// entered, even Closed.
    /// </summary>
    private MGGiftState? _drawn;
    /// <summary>
    /// True from the request for a video until its result is handled; PollVideo ignores the ad
    /// component's status otherwise.
    /// </summary>
    private bool _videoAsked;

    private MGGiftManager? Gift => Logic as MGGiftManager;

    /// <summary>Escape and the summary's button: skip from the intro, close after the summary, refused while the doors open.</summary>
    public override void Close()
    {
        // With the doors still shut, or opened but without a summary, no case matches and nothing
        // is sent; the same holds when there is no gift logic.
        switch (Gift?.State)
        {
            case { Phase: MGGiftPhase.Intro or MGGiftPhase.WaitingForVideo }: Send(MGGiftIntent.Skip); break;
            case { Phase: MGGiftPhase.Opened, SummaryShown: true }: Send(MGGiftIntent.Close); break;
        }
    }

    /// <summary>Each showing is drawn afresh; offline the logic opens closed and the view closes at once.</summary>
    public override void Show()
    {
        // Cleared before the base call, so that a draw made during it already treats its phase as
        // new.
        _drawn = null;
        base.Show();
    }

    protected override void Draw(MGGiftState state)
    {
        var previous = _drawn;
        // Set before the switch because a handler can send an intent itself: AskForVideo may fail
        // at once, and the draw that follows must see WaitingForVideo as the previous phase.
        _drawn = state;
        switch (state.Phase)
        {
            case MGGiftPhase.Intro when previous?.Phase is not (MGGiftPhase.Intro or MGGiftPhase.WaitingForVideo): ShowIntro(state); break;
            // Reached when a video attempt leads back to the intro: the panel is still up, so only
            // the hidden video button has to return.
            case MGGiftPhase.Intro: VideoButton?.Object.SetActive(true); break;
            case MGGiftPhase.WaitingForVideo when previous?.Phase != MGGiftPhase.WaitingForVideo: AskForVideo(); break;
            case MGGiftPhase.Doors when previous?.Phase != MGGiftPhase.Doors: ShowDoors(); break;
            case MGGiftPhase.Opened when previous?.Phase != MGGiftPhase.Opened: OpenDoor(state); break;
            case MGGiftPhase.Opened: Reveal(previous!, state); break;
            case MGGiftPhase.Closed when previous?.Phase != MGGiftPhase.Closed: Finish(); break;
        }
    }

    protected override void Update()
    {
        if (Gift is not { } gift || !IsShowing) return;
        // Polled each frame, as the video's outcome is read from flags on the ad component.
        if (gift.State.Phase == MGGiftPhase.WaitingForVideo) PollVideo();
        else if (gift.State.Phase == MGGiftPhase.Opened) Draw(gift.Advance(Clock.DeltaTime));
    }

    private void ShowIntro(MGGiftState state)
    {
        Intro?.SetActive(true);
        VideoButton?.Object.SetActive(true);
        DoorsView?.SetActive(false);
        Summary?.SetActive(false);
        BonusViewParts.SetText(RewardText, "");
        for (var i = 0; i < Doors.Length; i++)
        {
            // Undoes Swing, which leaves a door inactive and squeezed to 0.02 of its width.
            Doors[i].SetActive(true);
            Doors[i].LocalScale = Vector3.One;
            // The names wrap round after four: a start index of 3 gives Singer, Guitarist,
            // Bassist.
            Doors[i].Picture = DoorPickTexts.DoorPicture(state.CharacterStartIndex + i);
            Gifts[i].SetActive(false);
            // A door with no entry in the state keeps its gift's earlier picture and amount.
            if (i < state.Doors.Count) DrawGift(Gifts[i], state.Doors[i]);
        }
        if (GameManager.Player.IsBackgroundAudioOn) Music?.Play();
    }

    private void AskForVideo()
    {
        VideoButton?.Object.SetActive(false);
        var ads = Ads();
        if (ads == null)
        {
            // Without an ad component no result could ever arrive, so the failure is reported
            // right away.
            Send(MGGiftIntent.VideoFailed);
            return;
        }
        _videoAsked = true;
        ads.IsFreeCoinsRewardVideo = false;
        if (ads.IsAdReady()) ads.RequestAndShowRewardVideo();
        else ads.RequestRewardVideo();
    }

    private void PollVideo()
    {
        var ads = Ads();
        if (!_videoAsked || ads == null) return;
        if (ads.IsAdRewarded)
        {
            // The flag and the ad status are cleared before the send, so one result is reported
            // only once, whatever the send sets off.
            _videoAsked = false;
            ads.ResetAdStatus();
            Send(MGGiftIntent.VideoRewarded);
        }
        else if (ads.IsAdFailed || ads.IsAdClosedWithoutReward)
        {
            _videoAsked = false;
            ads.ResetAdStatus();
            Send(MGGiftIntent.VideoFailed);
        }
    }

    private void ShowDoors()
    {
        Intro?.SetActive(false);
        DoorsView?.SetActive(true);
        PickHint?.SetActive(true);
        if (PickHint != null) Tweens.PunchScale(PickHint, new Vector3(0.15f, 0.15f, 0), 0.6f);
    }

    private void OpenDoor(MGGiftState state)
    {
        PickHint?.SetActive(false);
        var index = state.OpenedDoor;
        Swing(index);
        // OpenedDoor must be a valid index here: Swing ignores one out of range, but this lookup
        // throws.
        var door = state.Doors[index];
        AudioHelper.PlaySoundFX(door.Kind == GiftPrizeKind.BigMoney ? FanfareAudio : SmallPrizeAudio, true);
        // Coins fly only for money gifts. With the default of ten, the last leaves after 0.72 s
        // and lands at about 1.47 s.
        if (door.IsCoins) CoinFlight.Over(Object).Fly(Gifts[index], CoinTarget);
    }

    private void Reveal(MGGiftState previous, MGGiftState state)
    {
        var others = Gift!.OtherDoors();
        // Compares the old flag with the new, so the gifts are switched on once and not in every
        // frame.
        if (state.GiftsShown && !previous.GiftsShown) foreach (var gift in Gifts) gift.SetActive(true);
        // Swings only the doors added since the last draw: a count going from 0 to 1 opens
        // others[0], and a jump from 0 to 2 in one frame opens both.
        for (var i = previous.DoorsRevealed; i < state.DoorsRevealed && i < others.Count; i++) Swing(others[i]);
        if (state.SummaryShown && !previous.SummaryShown) ShowSummary(state);
        if (!state.SummaryShown) return;
        BonusViewParts.SetText(RewardText, state.RewardText);
        // The count sound is asked for only when the text has changed to something not empty and
        // coins were won, so it ends with the count and a free game stays silent.
        if (state.RewardText.Length > 0 && state.RewardText != previous.RewardText && state.LevelScore > 0) AudioHelper.PlaySoundFX(CountAudio);
    }

    // The door swings away on its hinge (squeezed to nothing across) with a creak; its gift shows behind.
    private void Swing(int index)
    {
        if (index < 0 || index >= Doors.Length) return;
        Gifts[index].SetActive(true);
        AudioHelper.PlaySoundFX(CreakAudio, true);
        var door = Doors[index];
        Tweens.ScaleTo(door, new Vector3(0.02f, 1, 1), SwingSeconds, Ease.InCubic);
        // The wait equals the swing, so the door disappears when its squeeze is done rather than
        // staying as a thin strip.
        StartCoroutine(HideAfter(door, SwingSeconds));
    }

    private System.Collections.IEnumerator HideAfter(SceneObject door, float seconds)
    {
        yield return Wait.Seconds(seconds);
        door.SetActive(false);
    }

    private void ShowSummary(MGGiftState state)
    {
        Music?.Stop();
        // Shows the gift behind the chosen door, not those of the doors revealed later.
        if (SummaryIcon != null) SummaryIcon.Picture = DoorPickTexts.GiftPicture(state.Doors[state.OpenedDoor].Kind);
        Summary!.SetActive(true);
        Summary.LocalScale = Hidden;
        Tweens.ScaleTo(Summary, Vector3.One, 0.5f, Ease.OutBack);
    }

    private static void DrawGift(SceneObject gift, GiftDoor door)
    {
        var icon = gift.Find("Icon");
        if (icon != null) icon.Picture = DoorPickTexts.GiftPicture(door.Kind);
        // A gift without coins shows the free-game text in place of an amount.
        BonusViewParts.SetText(gift.Find("Amount"), door.IsCoins ? door.AmountText : MGGiftManager.FreeGameText);
    }

    private void Finish()
    {
        // May stop a door's HideAfter halfway; the next ShowIntro resets every door, so nothing
        // carries over.
        StopAllCoroutines();
        _videoAsked = false;
        Music?.Stop();
        // Calls the base method because this class's Close has no case for the Closed phase and
        // would do nothing.
        base.Close();
        Ended?.Invoke();
    }

    protected override void OnCloned(ReferenceMap map)
    {
        base.OnCloned(map);
        Intro = map.Get(Intro);
        DoorsView = map.Get(DoorsView);
        PickHint = map.Get(PickHint);
        Summary = map.Get(Summary);
        SummaryIcon = map.Get(SummaryIcon);
        RewardText = map.Get(RewardText);
        CoinTarget = map.Get(CoinTarget);
        // Builds new arrays instead of writing into the present ones, and keeps their order so
        // that doors and gifts still match by index.
        Doors = Doors.Select(d => map.Get(d)!).ToArray();
        Gifts = Gifts.Select(g => map.Get(g)!).ToArray();
    }
}
