namespace Ferrok.Solitaire.Model;

public sealed partial class GameModel
{
    /// <summary>Applies a move at the given game time; false when the rules turn it away.</summary>
    public bool Apply(GameMove move, double now)
    {
        _events.Clear();
        AdvanceTo(now);
        return move.Kind switch
        {
            MoveKind.Play => Tap(Card(move.Card)),
            MoveKind.Draw => Tap(DrawTop),
            MoveKind.Wild => PlayStockCard(SuitType.Wild),
            MoveKind.Solo => PlayStockCard(SuitType.RemoveSeven),
            MoveKind.Undo => Undo(),
            MoveKind.MoreCards => MoreCards(move.Charge),
            MoveKind.PowerUp => UsePowerUp(move.PowerUp),
            _ => EndGame(),
        };
    }

    /// <summary>Lets the game time pass: a bomb whose countdown has run out loses the game.</summary>
    public IReadOnlyList<GameEvent> Advance(double now)
    {
        _events.Clear();
        AdvanceTo(now);
        return _events;
    }

    private void AdvanceTo(double now)
    {
        if (now > Now) Now = now;
        CheckBombs();
    }

    /// <summary>Whether a tap on the card would be a matching play now.</summary>
    public bool IsValidMove(ModelCard card) => IsValidMove(card, Current);

    /// <summary>Ranks form a ring: neighbours differ by one, and Ace (14) meets Two across the gap of 12.</summary>
    public static bool IsValidMove(ModelCard card, ModelCard? target) =>
        target != null && CardRules.Matches(card.Value, target.Suit, target.Value);

    /// <summary>Exactly two moon cards face up: one tap takes both.</summary>
    public bool CanRemoveMoonCard()
    {
        var count = 0;
        foreach (var card in _tableau)
            if (card.Suit == SuitType.MoonCard && card.FaceUp) count++;
        return count == 2;
    }

    /// <summary>The common steps after a move the rules took: the clock starts with the first one.</summary>
    private bool Taken(ModelCard? newCurrent)
    {
        _timer ??= Now;
        if (newCurrent != null) _current = newCurrent;
        return true;
    }

    private bool Refuse(ModelCard? card)
    {
        if (card != null) Emit(GameEventKind.Punched, card);
        return false;
    }

    private bool Tap(ModelCard? card)
    {
        if (card == null || IsSoloRunning || !IsTapAccepted(card)) return false;
        var accepted = TapRule(card, 0);
        return accepted && Taken(CardRules.IsPrizeKind(card.Suit) ? null : card);
    }

    private bool IsTapAccepted(ModelCard card)
    {
        if (card.Place is CardPlace.Discard or CardPlace.Gone) return false;
        if (card.Place == CardPlace.Tableau && !card.FaceUp) return false;
        return !IsOver;
    }

    /// <summary>The rules of a tap (or of a solo card's pick, with the count it still has to clear).</summary>
    private bool TapRule(ModelCard card, int autoCount)
    {
        LastTap = CardRules.Classify(FactsOf(card, autoCount));
        // Wild and solo cards are played from beside the board by moves of their own (PlayStockCard).
        return LastTap switch
        {
            TapKind.Clear => ClearingPlay(card, autoCount),
            TapKind.Refuse => Refuse(card),
            TapKind.Draw => DrawCard(card),
            TapKind.MoonPair => RemoveMoonPair(),
            TapKind.CollectBonus => CollectBonus(card),
            TapKind.WildOnMoon => UseWildOnMoon(),
            _ => false,
        };
    }

    private TapFacts FactsOf(ModelCard card, int autoCount)
    {
        var onTableau = card.Place == CardPlace.Tableau;
        return new TapFacts(card.Suit, onTableau, card.Place == CardPlace.Draw && card == DrawTop,
            onTableau && IsValidMove(card), CanRemoveMoonCard(), DiscardTop is { Suit: SuitType.Wild }, autoCount);
    }

    private bool ClearingPlay(ModelCard card, int autoCount)
    {
        if (card.HasChain)
        {
            if (autoCount == 0) return BreakChainWithDiscard(card);
            card.HasChain = false;
            Emit(GameEventKind.ChainBroken, card);
        }
        _cleared.Add(card);
        if (autoCount == 0) PayForPlay(card);
        ToDiscard(card);
        UpdateTableau();
        CheckIfWon();
        return true;
    }

    /// <summary>The player's first play on a chained card only breaks the chain, and costs the discard card.</summary>
    private bool BreakChainWithDiscard(ModelCard card)
    {
        var popped = _discardPile.Count > 0 ? Pop(_discardPile) : null;
        if (popped != null) popped.Place = CardPlace.Gone;
        card.HasChain = false;
        Emit(GameEventKind.ChainBroken, card);
        Emit(GameEventKind.DiscardLost, popped);
        if (_discardPile.Count > 0)
        {
            _current = _discardPile[^1];
        }
        else
        {
            _current = _cardBeforeWild;
            _cardBeforeWild = null;
        }
        return false;
    }

    /// <summary>A tableau card onto the discard pile; its bomb goes out.</summary>
    private void ToDiscard(ModelCard card)
    {
        HideBomb(card);
        card.Place = CardPlace.Discard;
        _tableau.Remove(card);
        if (card.Slot >= 0 && _slotCard[card.Slot] == card) _slotCard[card.Slot] = null;
        _discardPile.Add(card);
        Emit(GameEventKind.Played, card, Streak);
    }

    private bool DrawCard(ModelCard card)
    {
        ResetStreak();
        var previous = Current;
        card.Place = CardPlace.Discard;
        _drawPile.RemoveAt(_drawPile.Count - 1);
        _discardPile.Add(card);
        Emit(GameEventKind.Drawn, card);
        PointOutMissedPlays(previous);
        return true;
    }

    private void PointOutMissedPlays(ModelCard? previous)
    {
        if (previous == null) return;
        foreach (var card in _tableau)
            if (card.IsOpen && CardRules.CanBeMissed(card.Suit) && IsValidMove(card, previous))
                Emit(GameEventKind.MissedPlay, card);
    }

    private bool CollectBonus(ModelCard card)
    {
        AddScore(ScoreType.Reward, card.Value);
        Leave(card);
        UpdateTableau();
        CheckIfWon();
        return true;
    }

    /// <summary>Up and off the board: the card is done with play.</summary>
    private void Leave(ModelCard card)
    {
        HideBomb(card);
        card.Place = CardPlace.Gone;
        _tableau.Remove(card);
        if (card.Slot >= 0 && _slotCard[card.Slot] == card) _slotCard[card.Slot] = null;
        Emit(GameEventKind.FlewOff, card);
    }

    private void CutDiscardPileToTop()
    {
        if (_discardPile.Count <= 1) return;
        var top = _discardPile[^1];
        foreach (var card in _discardPile)
            if (card != null && card != top) card.Place = CardPlace.Gone;
        _discardPile.Clear();
        _discardPile.Add(top);
        Emit(GameEventKind.DiscardCut, top);
    }

    /// <summary>Covered cards lie face down, uncovered ones face up (all face up under the flip power-up).</summary>
    private void UpdateTableau()
    {
        var coveredBy = _board.CoveredBy;
        foreach (var card in _tableau)
        {
            card.Hidden = card.Slot >= 0 && IsCovered(coveredBy[card.Slot]);
            if (_flipAllCards) continue;
            if (card.Hidden) Turn(card, false);
            else if (!card.FaceUp) Turn(card, true);
        }
    }

    private bool IsCovered(int[] covers)
    {
        foreach (var slot in covers)
            if (_slotCard[slot] != null) return true;
        return false;
    }

    private void Turn(ModelCard card, bool faceUp)
    {
        if (card.FaceUp == faceUp) return;
        card.FaceUp = faceUp;
        Emit(GameEventKind.Turned, card, faceUp ? 1 : 0);
        if (faceUp && card.BombArmed) ShowBomb(card);
        else if (!faceUp) PauseBomb(card);
    }

    private static T Pop<T>(List<T> list)
    {
        var top = list[^1];
        list.RemoveAt(list.Count - 1);
        return top;
    }
}
