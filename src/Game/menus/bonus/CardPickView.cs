/*
 * Turns the phases of the card-pick logic into scene changes. Input goes out through Send, and
 * Draw compares the phase it receives with the last one drawn to choose the step to play. Entering
 * the intro resets the screen, going on to picking deals the cards, and later picking states turn
 * over what was picked. The end card sets EndTime to zero, and from then on Update runs the
 * summary and the count by that clock. The dialog itself closes in Finish, once a closed phase is
 * drawn.
 */
using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The card-pick game on screen: the intro with the completion reward, a 4 x 4 grid of cards that fly
/// in and turn over when picked, a coin flight to the balance for every coin card, and the summary
/// that counts up the coins won. It closes only through its logic: skip from the intro, or the
/// summary's button once the end card was found.
/// </summary>
public sealed class CardPickView : ScreenDialog<MiniGameState, MiniGameIntent>, ILevelManager
{
    public const float DealSeconds = 2f;
    /// <summary>
    /// Counted from the end card, like the two delays after it: the remaining cards turn at 0.5 s,
    /// the summary comes at 3.5 s and the count runs from 6.5 s to 8.5 s.
    /// </summary>
    public const float RevealDelay = 0.5f;
    public const float SummaryDelay = 3.5f;
    public const float CountUpDelay = 6.5f;
    public const float CountUpSeconds = 2f;

    public SceneObject? Intro { get; set; }
    public SceneObject? IntroText { get; set; }
    public SceneObject? Grid { get; set; }
    public SceneObject? Summary { get; set; }
    public SceneObject? RewardText { get; set; }
    public SceneObject? Background { get; set; }
    public SceneObject? CoinTarget { get; set; }
    /// <summary>
    /// Entry i shows card i of the state, and the same index is sent as the pick, so both must keep
    /// one order. Dealing and turning stop at the shorter of the two lists.
    /// </summary>
    public CardBehaviour[] Cards { get; set; } = Array.Empty<CardBehaviour>();
    public string[] CardBacks { get; set; } = Array.Empty<string>();
    public string[] Backgrounds { get; set; } = Array.Empty<string>();
    public SoundSource? PickAudio { get; set; }
    public SoundSource? EndCardAudio { get; set; }
    public SoundSource? CountAudio { get; set; }
    public SoundSource? Music { get; set; }

    /// <summary>Called once the game has closed, for the menu to take over.</summary>
    public Action? Ended { get; set; }

    /// <summary>Seconds since the end card was picked; negative while the game is on.</summary>
    public double EndTime { get; internal set; } = -1;

    private MiniGamePhase _drawn = MiniGamePhase.Closed;
    /// <summary>
    /// Index of the card last pressed, -1 before the first press; EndGame turns this card over.
    /// </summary>
    private int _picked = -1;

    public void Check(CardBehaviour selectedCard)
    {
        var index = Array.IndexOf(Cards, selectedCard);
        if (index < 0) return;
        // Set before Send, so the index is already in place if the answer to this pick draws the
        // end of the game.
        _picked = index;
        Send(MiniGameIntent.Pick(index));
    }

    /// <summary>The summary's button and Escape: refused until the summary is up.</summary>
    public override void Close()
    {
        if (Logic is MiniGameManager { State.Phase: MiniGamePhase.Closed }) return;
        var state = (Logic as MiniGameManager)?.State;
        // Neither branch closes the dialog itself: the intent asks the logic, and Finish runs when
        // the closed phase is drawn. While picking, or less than 3.5 s after the end card, no
        // intent goes out.
        if (state?.Phase == MiniGamePhase.Intro) Send(MiniGameIntent.Skip);
        else if (state?.Phase == MiniGamePhase.Ended && EndTime >= SummaryDelay) Send(MiniGameIntent.Close);
    }

    protected override void Draw(MiniGameState state)
    {
        // Kept before _drawn is overwritten, because the cases compare the old phase with the new
        // one to start each step just once.
        var previous = _drawn;
        _drawn = state.Phase;
        switch (state.Phase)
        {
            case MiniGamePhase.Intro when previous != MiniGamePhase.Intro: ShowIntro(state); break;
            // Must stand before the unguarded Picking case, which matches every picking state.
            case MiniGamePhase.Picking when previous == MiniGamePhase.Intro: Deal(state); break;
            case MiniGamePhase.Picking: TurnPicked(state); break;
            case MiniGamePhase.Ended when previous != MiniGamePhase.Ended: EndGame(state); break;
            case MiniGamePhase.Closed when previous != MiniGamePhase.Closed: Finish(); break;
        }
    }

    protected override void Update()
    {
        if (EndTime < 0 || Logic is not MiniGameManager logic) return;
        EndTime += Clock.DeltaTime;
        // ShowSummary activates the panel, so the test for an inactive one lets it run only once.
        if (EndTime >= SummaryDelay && Summary is { ActiveSelf: false }) ShowSummary();
        if (EndTime < CountUpDelay) return;
        var count = MGGiftManager.CountUp(logic.State.LevelScore, EndTime - CountUpDelay, CountUpSeconds);
        BonusViewParts.SetText(RewardText, AmountText.Of(count));
        // The sound is requested each frame until 3 s into the count, 1 s longer than the count
        // itself, so it stops at an EndTime of 9.5 s. A score of 0 stays silent.
        if (EndTime - CountUpDelay >= CountUpSeconds * 1.5) CountAudio?.Stop();
        else if (logic.State.LevelScore > 0) AudioHelper.PlaySoundFX(CountAudio);
    }

    private void ShowIntro(MiniGameState state)
    {
        EndTime = -1;
        Intro?.SetActive(true);
        Summary?.SetActive(false);
        BonusViewParts.SetText(RewardText, "0");
        BonusViewParts.SetText(IntroText, CardPickTexts.Congrats(state.CompletionAmount, CardPickTexts.StillToWin(state)));
        // An index outside the list moves to the nearest end: with three pictures, 7 gives 2 and
        // -1 gives 0.
        if (Background != null && Backgrounds.Length > 0) Background.Picture = Backgrounds[Math.Clamp(state.BackgroundIndex, 0, Backgrounds.Length - 1)];
        foreach (var card in Cards) card.Object.SetActive(false);
        if (GameManager.Player.IsBackgroundAudioOn) Music?.Play();
    }

    // The cards fly in from the upper left, each after its own delay, and land with a slight overshoot.
    private void Deal(MiniGameState state)
    {
        Intro?.SetActive(false);
        var back = CardBacks.Length > 0 ? CardBacks[Math.Clamp(state.CardBackIndex, 0, CardBacks.Length - 1)] : null;
        for (var i = 0; i < Cards.Length && i < state.Cards.Count; i++) DealCard(Cards[i], state.Cards[i], back, i);
    }

    private void DealCard(CardBehaviour card, MiniGameCard info, string? back, int index)
    {
        var obj = card.Object;
        // A tween left on this card could otherwise keep moving it against the new flight.
        Tweens.Stop(obj);
        obj.SetActive(true);
        card.IsFaceShowing = false;
        obj.LocalEuler = Vector3.Zero;
        card.SetPictures(info.IsEnd ? CardPickTexts.EndFace : CardPickTexts.CoinFace, back);
        BonusViewParts.SetText(obj.Find("Value"), info.IsEnd ? "" : AmountText.Of(info.Value));
        // Card 5 lies in column 1, row 1, which puts its home at (27.5, 32.5).
        var home = CardPickLayout.Slot(index);
        card.SetLastPosition(home);
        var d = Random.Range(0, 3);
        obj.LocalPosition = new Vector3(-1400 - 60 * d, 900 - 60 * d, 0);
        // With a delay of 0.5 to 2 s before the 2 s flight, a card lands 2.5 to 4 s after the
        // deal.
        Tweens.MoveLocalTo(obj, home, DealSeconds, Ease.InOutBack, delay: Random.Range(0.5f, 2f));
    }

    /// <summary>
    /// Goes by the state, not by _picked: a card that is face up there but not yet on screen is
    /// turned and its coins fly. Cards already showing are skipped, so a redraw does not repeat
    /// their flight.
    /// </summary>
    private void TurnPicked(MiniGameState state)
    {
        for (var i = 0; i < Cards.Length && i < state.Cards.Count; i++)
        {
            if (!state.Cards[i].FaceUp || Cards[i].IsFaceShowing) continue;
            Cards[i].ToggleFace(true);
            AudioHelper.PlaySoundFX(PickAudio, true);
            FlyCoins(Cards[i].Object, state.Cards[i].Value);
        }
    }

    private void EndGame(MiniGameState state)
    {
        // TurnPicked does not run for the Ended phase, so the card that ended the game is turned
        // here.
        if (_picked >= 0 && _picked < Cards.Length) Cards[_picked].ToggleFace(true);
        CountAudio?.Stop();
        AudioHelper.PlaySoundFX(EndCardAudio, true);
        Music?.Stop();
        EndTime = 0;
        StartCoroutine(RevealAfter(RevealDelay));
    }

    private System.Collections.IEnumerator RevealAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        foreach (var card in Cards) if (card.Object.ActiveSelf) card.ToggleFace(true);
    }

    private void ShowSummary()
    {
        Summary!.SetActive(true);
        Summary.LocalScale = Hidden;
        Tweens.ScaleTo(Summary, Vector3.One, 0.5f, Ease.OutBack);
    }

    private void FlyCoins(SceneObject from, int value)
    {
        var floating = UiFactory.Label(Object, "CoinBonus", AmountText.Gain(value), 64, Vector2.Zero, new Vector2(300, 90));
        floating.Color = UiFactory.Gold;
        floating.SortOrder = Object.SortOrder + 30;
        floating.Position = from.Position;
        Tweens.MoveBy(floating, new Vector3(0, 90, 0), 0.8f, Ease.OutCubic);
        Tweens.FadeTo(floating, 0, 0.4f, delay: 0.6f);
        // The label has risen by 0.8 s and faded out by 1.0 s, so it is removed only after both
        // tweens.
        Scene.Destroy(floating, 1.05f);
        // The coins are drawn at +40, above the label's +30. Six of them leave 0.08 s apart, the
        // last after 0.4 s; without a target none fly.
        CoinFlight.Over(Object).Fly(from, CoinTarget, 6);
    }

    private void Finish()
    {
        // Stops a reveal that is still waiting, so it cannot turn cards after the close.
        StopAllCoroutines();
        EndTime = -1;
        Music?.Stop();
        CountAudio?.Stop();
        // Calls the base because this class's own Close returns at once when the phase is Closed.
        // Ended follows last, when sounds and clock are already stopped.
        base.Close();
        Ended?.Invoke();
    }

    protected override void OnCloned(ReferenceMap map)
    {
        base.OnCloned(map);
        Intro = map.Get(Intro);
        IntroText = map.Get(IntroText);
        Grid = map.Get(Grid);
        Summary = map.Get(Summary);
        RewardText = map.Get(RewardText);
        Background = map.Get(Background);
        CoinTarget = map.Get(CoinTarget);
    }
}
