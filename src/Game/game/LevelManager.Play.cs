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
        if (_autoCount > 0) return;
        Check(selectedCard, 0);
    }

    /// <summary>The tap handler; the solo sequence passes the count it still has to clear.</summary>
    public void Check(CardBehaviour selectedCard, int autoCount)
    {
        if (!IsTapAccepted(selectedCard)) return;
        var board = SceneBoard.Read(this, selectedCard);
        var kind = board.Model.Judge(board.IdOf(selectedCard), autoCount);
        var taken = kind switch
        {
            TapKind.Solo => PlaySoloCard(selectedCard),
            TapKind.Wild => PlayWildCard(selectedCard, _discardPile.Count > 0 ? _discardPile.Peek() : null),
            _ => PlayTap(board, selectedCard, autoCount),
        };
        if (!taken) return;
        _timer ??= Clock.GameNow;
        if (kind == TapKind.Wild) currentCard = selectedCard;
        CheckUndoButton();
        if (!_hasWon) CheckGameEnding();
    }

    private bool IsTapAccepted(CardBehaviour card)
    {
        if (!Exists(card) || !card.TakesTaps) return false;
        if (card.CardState == CardStateType.Tableau && !card.IsFaceShowing) return false;
        if (_hasWon || _gameEnded || GameManager.IsDialogEnabled) return false;
        return Clock.Now >= _delayGameUntil;
    }

    private static bool Punch(CardBehaviour card)
    {
        AnimationHelper.PunchScale(card.Object);
        return false;
    }

    private void ResetStreak()
    {
        streakCount = 0;
        SetStreakMeter(_streakGoalCount * 5);
    }

    private bool PlaySoloCard(CardBehaviour card)
    {
        _discardPile.Clear();
        _discardPile.Push(null);
        var player = GameManager.Player;
        player.RemoveCards = Math.Max(0, player.RemoveCards - 1);
        TopUpStock(SuitType.RemoveSeven, player.RemoveCards);
        SetRemoveCardText(player.RemoveCards);
        GameManager.Save();
        _autoCount = CardRules.SoloCount;
        _selectedRemoveSevenCard = card.Object;
        StartCoroutine(RemoveSevenCardsAfter((float)CardRules.SoloFirstPick));
        PlayOnStreakAudio(View.GuitarSoloCardAudio);
        GameManager.AnalyticsLogEvent("SoloCard");
        return true;
    }

    private bool PlayWildCard(CardBehaviour card, CardBehaviour? discardTop)
    {
        _cardBeforeWild = discardTop;
        MoveToDiscardPile(card, _discardPostion);
        _discardPile.Clear();
        _discardPile.Push(card);
        var player = GameManager.Player;
        player.WildCards = Math.Max(0, player.WildCards - 1);
        SetWildCardText(player.WildCards);
        TopUpStock(SuitType.Wild, player.WildCards);
        GameManager.Save();
        GameManager.AnalyticsLogEvent("WildCard");
        return true;
    }

    /// <summary>Up past the top of the view; the object goes once it is out of sight.</summary>
    private void FlyOffTop(CardBehaviour card)
    {
        card.Retire();
        var position = card.Object.Position;
        AnimationHelper.MoveTableau(card, new Vector3(position.X, Scene.Camera.OrthographicSize * 2 + 1, position.Z), 0, false);
        Scene.Destroy(card.Object, 2f);
    }

    private void CutDiscardPileToTop()
    {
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
        var board = SceneBoard.Read(this);
        board.Model.Settle(board.Now, testWin: false);
        PlayEvents(board, TapKind.None, null, 0);
    }

    internal void MoveToDiscardPile(CardBehaviour card, Vector3 postion)
    {
        var obj = card.Object;
        if (!card.IsReturningHome) card.SetLastPosition(obj.Position);
        discardCount += 1;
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
        var turns = near ? 1f : 3f;
        var time = near ? 0.75f : 1f;
        var angle = obj.LocalEuler.Z;
        if (angle != 0)
        {
            turns += angle / -360f;
            if (turns < 1) turns += 1;
        }
        Tweens.MovePath(obj, path, time, Ease.Linear);
        Tweens.RotateBy(obj, new Vector3(0, 0, 360f * turns), time, Ease.Linear);
    }

    /// <summary>Exactly two moon cards face up: one tap takes both.</summary>
    public bool CanRemoveMoonCard() => SceneBoard.Read(this).Model.CanRemoveMoonCard();

    internal IEnumerator ChainEffectAfter(SceneObject gameObj, float time)
    {
        yield return Wait.Seconds(time);
        // The chain's own breaking motion: it swells and fades while the card keeps it until removal.
        if (!Exists(gameObj)) yield break;
        Tweens.PunchScale(gameObj, new Vector3(20, 20, 0), 0.2f);
        Tweens.FadeTo(gameObj, 0f, 0.2f);
    }

    internal IEnumerator RemoveChainAfter(CardBehaviour selectedCard, CardBehaviour? discardCard, float time)
    {
        yield return Wait.Seconds(time);
        AnnounceChainBroken(selectedCard.Chain);
        Show(selectedCard.Chain, false);
        Scene.Destroy(selectedCard.Chain);
        selectedCard.Chain = null;
        if (discardCard != null) Show(discardCard.Object, false);
    }

    protected override void Update()
    {
        if (!_isPlayGame || _levelInfo == null) return;
        CheckBombs();
        UpdateTimeGoal();
        UpdateSummaryCount();
        UpdateRewardVideo();
        CheckStorePurchases();
    }
}
