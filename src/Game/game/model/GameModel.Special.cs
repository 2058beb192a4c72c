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
        var shown = suit == SuitType.Wild ? WildCardsShown : SoloCardsShown;
        if (shown <= 0 || IsSoloRunning || IsOver) return false;
        var card = NewStockCard(suit);
        if (suit == SuitType.Wild) return PlayWildCard(card);
        StartSolo(card);
        RunSolo(Now + CardRules.SoloFirstPick);
        return true;
    }

    /// <summary>
    /// A stock card that is already on the board's model (the one the player tapped), played at the given
    /// time. A solo run only starts here: its picks follow by <see cref="SoloPick"/>, each tapped with the
    /// count still to clear.
    /// </summary>
    public bool PlayStockCard(int id, double now)
    {
        _events.Clear();
        AdvanceTo(now);
        var card = Card(id);
        if (card is not { Suit: SuitType.Wild or SuitType.RemoveSeven } || IsOver) return false;
        if (card.Suit == SuitType.Wild) return PlayWildCard(card);
        StartSolo(card);
        return true;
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

    private void RunSolo(double time)
    {
        while (_autoCount > 0)
        {
            AdvanceTo(time);
            var card = PickForSolo();
            if (card == null) break;
            if (card.Suit == SuitType.MoonCard)
            {
                RemoveMoonPair();
                Taken(null);
                time = Now + CardRules.SoloClearToPick;
                continue;
            }
            AdvanceTo(Now + CardRules.SoloPickToClear);
            if (IsOver) break;
            if (card.Place != CardPlace.Tableau) continue;
            ClearingPlay(card, _autoCount);
            Taken(card);
            _autoCount = Math.Max(0, _autoCount - 1);
            time = Now + CardRules.SoloClearToPick;
        }
        _autoCount = 0;
        Emit(GameEventKind.SoloEnded);
    }

    /// <summary>
    /// The next card of a solo run, at the given time; null when the run ends here: nothing left to clear,
    /// or a moon card picked without exactly one partner face up. A run played out over time (the
    /// controller's) asks for each pick in turn and taps the card itself.
    /// </summary>
    public ModelCard? SoloPick(double now)
    {
        _events.Clear();
        AdvanceTo(now);
        return PickForSolo();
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
