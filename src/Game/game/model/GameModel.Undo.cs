namespace Ferrok.Solitaire.Model;

public sealed partial class GameModel
{
    /// <summary>A won board takes nothing back, and a solo run's free clearings are not for sale.</summary>
    public bool IsUndoClosed => HasWon || _tableau.Count == 0 || IsSoloRunning;

    /// <summary>What the next undo costs (a negative amount).</summary>
    public int NextUndoPrice => CardRules.UndoPrice(Economy.Undo, _undoCount + 1);

    /// <summary>Each press counts, so a refused undo still makes the next one dearer.</summary>
    private bool Undo()
    {
        if (IsUndoClosed) return false;
        ResetStreak();
        _undoCount += 1;
        var price = CardRules.UndoPrice(Economy.Undo, _undoCount);
        if (_discardPile.Count < 2 || !CardRules.CanAfford(Player.Score, price) || GameEnded || _discardPile[^1] == null)
        {
            Emit(GameEventKind.NotEnoughCoins);
            return false;
        }
        AddScore(ScoreType.Undo, price);
        var card = Pop(_discardPile)!;
        if (card.Suit == SuitType.Wild) ReturnToStock(card);
        else if (card.Slot >= 0) ReturnToTableau(card);
        else if (card.FromDraw) ReturnToDrawPile(card);
        _current = _discardPile.Count > 0 ? _discardPile[^1] : null;
        return true;
    }

    private void ReturnToTableau(ModelCard card)
    {
        card.Place = CardPlace.Tableau;
        _tableau.Add(card);
        _slotCard[card.Slot] = card;
        Emit(GameEventKind.Returned, card, 0);
        UpdateTableau();
    }

    private void ReturnToStock(ModelCard card)
    {
        card.Place = CardPlace.Gone;
        WildCardsShown += 1;
        Emit(GameEventKind.Returned, card, 2);
    }

    private void ReturnToDrawPile(ModelCard card)
    {
        card.Place = CardPlace.Draw;
        _drawPile.Add(card);
        Emit(GameEventKind.Returned, card, 1);
    }

    /// <summary>Bought extra cards may be bought again until ten batches are spent.</summary>
    public bool CanBuyMoreCards => !IsOver && CardRules.CanBuyMoreCards(_additionalCardCount);

    /// <summary>What the next batch of extra cards costs (a negative amount; the first game's are free).</summary>
    public int NextMoreCardsPrice => IsFirstGame ? 0 : CardRules.MoreCardsPrice(Economy.AdditionalCard, _additionalCardCount);

    /// <summary>Five more draw cards from a second deck; buying them cuts the discard pile to its top card.</summary>
    private bool MoreCards(bool charge)
    {
        if (IsOver) return false;
        CutDiscardPileToTop();
        return DealMoreCards(charge);
    }

    /// <summary>
    /// A batch of extra cards at the given time, without cutting the discard pile (a video's reward);
    /// false when the player cannot pay or the second deck is used up (it is shuffled anew next time).
    /// </summary>
    public bool DealMoreCards(bool charge, double now)
    {
        _events.Clear();
        AdvanceTo(now);
        return DealMoreCards(charge);
    }

    /// <summary>Each batch costs one unit price more than the last; the first game's are free.</summary>
    private bool DealMoreCards(bool charge)
    {
        if (IsOver) return false;
        var cost = CardRules.MoreCardsPrice(Economy.AdditionalCard, _additionalCardCount);
        var charged = charge && !IsFirstGame;
        if (charged && !CardRules.CanAfford(Player.Score, cost))
        {
            Emit(GameEventKind.NotEnoughCoins);
            return false;
        }
        _extraDeck ??= DealPlan.ShuffledFaces(Setup.Faces.Count, _random);
        if (_extraDeckIndex + CardRules.ExtraBatchSize >= _extraDeck.Length)
        {
            _extraDeck = null;
            _extraDeckIndex = 0;
            return false;
        }
        _additionalCardCount += 1;
        DealExtraCards();
        if (charged) AddScore(ScoreType.AdditionalCard, cost);
        return true;
    }

    /// <summary>The draws of a batch follow those of a deal: bonus slot, coin and bomb count, then a flight per card.</summary>
    private void DealExtraCards()
    {
        var delays = DealPlan.ExtraBatchDelays(Setup, CardRules.ExtraBatchSize, _random);
        for (var k = 0; k < delays.Length; k++)
        {
            var card = NewCard(_extraDeck![_extraDeckIndex + k]);
            DealToDrawPile(card);
            card.DealDelay = delays[k];
        }
        _extraDeckIndex += CardRules.ExtraBatchSize;
        Emit(GameEventKind.MoreCardsDealt, null, CardRules.ExtraBatchSize);
    }
}
