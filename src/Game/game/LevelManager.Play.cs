using System.Collections;
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    private const float ScoreTextZ = -6.5f;

    /// <summary>A tap on a card; the player's taps wait while a solo card clears the board.</summary>
    public void Check(CardBehaviour selectedCard)
    {
        if (IsSoloRunning || _board == null || !IsTapAccepted(selectedCard)) return;
        var taken = IsStockTap(selectedCard) ? PlayStockCard(selectedCard) : PlayTap(selectedCard);
        if (taken) AfterMove();
    }

    /// <summary>The solo run clears the card it picked; false when the card is no longer in play (the run picks again).</summary>
    private bool ClearSoloPick(CardBehaviour card)
    {
        if (_board is not { } board || !Exists(card)) return false;
        var count = _autoCount;
        var cleared = board.Model.SoloClear(board.IdOf(card), Now);
        PlayEvents(board.Model.LastTap, card, count);
        if (cleared) AfterMove();
        return cleared;
    }

    /// <summary>What follows every move the model took: the undo button, the end controls, and the save of the game in progress.</summary>
    private void AfterMove()
    {
        CheckUndoButton();
        if (!_hasWon) CheckGameEnding();
        SaveGameInProgress();
    }

    /// <summary>A wild or solo card lying beside the board (not yet a card of the model, or one an undo put back).</summary>
    private bool IsStockTap(CardBehaviour card) =>
        card.CardInfo.Suit is SuitType.Wild or SuitType.RemoveSeven
        && _board!.CardOf(card) is null or { Place: CardPlace.Gone or CardPlace.Stock };

    private bool IsTapAccepted(CardBehaviour card)
    {
        // Existence is tested first because the later tests read the card's state.
        if (!Exists(card) || !card.TakesTaps) return false;
        if (card.CardState == CardStateType.Tableau && !card.IsFaceShowing) return false;
        if (_hasWon || _gameEnded || GameManager.IsDialogEnabled) return false;
        return Clock.Now >= _delayGameUntil;
    }

    private static bool Punch(CardBehaviour card)
    {
        // The result is constantly false, so a caller can swell the card and report the tap as
        // refused in one return statement.
        AnimationHelper.PunchScale(card.Object);
        return false;
    }

    private void ResetStreak() => SetStreakMeter(_streakGoalCount * 5);

    /// <summary>A wild or solo card beside the board, played by the model; the stock beside the board and the profile follow.</summary>
    private bool PlayStockCard(CardBehaviour card)
    {
        var board = _board!;
        var model = board.Model;
        var wild = card.CardInfo.Suit == SuitType.Wild;
        var shown = wild ? model.WildCardsShown : model.SoloCardsShown;
        RefreshPlayer();
        var id = model.PlayStockCard(card.CardInfo.Suit, Now);
        if (id < 0) return false;
        board.Bind(id, card);
        var toppedUp = (wild ? model.WildCardsShown : model.SoloCardsShown) == shown;
        if (wild) PlayWildCard(card, model.Player.WildCards, toppedUp);
        else PlaySoloCard(card, model.Player.RemoveCards, toppedUp);
        return true;
    }

    private void PlaySoloCard(CardBehaviour card, int left, bool toppedUp)
    {
        _discardPile.Clear();
        _discardPile.Push(null);
        GameManager.Player.RemoveCards = left;
        if (toppedUp) CreateRemoveCardInstance(_wildCardZPosition.Z);
        SetRemoveCardText(left);
        GameManager.Save();
        _selectedRemoveSevenCard = card.Object;
        StartCoroutine(RemoveSevenCardsAfter((float)CardRules.SoloFirstPick));
        PlayOnStreakAudio(View.GuitarSoloCardAudio);
        GameManager.AnalyticsLogEvent("SoloCard");
    }

    private void PlayWildCard(CardBehaviour card, int left, bool toppedUp)
    {
        MoveToDiscardPile(card, _discardPostion);
        _discardPile.Clear();
        // MoveToDiscardPile only moves the object, so the pile itself is rebuilt here with the
        // wild card as its one entry.
        _discardPile.Push(card);
        GameManager.Player.WildCards = left;
        SetWildCardText(left);
        if (toppedUp) CreateWildCardInstance(BesideBoard(WildAboveMiddle, _wildCardZPosition.Z));
        GameManager.Save();
        GameManager.AnalyticsLogEvent("WildCard");
    }

    /// <summary>Up past the top of the view; the object goes once it is out of sight.</summary>
    private void FlyOffTop(CardBehaviour card)
    {
        // The card is retired at once, while its object lives two more seconds to finish the
        // flight.
        card.Retire();
        var position = card.Object.Position;
        AnimationHelper.MoveTableau(card, new Vector3(position.X, Scene.Camera.OrthographicSize * 2 + 1, position.Z), 0, false);
        Scene.Destroy(card.Object, 2f);
    }

    private void CutDiscardPileToTop()
    {
        // With one card or none there is nothing to cut, and Pop on an empty stack would throw.
        if (_discardPile.Count <= 1) return;
        var top = _discardPile.Pop();
        _discardPile.Clear();
        _discardPile.Push(top);
    }

    /// <summary>Whether the card may be played onto the target (both still in the scene).</summary>
    public bool IsValidMove(CardBehaviour? selectedCard, CardBehaviour? targetCard) =>
        Exists(selectedCard) && Exists(targetCard)
        && CardRules.Matches(selectedCard!.CardInfo.Value, targetCard!.CardInfo.Suit, targetCard.CardInfo.Value);

    /// <summary>Covered cards lie face down, uncovered ones face up (all face up under the flip power-up).</summary>
    public void UpdateTableau()
    {
        if (_board == null) return;
        _board.Model.Settle(Now, testWin: false);
        PlayEvents(TapKind.None, null, 0);
    }

    internal void MoveToDiscardPile(CardBehaviour card, Vector3 postion)
    {
        var obj = card.Object;
        // A card on its way home keeps the position noted earlier; noting it again would store a
        // point in mid-flight.
        if (!card.IsReturningHome) card.SetLastPosition(obj.Position);
        discardCount += 1;
        // Each call lowers Z by another 0.001, so the tenth card lies 0.010 below the given
        // position and no two share a depth.
        var target = postion + new Vector3(0, 0, -0.001f * discardCount);
        if (card.CardState == CardStateType.Draw)
        {
            AnimationHelper.MoveDraw(card, target, 180);
            card.CardState = CardStateType.Discard;
            AnimationHelper.MoveDeck(_drawPile.Select(c => c?.Object), new Vector3(0.04f, 0, 0));
        }
        else if (card.CardState == CardStateType.Tableau)
        {
            FlyToDiscard(card, target);
            card.CardState = CardStateType.Discard;
            card.ShowBomb(false);
        }
    }

    private void FlyToDiscard(CardBehaviour card, Vector3 target)
    {
        var obj = card.Object;
        obj.Position = obj.Position with { Z = target.Z };
        var path = CurveHelper.CalculateQuadraticBezierPath(obj.Position, target, 50);
        if (path.Length > 0) path[^1] = target;
        var near = Vector3.Distance(obj.Position, target) < 2;
        var (time, ease, turns) = AnimationPace.DiscardFlight(near, obj.LocalEuler.Z);
        Tweens.MovePath(obj, path, time, ease);
        Tweens.RotateBy(obj, new Vector3(0, 0, 360f * turns), time, ease);
    }

    /// <summary>Exactly two moon cards face up: one tap takes both.</summary>
    public bool CanRemoveMoonCard() => Model?.CanRemoveMoonCard() ?? false;

    internal IEnumerator ChainEffectAfter(SceneObject gameObj, float time)
    {
        yield return Wait.Seconds(time);
        // The chain's own breaking motion: it swells and fades while the card keeps it until removal.
        if (!Exists(gameObj)) yield break;
        // Both motions take 0.2 seconds, so a RemoveChainAfter that ends sooner than that after
        // this point would cut them short.
        Tweens.PunchScale(gameObj, new Vector3(20, 20, 0), 0.2f);
        Tweens.FadeTo(gameObj, 0f, 0.2f);
    }

    internal IEnumerator RemoveChainAfter(CardBehaviour selectedCard, CardBehaviour? discardCard, float time)
    {
        yield return Wait.Seconds(time);
        // The announcement comes while the chain still exists; after it the chain is hidden,
        // destroyed and dropped from the card.
        AnnounceChainBroken(selectedCard.Chain);
        Show(selectedCard.Chain, false);
        Scene.Destroy(selectedCard.Chain);
        selectedCard.Chain = null;
        if (discardCard != null) Show(discardCard.Object, false);
    }

    protected override void Update()
    {
        if (!_isPlayGame || _levelInfo == null) return;
        AdvanceModel();
        UpdateTimeGoal();
        UpdateSummaryCount();
        UpdateRewardVideo();
        CheckStorePurchases();
    }
}
