using Ferrok.Engine;

namespace Ferrok.Solitaire.Model;

public sealed partial class GameModel
{
    private const int StockCardsShown = CardRules.StockCardsShown;

    /// <summary>
    /// Deals the level: the card back, the entry, the shuffled deck laid out on the slots, chains,
    /// the bonus card, moon cards and armed bombs, the wild and solo cards beside the board, and the
    /// power-ups on offer. The card back, the deal's seed (unless <paramref name="dealSeed"/> names it)
    /// and the power-ups come from the game's random source, in the order the table uses; the board comes
    /// from a source of its own seeded with the deal's seed, so a <see cref="DealCode"/> deals it again.
    /// </summary>
    public IReadOnlyList<GameEvent> Deal(double now, int? dealSeed = null)
    {
        if (_cards.Count > 0) throw new InvalidOperationException("the game is already dealt");
        _events.Clear();
        Now = now;
        IsFirstGame = !Player.SeenTutorials.HasFlag(Tutorials.BonusScreen) && Player.CurrentLevel == 1;
        CardBack = Setup.CardBackCount == 0 ? -1 : _random.Range(0, Setup.CardBackCount);
        var seed = dealSeed ?? NewDealSeed(_random);
        ChargeEntry();
        DealBoard(seed);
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
    public DealtBoard DealTable(double now, int dealSeed)
    {
        if (_cards.Count > 0) throw new InvalidOperationException("the game is already dealt");
        _events.Clear();
        Now = now;
        IsFirstGame = !Player.SeenTutorials.HasFlag(Tutorials.BonusScreen) && Player.CurrentLevel == 1;
        ChargeEntry();
        return DealBoard(dealSeed);
    }

    /// <summary>The board taken back and dealt anew from another seed ("winnable deals only"); the entry stays paid.</summary>
    public DealtBoard DealAgain(int dealSeed)
    {
        _events.Clear();
        _cards.Clear();
        _tableau.Clear();
        _drawPile.Clear();
        _discardPile.Clear();
        Array.Clear(_slotCard);
        _current = null;
        HasChainCards = HasMoonCard = HasBombs = false;
        return DealBoard(dealSeed);
    }

    /// <summary>A seed for a deal not named by a code: one a code can name.</summary>
    public static int NewDealSeed(IRandom random) => random.Range(0, DealCode.SeedCount);

    private DealtBoard DealBoard(int seed)
    {
        DealSeed = seed;
        var board = DealPlan.Board(Setup, Player.CurrentLevel, new RandomSource(seed));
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

    /// <summary>The deal is charged nothing and takes no free game (a day's deal).</summary>
    public bool FreeEntry { get; set; }

    private void ChargeEntry()
    {
        if (FreeEntry) return;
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
