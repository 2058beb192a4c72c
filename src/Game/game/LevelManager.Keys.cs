using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Keyboard play: the arrows move the focus over the cards that take a tap (the open cards of the
/// board, the draw pile, the stock cards beside the board): Left and Right step through them in
/// reading order, round at the ends, so every card is a few presses away; Up and Down go to the
/// nearest card above or below. Enter or Space plays the focused card,
/// D turns the draw pile, U or Ctrl+Z buys an undo through the undo button. Plays go through the
/// same entry points as taps, so every rule and price is the same.
/// </summary>
public sealed partial class LevelManager
{
    private void BindKeys() => Scene.KeyListeners.Add(OnGameKey);

    private bool TakesKeys => Exists(View.Screen) && View.Screen.ActiveInHierarchy && _isPlayGame && !_gameEnded && !_hasWon;

    private FocusRing Focus => Scene.Input.Ring;

    private bool OnGameKey(Key key)
    {
        if (!TakesKeys) return false;
        switch (key)
        {
            case Key.Left: return StepCardFocus(back: true);
            case Key.Right: return StepCardFocus(back: false);
            case Key.Up: return MoveCardFocus(Vector2.UnitY);
            case Key.Down: return MoveCardFocus(-Vector2.UnitY);
            case Key.Enter or Key.Space: return PlayFocusedCard();
            case Key.D: return TurnDrawPile();
            case Key.U or Key.CtrlZ: return PressUndo();
        }
        return false;
    }

    /// <summary>The cards a tap would reach now, with their places on the canvas.</summary>
    internal List<(CardBehaviour Card, Vector2 At)> KeyTargets()
    {
        var targets = new List<(CardBehaviour, Vector2)>();
        foreach (var card in CardObjects)
            if (IsKeyTarget(card)) targets.Add((card, Scene.Input.CanvasPointOf(card.Object)));
        return targets;
    }

    private bool IsKeyTarget(CardBehaviour card)
    {
        if (!card.TakesTaps || !card.Object.ActiveInHierarchy) return false;
        if (card.CardState == CardStateType.Tableau) return _tableau.Contains(card) && card.IsFaceShowing && !card.IsHidden;
        // Piles: only the card on top of each takes the tap.
        var hit = Scene.Input.HitTest(Scene.Input.CanvasPointOf(card.Object));
        return hit == card.Object;
    }

    private CardBehaviour? FocusedCard()
    {
        var current = Focus.Current;
        return current?.GetComponent<CardBehaviour>() is { } card && IsKeyTarget(card) ? card : null;
    }

    private bool MoveCardFocus(Vector2 direction)
    {
        var targets = KeyTargets();
        if (targets.Count == 0) return false;
        var focused = Focus.Current?.GetComponent<CardBehaviour>();
        CardBehaviour? next;
        if (focused == null || !Exists(focused)) next = FirstInReadingOrder(targets);
        else next = FocusRing.Nearest(targets, Scene.Input.CanvasPointOf(focused.Object), direction, focused) ?? (IsKeyTarget(focused) ? focused : NearestTo(targets, focused));
        FocusCard(next);
        return true;
    }

    private bool StepCardFocus(bool back)
    {
        var ordered = FocusRing.ReadingOrder(KeyTargets());
        if (ordered.Count == 0) return false;
        var focused = Focus.Current?.GetComponent<CardBehaviour>();
        var index = focused == null ? -1 : ordered.IndexOf(focused);
        if (index < 0 && focused != null && Exists(focused))
        {
            FocusCard(NearestTo(KeyTargets(), focused));
            return true;
        }
        if (index < 0) index = back ? ordered.Count - 1 : 0;
        else index = (index + (back ? ordered.Count - 1 : 1)) % ordered.Count;
        FocusCard(ordered[index]);
        return true;
    }

    private static CardBehaviour FirstInReadingOrder(List<(CardBehaviour Card, Vector2 At)> targets) => FocusRing.ReadingOrder(targets)[0];

    private CardBehaviour NearestTo(List<(CardBehaviour Card, Vector2 At)> targets, CardBehaviour from)
    {
        var at = Scene.Input.CanvasPointOf(from.Object);
        return targets.OrderBy(t => Vector2.DistanceSquared(t.At, at)).First().Card;
    }

    private void FocusCard(CardBehaviour card)
    {
        Focus.FocusOn(card.Object);
        // The draw pile's card is face down: the line does not give it away.
        if (card.CardState == CardStateType.Draw) Log.Detail("key focus on the draw pile");
        else Log.Detail("key focus on card {0} ({1}{2})", card.CardInfo.Name, card.CardState.ToString().ToLowerInvariant(), PlaysNow(card) ? ", plays" : "");
    }

    /// <summary>Whether a tap on the card now would move it to the discard pile (what the focus line tells).</summary>
    private bool PlaysNow(CardBehaviour card) =>
        card.CardState == CardStateType.Tableau && (card.CardInfo.Suit == SuitType.Bonus || IsValidMove(card, currentCard));

    private bool PlayFocusedCard()
    {
        var card = FocusedCard();
        if (card == null) return false;
        var at = Scene.Input.CanvasPointOf(card.Object);
        Log.Detail("key play on card {0}", card.CardInfo.Name);
        Check(card);
        RefocusNear(at, card);
        return true;
    }

    private bool TurnDrawPile()
    {
        if (_drawPile.Count == 0 || _drawPile.Peek() is not { } top || !Exists(top)) return false;
        var focusWasOnPile = Focus.Current == top.Object;
        Log.Detail("key draw");
        Check(top);
        if (focusWasOnPile) RefocusNear(Scene.Input.CanvasPointOf(top.Object), top);
        return true;
    }

    private bool PressUndo()
    {
        if (!Exists(View.UndoButton) || !Focus.IsPressable(View.UndoButton)) return false;
        Log.Detail("key undo");
        View.UndoButton.GetComponent<Button>()!.Click();
        return true;
    }

    /// <summary>A focused card an undo turned face down takes no tap: the focus moves to the nearest card that does.</summary>
    private void KeepFocusOnATarget()
    {
        if (Focus.Current?.GetComponent<CardBehaviour>() is not { } card || IsKeyTarget(card)) return;
        RefocusNear(Scene.Input.CanvasPointOf(card.Object), card);
    }

    // A played card leaves for the discard pile; the focus goes on to the nearest card still in play.
    private void RefocusNear(Vector2 at, CardBehaviour played)
    {
        if (IsKeyTarget(played) && played.CardState != CardStateType.Draw) return;
        var targets = KeyTargets().Where(t => t.Card != played).ToList();
        if (targets.Count == 0)
        {
            Focus.Clear();
            return;
        }
        FocusCard(targets.OrderBy(t => Vector2.DistanceSquared(t.At, at)).First().Card);
    }
}
