namespace Ferrok.Solitaire.Model;

public sealed partial class GameModel
{
    /// <summary>Seconds a used-up wild card stays on the pile, still matching any card, before it is gone.</summary>
    public const double SpentWildSeconds = 2.5;

    /// <summary>Both face-up moon cards go at once, and the pile keeps only its top card.</summary>
    private bool RemoveMoonPair()
    {
        foreach (var moon in _tableau.Where(c => c.Suit == SuitType.MoonCard && c.FaceUp).ToList()) Leave(moon);
        CutDiscardPileToTop();
        UpdateTableau();
        CheckIfWon();
        return true;
    }

    /// <summary>Moon cards showing their face go; a hidden one turns back into the card whose face it carries.</summary>
    private void RemoveMoonCards()
    {
        foreach (var card in _tableau.Where(c => c.Suit == SuitType.MoonCard).ToList())
        {
            if (card.FaceUp)
            {
                Leave(card);
                continue;
            }
            card.Suit = Setup.Faces.MoonSuit(card.Face);
            Emit(GameEventKind.MoonConverted, card);
        }
        HasMoonCard = false;
        UpdateTableau();
        CheckIfWon();
    }

    /// <summary>The wild card on top of the pile is used up on the moon cards; until it is gone it keeps matching.</summary>
    private bool UseWildOnMoon()
    {
        RemoveMoonCards();
        var wild = Pop(_discardPile);
        if (wild != null)
        {
            wild.Place = CardPlace.Gone;
            _spentWildGoneAt = Now + SpentWildSeconds;
            Emit(GameEventKind.WildSpent, wild);
        }
        if (_discardPile.Count == 0) _discardPile.Add(null);
        return true;
    }

    /// <summary>A new wild or solo card from the player's stock, while the stock shows one and no run is going on.</summary>
    private bool PlayStockCard(SuitType suit)
    {
        if (StockCard(suit) is not { } card) return false;
        if (suit == SuitType.Wild) return PlayWildCard(card);
        StartSolo(card);
        RunSolo(Now + CardRules.SoloFirstPick);
        return true;
    }

    /// <summary>
    /// The player's tap on a wild or solo card beside the board, at the given time: the id of the card it
    /// became in the model, or -1 when the rules turn it away. A solo run only starts here; its picks
    /// follow by <see cref="SoloPick"/> and <see cref="SoloClear"/>, the same steps a run played at once takes.
    /// </summary>
    public int PlayStockCard(SuitType suit, double now)
    {
        _events.Clear();
        AdvanceTo(now);
        if (StockCard(suit) is not { } card) return -1;
        if (suit == SuitType.Wild) PlayWildCard(card);
        else StartSolo(card);
        return card.Id;
    }

    /// <summary>
    /// A new card from the stock beside the board, or null: none shown, a run going on, the game over,
    /// or a wild card onto a wild card that nothing has been played on yet (it would only replace it).
    /// </summary>
    private ModelCard? StockCard(SuitType suit)
    {
        var shown = suit == SuitType.Wild ? WildCardsShown : SoloCardsShown;
        if (shown <= 0 || IsSoloRunning || IsOver) return null;
        if (suit == SuitType.Wild && DiscardTop is { Suit: SuitType.Wild }) return null;
        return NewStockCard(suit);
    }

    /// <summary>Cards the solo run still has to clear.</summary>
    public int SoloCount => _autoCount;

    private ModelCard NewStockCard(SuitType suit)
    {
        var card = new ModelCard(_cards.Count, suit, 0, -1) { Place = CardPlace.Stock, FaceUp = true };
        _cards.Add(card);
        return card;
    }

    private bool PlayWildCard(ModelCard card)
    {
        _cardBeforeWild = DiscardTop;
        card.Place = CardPlace.Discard;
        _discardPile.Clear();
        _discardPile.Add(card);
        Player.WildCards = Math.Max(0, Player.WildCards - 1);
        WildCardsShown -= 1;
        if (Player.WildCards >= StockCardsShown) WildCardsShown += 1;
        Emit(GameEventKind.WildPlayed, card);
        return Taken(card);
    }

    /// <summary>The solo card is spent and the run begins: the discard pile empties and nothing matches until a card is cleared.</summary>
    private void StartSolo(ModelCard card)
    {
        _discardPile.Clear();
        _discardPile.Add(null);
        Player.RemoveCards = Math.Max(0, Player.RemoveCards - 1);
        SoloCardsShown -= 1;
        if (Player.RemoveCards >= StockCardsShown) SoloCardsShown += 1;
        card.Place = CardPlace.Gone;
        _autoCount = CardRules.SoloCount;
        Emit(GameEventKind.SoloStarted, card);
        Taken(null);
    }

    /// <summary>A run played at once: each pick and clearing at the times a run played out over time takes them.</summary>
    private void RunSolo(double time)
    {
        while (_autoCount > 0)
        {
            var card = Pick(time);
            if (card == null) break;
            time = card.Suit == SuitType.MoonCard ? Now : Now + CardRules.SoloPickToClear;
            ClearPicked(card.Id, time);
            time = Now + CardRules.SoloClearToPick;
        }
    }

    /// <summary>
    /// The next card of a solo run, at the given time; null when the run ends here (and it is over): nothing
    /// left to clear, or a moon card picked without exactly one partner face up. The run clears the card by
    /// <see cref="SoloClear"/> once it has reached it.
    /// </summary>
    public ModelCard? SoloPick(double now)
    {
        _events.Clear();
        return Pick(now);
    }

    private ModelCard? Pick(double now)
    {
        AdvanceTo(now);
        if (_autoCount <= 0) return null;
        var card = PickForSolo();
        if (card == null) EndSolo();
        return card;
    }

    /// <summary>
    /// The solo run clears the card it picked, at the given time: a moon card takes its partner along and
    /// costs nothing of the count; any other card counts one. False when the card is no longer in play
    /// (a power-up took it meanwhile): the run then picks again.
    /// </summary>
    public bool SoloClear(int id, double now)
    {
        _events.Clear();
        return ClearPicked(id, now);
    }

    private bool ClearPicked(int id, double now)
    {
        AdvanceTo(now);
        var card = Card(id);
        if (_autoCount <= 0 || card == null) return false;
        if (IsOver)
        {
            EndSolo();
            return false;
        }
        if (card.Place != CardPlace.Tableau || !card.FaceUp) return false;
        if (card.Suit == SuitType.MoonCard)
        {
            LastTap = TapKind.MoonPair;
            RemoveMoonPair();
            Taken(null);
        }
        else
        {
            LastTap = TapKind.Clear;
            ClearingPlay(card, _autoCount);
            Taken(card);
            _autoCount = Math.Max(0, _autoCount - 1);
        }
        if (_autoCount == 0 || IsOver) EndSolo();
        return true;
    }

    private void EndSolo()
    {
        _autoCount = 0;
        Emit(GameEventKind.SoloEnded);
    }

    private ModelCard? PickForSolo()
    {
        var candidates = IsOver ? new List<ModelCard>() : SoloCandidates();
        if (candidates.Count == 0) return null;
        var card = candidates[_random.Range(0, candidates.Count)];
        Emit(GameEventKind.SoloPicked, card);
        return card.Suit == SuitType.MoonCard && !CanRemoveMoonCard() ? null : card;
    }

    /// <summary>
    /// What a solo run may pick from, in tableau order: the ranked cards showing their face, then the
    /// moon cards showing theirs after the first of them (so a lone moon card is never picked).
    /// </summary>
    private List<ModelCard> SoloCandidates()
    {
        var candidates = new List<ModelCard>();
        var moons = new List<ModelCard>();
        foreach (var card in _tableau)
        {
            if (!card.FaceUp) continue;
            if (card.IsOrdinary) candidates.Add(card);
            else if (card.Suit == SuitType.MoonCard) moons.Add(card);
        }
        if (moons.Count >= 2) candidates.AddRange(moons.Skip(1));
        return candidates;
    }
}
