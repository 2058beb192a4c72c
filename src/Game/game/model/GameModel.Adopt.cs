using Ferrok.Engine;

namespace Ferrok.Solitaire.Model;

public sealed partial class GameModel
{
    /// <summary>
    /// A model of a board that lies already (the scene's cards between two moves, or a board set up by
    /// hand), on its own slots; the setup's are still those later batches of extra cards draw for.
    /// Bombs keep their countdown where the board is kept: an adopted bomb never runs out here.
    /// </summary>
    public static GameModel Adopt(GameSetup setup, TableauSlots slots, ModelPlayer player, IRandom random, Ledger ledger, BoardState board, double now)
    {
        var model = new GameModel(setup, slots, player, random, ledger) { Now = now };
        model.Take(board);
        return model;
    }

    /// <summary>
    /// This game with its board changed as given (a board set up by hand for a test or a bug report): same
    /// setup, slots, player, random source and ledger; the bombs keep their deadlines.
    /// </summary>
    public GameModel Rebuilt(BoardState board)
    {
        var model = new GameModel(Setup, _board, Player, _random, Ledger) { Now = Now };
        model.Take(board);
        for (var id = 0; id < Math.Min(_cards.Count, model._cards.Count); id++)
        {
            model._cards[id].BombDeadline = _cards[id].BombDeadline;
            model._cards[id].BombSecondsLeft = _cards[id].BombSecondsLeft;
        }
        model._spentWildGoneAt = _spentWildGoneAt;
        model.CardBack = CardBack;
        model.DealSeed = DealSeed;
        OfferedPowerUps.CopyTo(model.OfferedPowerUps, 0);
        return model;
    }

    private void Take(BoardState board)
    {
        foreach (var c in board.Cards)
        {
            var card = new ModelCard(_cards.Count, c.Suit, c.Value, c.Face)
            {
                Place = c.Place,
                Slot = c.Slot,
                FromDraw = c.FromDraw,
                FaceUp = c.FaceUp,
                Hidden = c.Hidden,
                HasChain = c.HasChain,
                BombArmed = c.BombArmed,
                BombVisible = c.BombVisible,
                BombDeadline = c.BombDeadline ?? double.PositiveInfinity,
                BombSecondsLeft = c.BombSecondsLeft,
            };
            _cards.Add(card);
        }
        foreach (var id in board.Tableau)
        {
            var card = _cards[id];
            _tableau.Add(card);
            if (card.Slot >= 0 && card.Slot < _slotCard.Length) _slotCard[card.Slot] = card;
        }
        foreach (var id in board.DrawPile) _drawPile.Add(_cards[id]);
        foreach (var id in board.DiscardPile) _discardPile.Add(Card(id));
        _current = Card(board.Current);
        _cardBeforeWild = Card(board.CardBeforeWild);
        Streak = board.Streak;
        _streakGoalCount = board.StreakGoalCount;
        _timer = board.TimerStart;
        TimeGoal = board.TimeGoal;
        _undoCount = board.UndoCount;
        _autoCount = board.AutoCount;
        _additionalCardCount = board.AdditionalCardCount;
        IsFirstGame = board.IsFirstGame;
        _flipAllCards = board.FlipAllCards;
        _doubleScore = board.DoubleScore;
        _removeAllChains = board.RemoveAllChains;
        DealSeed = board.DealSeed;
        HasMoonCard = board.HasMoonCard;
        HasChainCards = board.HasChainCards;
        HasBombs = board.HasBombs;
        HasWon = board.HasWon;
        GameEnded = board.GameEnded;
        LossReason = board.LossReason;
        StreakGoalCompleted = board.StreakGoalCompleted;
        TimeGoalCompleted = board.TimeGoalCompleted;
        CompletionGoalCompleted = board.CompletionGoalCompleted;
        WildCardsShown = board.WildCardsShown;
        _extraDeck = board.ExtraDeck;
        _extraDeckIndex = board.ExtraDeckIndex;
        SoloCardsShown = board.SoloCardsShown;
        _spentWildGoneAt = board.SpentWildGoneAt ?? double.PositiveInfinity;
    }

    /// <summary>The board as plain data, every card by its id: what <see cref="Adopt"/> takes, at the time of the last call.</summary>
    public BoardState ToBoard()
    {
        var board = new BoardState
        {
            Current = Current?.Id ?? -1,
            CardBeforeWild = _cardBeforeWild?.Id ?? -1,
            Streak = Streak,
            StreakGoalCount = _streakGoalCount,
            TimerStart = _timer,
            TimeGoal = TimeGoal,
            UndoCount = _undoCount,
            AutoCount = _autoCount,
            AdditionalCardCount = _additionalCardCount,
            IsFirstGame = IsFirstGame,
            FlipAllCards = _flipAllCards,
            DoubleScore = _doubleScore,
            RemoveAllChains = _removeAllChains,
            DealSeed = DealSeed,
            HasMoonCard = HasMoonCard,
            HasChainCards = HasChainCards,
            HasBombs = HasBombs,
            HasWon = HasWon,
            GameEnded = GameEnded,
            LossReason = LossReason,
            StreakGoalCompleted = StreakGoalCompleted,
            TimeGoalCompleted = TimeGoalCompleted,
            CompletionGoalCompleted = CompletionGoalCompleted,
            WildCardsShown = WildCardsShown,
            SoloCardsShown = SoloCardsShown,
            ExtraDeck = (int[]?)_extraDeck?.Clone(),
            ExtraDeckIndex = _extraDeckIndex,
            SpentWildGoneAt = double.IsPositiveInfinity(_spentWildGoneAt) ? null : _spentWildGoneAt,
        };
        foreach (var c in _cards)
            board.Cards.Add(new BoardCard(c.Suit, c.Value, c.Face, c.Place, c.Slot)
            {
                FromDraw = c.FromDraw,
                FaceUp = c.FaceUp,
                Hidden = c.Hidden,
                HasChain = c.HasChain,
                BombArmed = c.BombArmed,
                BombVisible = c.BombVisible,
                BombDeadline = c.BombVisible && double.IsFinite(c.BombDeadline) ? c.BombDeadline : null,
                BombSecondsLeft = c.BombSecondsLeft,
            });
        board.Tableau.AddRange(_tableau.Select(c => c.Id));
        board.DrawPile.AddRange(_drawPile.Select(c => c.Id));
        board.DiscardPile.AddRange(_discardPile.Select(c => c?.Id ?? -1));
        return board;
    }

    /// <summary>The current card as set, also a spent wild card whose time on the pile has run out.</summary>
    public ModelCard? CurrentCard => _current;

    public ModelCard? CardBeforeWild => _cardBeforeWild;

    /// <summary>The shuffled faces extra cards are dealt from (null until the first batch), and how many are dealt.</summary>
    public int[]? ExtraDeck => _extraDeck;

    public int ExtraDeckIndex => _extraDeckIndex;

    /// <summary>What the rules made of the last tap.</summary>
    public TapKind LastTap { get; private set; }

    /// <summary>What a tap on the card would be now (a solo run's pick passes the count it still has to clear).</summary>
    public TapKind Judge(int id, int autoCount = 0)
    {
        var card = Card(id);
        return card == null ? TapKind.None : CardRules.Classify(FactsOf(card, autoCount));
    }

    /// <summary>
    /// A tap on the card at the given time, by the player (a count of 0) or by a solo run's pick;
    /// false when the rules turn it away or it ends early (a chain only broken). Wild and solo cards
    /// beside the board are played by moves of their own.
    /// </summary>
    public bool TapCard(int id, int autoCount, double now)
    {
        _events.Clear();
        AdvanceTo(now);
        var card = Card(id);
        if (card == null || !IsTapAccepted(card)) return false;
        return TapRule(card, autoCount) && Taken(CardRules.IsPrizeKind(card.Suit) ? null : card);
    }

    /// <summary>Turns the tableau's cards as the covering asks and tests for a win.</summary>
    public IReadOnlyList<GameEvent> Settle(double now, bool testWin = true)
    {
        _events.Clear();
        AdvanceTo(now);
        UpdateTableau();
        if (testWin) CheckIfWon();
        return _events;
    }

    /// <summary>Tests for a win only.</summary>
    public IReadOnlyList<GameEvent> TestWin(double now)
    {
        _events.Clear();
        AdvanceTo(now);
        CheckIfWon();
        return _events;
    }
}
