using System.Collections;
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    // The wild stack stands above the solo stack in the right-hand column (canvas units from the middle).
    private const float WildAboveMiddle = 110f;
    private const float SoloAboveMiddle = -100f;
    private static readonly Vector3 CountTextOffset = new(0.16259f, -0.22526f, -0.002f);

    // ---- wild and solo cards beside the board ----

    /// <summary>Cards of a stock beside the board that lie on the table; the count shows how many the player has.</summary>
    public const int StockCardsShown = CardRules.StockCardsShown;

    public void CreateWildCards(int wildCardCount, float zPosition)
    {
        if (wildCardCount <= 0)
        {
            Show(View.WildCardCountText, false);
            return;
        }
        var spot = BesideBoard(WildAboveMiddle, zPosition);
        for (var i = 0; i < Math.Min(wildCardCount, StockCardsShown); i++) CreateWildCardInstance(spot);
        SetWildCardText(wildCardCount);
        PlaceCountText(View.WildCardCountText, spot);
    }

    private void CreateWildCardInstance(Vector3 spot)
    {
        var obj = NewStockCard(SuitType.Wild, View.WildCardSprite, "Wild");
        obj.GetComponent<CardBehaviour>()!.ToggleFace(true);
        obj.Position = spot;
    }

    public void SetWildCardText(int wildCardCount)
    {
        if (wildCardCount <= 0)
        {
            Show(View.WildCardCountText, false);
            OfferWildCardBuyButton(true);
            return;
        }
        Show(View.WildCardCountText, true);
        SetText(View.WildCardCountText, Format("{0}", wildCardCount));
    }

    public void CreateRemoveCards(int cardCount, float zPosition)
    {
        if (cardCount <= 0)
        {
            Show(View.Remove7CountText, false);
            return;
        }
        for (var i = 0; i < Math.Min(cardCount, StockCardsShown); i++) CreateRemoveCardInstance(zPosition);
        SetRemoveCardText(cardCount);
        PlaceCountText(View.Remove7CountText, BesideBoard(SoloAboveMiddle, zPosition));
    }

    public SceneObject CreateRemoveCardInstance(float zPosition)
    {
        var obj = NewStockCard(SuitType.RemoveSeven, View.RemoveCardSprite, "Remove7");
        // Laid face up at once rather than turned over.
        obj.GetComponent<CardBehaviour>()!.IsFaceShowing = true;
        obj.LocalEuler = new Vector3(0, 180, 0);
        obj.Position = BesideBoard(SoloAboveMiddle, zPosition);
        return obj;
    }

    public void SetRemoveCardText(int cardCount)
    {
        if (cardCount <= 0)
        {
            Show(View.Remove7CountText, false);
            OfferSoloCardBuyButton(true);
            return;
        }
        Show(View.Remove7CountText, true);
        SetText(View.Remove7CountText, Format("{0}", cardCount));
    }

    private SceneObject NewStockCard(SuitType suit, string face, string name)
    {
        var card = new Card { Suit = suit, Value = 0, Face = View.CardBonus, CardState = CardStateType.Tableau };
        var back = View.CardBacks.Length > 0 ? View.CardBacks[0] : cardBack;
        var obj = NewCardObject(card, face, back);
        obj.Name = name;
        obj.GetComponent<CardBehaviour>()!.Initialize(this);
        return obj;
    }

    /// <summary>The draw pile's count beside its top card; none once the pile is empty or the game is over.</summary>
    private void ShowDrawCount()
    {
        if (!Exists(View.DrawCountText)) return;
        var count = Model?.DrawPile.Count ?? 0;
        var top = _drawPile.Count > 0 ? _drawPile.Peek() : null;
        if (count == 0 || _endGameRecorded || !Exists(top))
        {
            Show(View.DrawCountText, false);
            return;
        }
        View.DrawCountText!.Text = AmountText.Of(count);
        PlaceCountText(View.DrawCountText, top!.LastPosition);
    }

    private static void PlaceCountText(SceneObject? text, Vector3 spot)
    {
        if (!Exists(text)) return;
        text!.Position = spot + CountTextOffset;
        text.SetActive(true);
    }

    public void HideAllRemoveSevenItems()
    {
        foreach (var card in CardObjects.Where(c => c.CardState == CardStateType.Tableau && c.CardInfo.Suit == SuitType.RemoveSeven).ToList())
            Scene.Destroy(card.Object);
        Show(View.Remove7CountText, false);
        AnimationHelper.MoveBottomButton(View.InGameRemoveCardsBuyButton, AnimationHelper.BottomButtonDownY);
    }

    // ---- the solo sequence ----

    /// <summary>A solo card is clearing the board; the player's taps and the power-ups wait.</summary>
    public bool IsSoloRunning => _autoCount > 0;

    internal IEnumerator RemoveSevenCardsAfter(float time)
    {
        yield return Wait.Seconds(time);
        if (GameManager.IsDialogEnabled) yield return WaitForDialogs();
        RemoveSevenCards();
    }

    internal IEnumerator RemoveSevenCardsCheckAfter(CardBehaviour selectedCard, float time)
    {
        yield return Wait.Seconds(time);
        // The tap handler turns everything away under a dialog; a step dropped there would stall the run for good.
        if (GameManager.IsDialogEnabled) yield return WaitForDialogs();
        // A power-up may have taken the card meanwhile; the run then picks again rather than stall.
        if (!ClearSoloPick(selectedCard)) RemoveSevenCards();
    }

    private static Wait WaitForDialogs() => Wait.While(() => GameManager.IsDialogEnabled);

    /// <summary>Picks and clears the next card of a solo sequence.</summary>
    public void RemoveSevenCards()
    {
        if (_board is not { } board || !IsSoloRunning) return;
        var picked = board.Model.SoloPick(Now);
        var card = board.View(picked);
        if (card == null)
        {
            // Nothing left to clear: the model ended the run.
            EndSoloRun();
            return;
        }
        // A moon card leaves with its partner at once; any other card is cleared once the guitar reaches it.
        if (picked!.Suit == SuitType.MoonCard)
        {
            ClearSoloPick(card);
        }
        else
        {
            SendGuitar(card);
            StartCoroutine(RemoveSevenCardsCheckAfter(card, (float)CardRules.SoloPickToClear));
        }
        if (_autoCount == 1) RetireSoloCard();
    }

    /// <summary>One card of the run is cleared: the next pick follows while the model's run goes on.</summary>
    private void AdvanceSoloRun()
    {
        if (IsSoloRunning) StartCoroutine(RemoveSevenCardsAfter((float)CardRules.SoloClearToPick));
        else EndSoloRun();
    }

    /// <summary>
    /// The card was paid for when it was tapped, so a run that ends before its count is used up (nothing
    /// left to clear, or the board cleared) uses it up as well; left beside the board it would give free runs.
    /// </summary>
    private void EndSoloRun()
    {
        RetireSoloCard();
        CheckUndoButton();
    }

    private void SendGuitar(CardBehaviour card)
    {
        if (!Exists(View.RemoveSevenCardsAnimPrefab)) return;
        var guitar = Scene.Instantiate(View.RemoveSevenCardsAnimPrefab, View.Board);
        guitar.SetActive(true);
        guitar.Position = BesideBoard(SoloAboveMiddle, _wildCardZPosition.Z);
        var target = card.Object.Position + new Vector3(0, 0, -0.002f);
        Tweens.MoveTo(guitar, target, 0.5f, Ease.InQuad, realTime: true);
        Tweens.RotateTo(guitar, card.Object.LocalEuler, 0.5f);
        Scene.Destroy(guitar, 1f);
    }

    private void RetireSoloCard()
    {
        if (Exists(_selectedRemoveSevenCard)) Scene.Destroy(_selectedRemoveSevenCard);
        SetRemoveCardText(GameManager.Player.RemoveCards);
    }

    // ---- moon cards ----

    /// <summary>Face-up moon cards leave; face-down ones become the ordinary cards they were dealt as.</summary>
    public void RemoveMoonCardsPowerup() => PlayPowerUpEffect(PowerUpTypes.RemoveMoon);

    private static void ConvertMoonCard(CardBehaviour card)
    {
        var info = card.CardInfo;
        var face = info.Face ?? "";
        info.Suit = face.Contains("Diamond") ? SuitType.Diamonds
            : face.Contains("Heart") ? SuitType.Hearts
            : face.Contains("Spade") ? SuitType.Spades
            : SuitType.Clubs;
        card.Object.Name = "X moon";
        card.SetPictures(info.Face, info.Back);
    }

    // ---- bombs ----

    /// <summary>
    /// The game time passes in the model, which keeps the deadlines: a bomb whose countdown ran out explodes
    /// and loses the game (several in one frame end it once). A cover (pause, video) holds the game clock, so
    /// nothing runs out under it.
    /// </summary>
    private void AdvanceModel()
    {
        if (_board is not { } board || _endGameRecorded) return;
        if (board.Model.Advance(Now).Count > 0) PlayEvents(TapKind.None, null, 0);
    }

    /// <summary>A bomb went off and the game is lost to it: the banner, the blast, and the summary after a second.</summary>
    private void LoseToBomb()
    {
        ClosePowerUpDialog();
        AnnounceAmpOverload();
        PlayOnStreakAudio(View.AmpExplosionClip);
        StartCoroutine(EndGameAfter(1f));
    }

    /// <summary>The card shows its bomb once it has turned, counting down to the model's deadline.</summary>
    private IEnumerator ShowBombAfter(CardBehaviour card, double deadline)
    {
        yield return Wait.Seconds((float)CardRules.BombShowDelay);
        if (!Exists(card) || _board is not { } board || board.CardOf(card) is not { BombVisible: true }) yield break;
        card.ShowBombUntil(board.ClockAt(deadline));
    }
}
