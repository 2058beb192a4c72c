using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    // The button went down for a solo run; the first check after the run may bring it back.
    private bool _undoHeldBySolo;

    /// <summary>A won board takes nothing back, and a solo run's free clearings are not for sale.</summary>
    private bool IsUndoClosed => _hasWon || _tableau.Count == 0 || IsSoloRunning;

    public void CheckUndoButton()
    {
        if (IsUndoClosed)
        {
            _undoHeldBySolo |= IsSoloRunning;
            AnimationHelper.MoveBottomButtonDown(View.UndoButton);
            return;
        }
        var affordable = CardRules.CanAfford(GameManager.Player.Score, CardRules.UndoPrice(Economy.Undo, _undoCount + 1));
        var entries = _discardPile.Count;
        var reopening = _undoHeldBySolo && entries > 1;
        _undoHeldBySolo = false;
        if (affordable && (entries == 2 || reopening))
        {
            AudioHelper.PlaySoundFX(View.ShowTombstoneAudio);
            Show(View.UndoButton, true);
            AnimationHelper.MoveBottomButtonUp(View.UndoButton);
        }
        else if (!(affordable && entries > 1))
        {
            AnimationHelper.MoveBottomButtonDown(View.UndoButton);
        }
    }

    /// <summary>Each press counts, so a refused undo still makes the next one dearer.</summary>
    public void Undo()
    {
        if (IsUndoClosed) return;
        ResetStreak();
        _undoCount += 1;
        var price = CardRules.UndoPrice(Economy.Undo, _undoCount);
        if (_discardPile.Count < 2 || !CardRules.CanAfford(GameManager.Player.Score, price) || _gameEnded || _discardPile.Peek() == null)
        {
            Show(View.InsufficientFundsPanel, true);
            return;
        }
        AddScore(ScoreType.Undo, price);
        SetCaption(View.UndoButton, TextHelper.Undo(Economy.Undo, _undoCount));
        discardCount -= 1;
        var card = _discardPile.Pop()!;
        var slot = card.CardInfo.LayoutInfo;
        if (card.CardInfo.Suit == SuitType.Wild || slot?.CardState == CardStateType.Tableau) ReturnToTableau(card, slot);
        else if (slot?.CardState == CardStateType.Draw) ReturnToDrawPile(card);
        currentCard = _discardPile.Count > 0 ? _discardPile.Peek() : null;
        CheckUndoButton();
        if (_drawPile.Count == 1) SetEndControlsActive(false);
        GameManager.AnalyticsLogEvent("Undo");
    }

    private void ReturnToTableau(CardBehaviour card, Layout? slot)
    {
        var angle = 0f;
        if (slot != null)
        {
            _tableau.Add(card);
            angle = -slot.Rotation;
        }
        card.CardState = CardStateType.Tableau;
        AnimationHelper.MoveTableau(card, card.LastPosition, angle, true);
        card.ReturnHome(AnimationHelper.TableauMoveDelay + AnimationHelper.TableauTime);
        UpdateTableau();
    }

    private void ReturnToDrawPile(CardBehaviour card)
    {
        card.CardState = CardStateType.Draw;
        _drawPile.Push(card);
        AnimationHelper.MoveDeck(_drawPile.Where(c => c != card).Select(c => c?.Object), new Vector3(-0.04f, 0, 0));
        AnimationHelper.UndoMoveDraw(card, card.LastPosition);
        card.ReturnHome(AnimationHelper.DrawMoveDelay + AnimationHelper.DrawMoveTime);
    }

    public void CheckGameEnding()
    {
        if (HasMoreDrawCards()) return;
        SetEndControlsActive(true);
        Ad?.DestroyBanner();
    }

    public bool HasMoreDrawCards() =>
        CardObjects.Any(c => c.CardState == CardStateType.Draw);

    /// <summary>The controls for an empty draw pile: end the game, or buy (at most ten batches of) more cards.</summary>
    public void SetEndControlsActive(bool active)
    {
        Show(View.EndGameButton, active);
        if (active)
        {
            AudioHelper.PlaySoundFX(View.ShowTombstoneAudio);
            AnimationHelper.MoveBottomButtonUp(View.EndGameButton);
            if (IsAdReady() && _additionalCardCount <= 1) AnimationHelper.MoveBottomButtonUp(View.MoreCardsVideoButton);
        }
        else
        {
            AnimationHelper.MoveBottomButtonDown(View.EndGameButton);
            AnimationHelper.MoveBottomButtonDown(View.MoreCardsVideoButton);
        }
        if (!CardRules.CanBuyMoreCards(_additionalCardCount))
        {
            Show(View.MoreCardsButton, false);
            return;
        }
        Show(View.MoreCardsButton, active);
        if (!active)
        {
            AnimationHelper.MoveBottomButtonDown(View.MoreCardsButton);
            return;
        }
        SetCaption(View.MoreCardsButton, TextHelper.MoreCard(CardRules.ExtraBatchSize, Economy.AdditionalCard, _additionalCardCount, false, _isFirstGame));
        AnimationHelper.MoveBottomButtonUp(View.MoreCardsButton);
    }
}
