/*
 * Takes back moves and runs the bottom-row controls for undoing and for an empty draw pile. Undo
 * lets the model decide first, then brings the scene's discard pile and the played events into
 * line, and only afterwards rechecks the buttons, since those checks read the updated piles. The
 * two Return methods put a card object back into the scene's piles and animate it to its last
 * position. SetEndControlsActive works in both directions: CheckGameEnding raises the controls and
 * Undo can lower them again.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    // The button went down for a solo run; the first check after the run may bring it back.
    private bool _undoHeldBySolo;

    public void CheckUndoButton()
    {
        if (Model is not { } model) return;
        if (model.IsUndoClosed)
        {
            // The flag accumulates, so a later check while undo is still closed cannot lose it
            // after the solo run has stopped.
            _undoHeldBySolo |= IsSoloRunning;
            AnimationHelper.MoveBottomButtonDown(View.UndoButton);
            return;
        }
        var affordable = CardRules.CanAfford(GameManager.Player.Score, model.NextUndoPrice);
        var entries = _discardPile.Count;
        var reopening = _undoHeldBySolo && entries > 1;
        _undoHeldBySolo = false;
        // Raises the button only on reaching two entries or after a solo run. Going from 2 to 3
        // entries matches neither branch, so a raised button stays put without repeating its
        // sound; one entry, or too few coins, lowers it.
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

    /// <summary>The model takes the top of the discard pile back (each press counts, a refused one too); the scene follows.</summary>
    public void Undo()
    {
        if (Model is not { } model || model.IsUndoClosed) return;
        RefreshPlayer();
        var taken = model.Apply(GameMove.Undo, Now);
        if (taken)
        {
            discardCount -= 1;
            _discardPile.Pop();
        }
        // Runs before the early return, so events from a refused press are played too.
        PlayEvents(TapKind.None, null, 0);
        if (!taken) return;
        KeepFocusOnATarget();
        SetCaption(View.UndoButton, TextHelper.Undo(Economy.Undo, _undoCount));
        CheckUndoButton();
        SaveGameInProgress();
        if (_drawPile.Count == 1) SetEndControlsActive(false);
        GameManager.AnalyticsLogEvent("Undo");
    }

    /// <summary>Back to the place it was played from: its tableau slot, or beside the board for a wild card.</summary>
    private void ReturnToTableau(CardBehaviour card)
    {
        var slot = card.CardInfo.LayoutInfo;
        var angle = 0f;
        // A card without a slot stays out of _tableau and lands at angle 0; a slot rotation of 15
        // gives -15.
        if (slot != null)
        {
            _tableau.Add(card);
            angle = -slot.Rotation;
        }
        card.CardState = CardStateType.Tableau;
        AnimationHelper.MoveTableau(card, card.LastPosition, angle, true);
        card.ReturnHome(AnimationHelper.TableauMoveDelay + AnimationHelper.TableauSeconds);
    }

    private void ReturnToDrawPile(CardBehaviour card)
    {
        card.CardState = CardStateType.Draw;
        _drawPile.Push(card);
        // The pushed card is left out of the shift because it has its own move below.
        AnimationHelper.MoveDeck(_drawPile.Where(c => c != card).Select(c => c?.Object), new Vector3(-0.04f, 0, 0));
        AnimationHelper.UndoMoveDraw(card, card.LastPosition);
        card.ReturnHome(AnimationHelper.DrawMoveDelay + AnimationHelper.DrawSeconds);
    }

    public void CheckGameEnding()
    {
        if (HasMoreDrawCards()) return;
        SetEndControlsActive(true);
        Ad?.DestroyBanner();
    }

    /// <summary>
    /// Judges by the state of the card objects in the scene, not by the size of _drawPile.
    /// </summary>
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
        // Once the limit is reached the buy button is hidden whichever way the controls are going.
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
