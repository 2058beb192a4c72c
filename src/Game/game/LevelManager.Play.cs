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
        var discardTop = _discardPile.Count > 0 ? _discardPile.Peek() : null;
        if (!ApplyRule(selectedCard, discardTop, autoCount)) return;
        _timer ??= Clock.GameNow;
        if (!CardRules.IsPrizeKind(selectedCard.CardInfo.Suit)) currentCard = selectedCard;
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

    /// <summary>What the rules make of the tap, played out on the board; false when the tap ends there.</summary>
    private bool ApplyRule(CardBehaviour card, CardBehaviour? discardTop, int autoCount)
    {
        var onBoard = card.CardState == CardStateType.Tableau;
        var drawTop = _drawPile.Count > 0 ? _drawPile.Peek() : null;
        var tap = new TapFacts(
            card.CardInfo.Suit,
            onBoard,
            drawTop != null && card.CardState == CardStateType.Draw && card == drawTop,
            onBoard && IsValidMove(card, currentCard),
            CanRemoveMoonCard(),
            discardTop != null && discardTop.CardInfo.Suit == SuitType.Wild,
            autoCount);
        return CardRules.Classify(tap) switch
        {
            TapKind.Clear => ClearingPlay(card, autoCount, discardTop),
            TapKind.Refuse => Punch(card),
            TapKind.Draw => DrawCard(card),
            TapKind.MoonPair => RemoveMoonPair(),
            TapKind.CollectBonus => CollectBonus(card),
            TapKind.WildOnMoon => UseWildOnMoon(),
            TapKind.Solo => PlaySoloCard(card),
            TapKind.Wild => PlayWildCard(card, discardTop),
            _ => false,
        };
    }

    /// <summary>Returns false when the tap ends without the common after-steps (a chain was only broken).</summary>
    private bool ClearingPlay(CardBehaviour card, int autoCount, CardBehaviour? discardTop)
    {
        if (card.HasChain)
        {
            if (autoCount == 0)
            {
                BreakChainWithDiscard(card);
                return false;
            }
            StartCoroutine(ChainEffectAfter(card.Chain!, 0.2f));
            StartCoroutine(RemoveChainAfter(card, null, 0.4f));
            AudioHelper.PlaySoundFX(View.BrokenChainAudio);
        }
        _tableauCardsCleared.Add(card);
        if (autoCount == 0) PayForPlay(card);
        MoveToDiscardPile(card, _discardPostion);
        _tableau.Remove(card);
        _discardPile.Push(card);
        UpdateTableau();
        CheckIfWon();
        if (autoCount >= 1) AdvanceSoloRun();
        return true;
    }

    /// <summary>The player's first play on a chained card only breaks the chain, and costs the discard card.</summary>
    private void BreakChainWithDiscard(CardBehaviour card)
    {
        var popped = _discardPile.Count > 0 ? _discardPile.Pop() : null;
        if (Exists(popped))
        {
            Tweens.RotateTo(popped!.Object, new Vector3(-45, 180, 45), 0.25f);
            Tweens.MoveTo(popped.Object, card.Object.Position, 0.5f);
        }
        StartCoroutine(ChainEffectAfter(card.Chain!, 0.2f));
        StartCoroutine(RemoveChainAfter(card, popped, 0.4f));
        AudioHelper.PlaySoundFX(View.BrokenChainAudio);
        if (_discardPile.Count > 0)
        {
            currentCard = _discardPile.Peek();
        }
        else
        {
            currentCard = _cardBeforeWild;
            _cardBeforeWild = null;
        }
    }

    private void PayForPlay(CardBehaviour card)
    {
        streakCount += 1;
        NoteStreak(streakCount);
        var position = card.Object.Position;
        var shown = CheckStreak(position, streakCount);
        var credited = AddScore(ScoreType.CardMatch, Economy.CardMatch);
        ShowScoreAnim(shown + credited, new Vector3(position.X, position.Y + 0.4f, ScoreTextZ), streakCount >= 6);
    }

    private static bool Punch(CardBehaviour card)
    {
        AnimationHelper.PunchScale(card.Object);
        return false;
    }

    private bool DrawCard(CardBehaviour card)
    {
        AudioHelper.PlaySoundFX(View.CardFlipAudio, true);
        ResetStreak();
        var previous = currentCard;
        MoveToDiscardPile(card, _discardPostion);
        CheckMissedMove(previous);
        _drawPile.Pop();
        _discardPile.Push(card);
        return true;
    }

    private void ResetStreak()
    {
        streakCount = 0;
        SetStreakMeter(_streakGoalCount * 5);
    }

    private bool RemoveMoonPair()
    {
        foreach (var moon in _tableau.Where(c => c.CardInfo.Suit == SuitType.MoonCard && c.IsFaceShowing).ToList())
        {
            FlyOffTop(moon);
            _tableau.Remove(moon);
        }
        CutDiscardPileToTop();
        if (_autoCount > 0) StartCoroutine(RemoveSevenCardsAfter((float)CardRules.SoloClearToPick));
        PlayOnStreakAudio(View.FullMoonCardAudio);
        UpdateTableau();
        CheckIfWon();
        return true;
    }

    private bool CollectBonus(CardBehaviour card)
    {
        AudioHelper.PlaySoundFX(View.BonusCardAudio);
        var score = AddScore(ScoreType.Reward, card.CardInfo.Value);
        var position = card.Object.Position;
        ShowScoreAnim(score, new Vector3(position.X, position.Y - 0.2f, ScoreTextZ), false);
        _tableau.Remove(card);
        FlyOffTop(card);
        UpdateTableau();
        CheckIfWon();
        return true;
    }

    /// <summary>The wild card stays current until its object is gone; then nothing matches until the next draw.</summary>
    private bool UseWildOnMoon()
    {
        RemoveMoonCardsPowerup();
        var wild = _discardPile.Pop();
        wild?.MoveOffScreenAndDestroy(0.5f);
        if (_discardPile.Count == 0) _discardPile.Push(null);
        return true;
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

    public void UpdateTableau()
    {
        var idsOnTableau = new HashSet<int>(_tableau.Select(c => c.CardInfo.LayoutInfo?.Id ?? -1));
        foreach (var card in _tableau)
        {
            var slot = card.CardInfo.LayoutInfo;
            card.IsHidden = slot != null && slot.IsCoveredBy(idsOnTableau);
            if (FlipAllCards) continue;
            if (card.IsHidden) card.ToggleFace(false);
            else if (!card.IsFaceShowing) card.ToggleFace(true);
        }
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

    /// <summary>After a draw, every play the player could have made onto the card before it is pointed out.</summary>
    internal void CheckMissedMove(CardBehaviour? previous)
    {
        if (previous == null) return;
        var missed = false;
        foreach (var card in _tableau)
        {
            if (!card.IsFaceShowing || card.IsHidden || !CardRules.CanBeMissed(card.CardInfo.Suit)) continue;
            if (!IsValidMove(card, previous)) continue;
            AnimationHelper.PunchScale(card.Object);
            missed = true;
        }
        if (missed) AudioHelper.PlaySoundFX(View.MissedPlayAudio, true);
    }

    public bool CanRemoveMoonCard() =>
        _tableau.Count(c => c.CardInfo.Suit == SuitType.MoonCard && c.IsFaceShowing) == 2;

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
