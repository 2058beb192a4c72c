namespace Ferrok.Solitaire.Model;

public sealed partial class GameModel
{
    private const int StockCardsShown = CardRules.StockCardsShown;

    /// <summary>
    /// Deals the level: the card back, the entry, the shuffled deck laid out on the slots, chains,
    /// the bonus card, moon cards and armed bombs, the wild and solo cards beside the board, and the
    /// power-ups on offer. The draws from the random source come in the order the table has always used.
    /// </summary>
    public IReadOnlyList<GameEvent> Deal(double now)
    {
        if (_cards.Count > 0) throw new InvalidOperationException("the game is already dealt");
        _events.Clear();
        Now = now;
        IsFirstGame = !Player.SeenTutorials.HasFlag(Tutorials.BonusScreen) && Player.CurrentLevel == 1;
        CardBack = Setup.CardBackCount == 0 ? -1 : _random.Range(0, Setup.CardBackCount);
        ChargeEntry();
        DealBoard();
        DealStock();
        UpdateTableau();
        OfferPowerUps();
        return _events;
    }

    /// <summary>
    /// The controller's deal, in its own steps: the entry is charged and the board dealt, and the plan
    /// returned for the scene to lay out. The card back, the stock beside the board
    /// (<see cref="DealStock"/>) and the power-ups on offer are drawn by the controller at their own times.
    /// </summary>
    public DealtBoard DealTable(double now)
    {
        if (_cards.Count > 0) throw new InvalidOperationException("the game is already dealt");
        _events.Clear();
        Now = now;
        IsFirstGame = !Player.SeenTutorials.HasFlag(Tutorials.BonusScreen) && Player.CurrentLevel == 1;
        ChargeEntry();
        return DealBoard();
    }

    /// <summary>The board taken back and dealt anew from the next draws ("winnable deals only"); the entry stays paid.</summary>
    public DealtBoard DealAgain()
    {
        _events.Clear();
        _cards.Clear();
        _tableau.Clear();
        _drawPile.Clear();
        _discardPile.Clear();
        Array.Clear(_slotCard);
        _current = null;
        HasChainCards = HasMoonCard = HasBombs = false;
        return DealBoard();
    }

    private DealtBoard DealBoard()
    {
        var board = DealPlan.Board(Setup, Player.CurrentLevel, _random);
        foreach (var dealt in board.Cards)
        {
            var card = NewCard(dealt.Face);
            card.DealDelay = dealt.Delay;
            if (dealt.Place == CardPlace.Tableau) DealToTableau(card, dealt);
            else if (dealt.Place == CardPlace.Discard) DealToDiscard(card);
            else DealToDrawPile(card);
        }
        HasChainCards = _tableau.Any(c => c.HasChain);
        return board;
    }

    /// <summary>The player's wild and solo cards (with the gifts before their tutorials), and the game counted as played.</summary>
    public void DealStock()
    {
        DealStockCards();
        Player.GamesPlayed = Saturating.Add(Player.GamesPlayed, 1);
    }

    private void ChargeEntry()
    {
        if (Player.FreeGames > 0) Player.FreeGames -= 1;
        else AddScore(ScoreType.GameExpense, Economy.GameExpense);
    }

    private ModelCard NewCard(int face)
    {
        var faces = Setup.Faces;
        var card = new ModelCard(_cards.Count, faces.Suits[face], faces.Values[face], face);
        _cards.Add(card);
        return card;
    }

    private void DealToTableau(ModelCard card, DealtCard dealt)
    {
        var slot = dealt.Slot;
        card.Slot = slot;
        card.Place = CardPlace.Tableau;
        card.Suit = dealt.Suit;
        card.Value = dealt.Value;
        card.HasChain = dealt.HasChain;
        card.BombArmed = dealt.BombArmed;
        card.FaceUp = Setup.Slots.FaceUp[slot];
        HasBombs |= Setup.Level.UseBombs && Setup.Slots.IsBomb[slot];
        HasMoonCard |= dealt.Suit == SuitType.MoonCard;
        _tableau.Add(card);
        _slotCard[slot] = card;
        Emit(GameEventKind.Dealt, card, 0);
    }

    private void DealToDiscard(ModelCard card)
    {
        card.Place = CardPlace.Discard;
        _discardPile.Add(card);
        _current = card;
        Emit(GameEventKind.Dealt, card, 1);
    }

    private void DealToDrawPile(ModelCard card)
    {
        card.Place = CardPlace.Draw;
        card.FromDraw = true;
        _drawPile.Add(card);
        Emit(GameEventKind.Dealt, card, 2);
    }

    /// <summary>The player's wild and solo cards, with the one-off gifts that come before their tutorials.</summary>
    private void DealStockCards()
    {
        var p = Player;
        var stock = CardRules.Stock(p.CurrentLevel, p.CompletedLevel, p.SeenTutorials);
        if (stock.WildGift > 0) p.WildCards = Saturating.Add(p.WildCards, stock.WildGift);
        if (stock.ShowWild) WildCardsShown = Math.Clamp(p.WildCards, 0, StockCardsShown);
        if (stock.SoloGift > 0) p.RemoveCards = Saturating.Add(p.RemoveCards, stock.SoloGift);
        if (stock.ShowSolo) SoloCardsShown = Math.Clamp(p.RemoveCards, 0, StockCardsShown);
    }

    /// <summary>Chooses the power-ups on offer.</summary>
    private void OfferPowerUps()
    {
        var offer = PowerUpOffer.Choose(Player.CurrentLevel, Player.CompletedLevel, HasChainCards, HasMoonCard, HasBombs, _random);
        offer.CopyTo(OfferedPowerUps, 0);
    }
}
