using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// A board built by hand in the scene (a test fixture's, or a bug report's) read into a new model: every
/// card of the piles (and the current card and the card under a wild card) read into plain data, numbered,
/// and handed to <see cref="GameModel.Adopt"/>. The game in play never reads its scene back: its model is
/// kept from the deal (<see cref="LiveBoard"/>).
/// </summary>
internal sealed class SceneBoard
{
    private readonly List<CardBehaviour> _cards = new(64);
    private readonly Dictionary<CardBehaviour, int> _ids = new(64, ReferenceEqualityComparer.Instance);
    private readonly List<Layout> _slots = new(48);
    private readonly Dictionary<Layout, int> _slotIndex = new(48, ReferenceEqualityComparer.Instance);
    private readonly BoardState _state = new();
    private readonly LevelManager _level;

    private SceneBoard(LevelManager level) => _level = level;

    public GameModel Model { get; private set; } = null!;

    /// <summary>Game seconds the model counts in: from the first move (or from now, before it).</summary>
    public double Now { get; private set; }

    /// <summary>Reads the controller's board; a tapped card that lies in no pile (a stock card beside the board) is read too.</summary>
    public static SceneBoard Read(LevelManager level, CardBehaviour? tapped = null)
    {
        var board = new SceneBoard(level);
        board.ReadPiles(tapped);
        return board;
    }

    public int IdOf(CardBehaviour? card) => card != null && _ids.TryGetValue(card, out var id) ? id : -1;

    public CardBehaviour? View(int id) => id >= 0 && id < _cards.Count ? _cards[id] : null;

    public CardBehaviour? View(ModelCard? card) => card == null ? null : View(card.Id);

    /// <summary>The read board as the board in play: its model, with the card objects bound to their ids.</summary>
    public LiveBoard ToLive(DateTimeOffset origin)
    {
        var live = new LiveBoard(Model, origin);
        for (var id = 0; id < _cards.Count; id++) live.Bind(id, _cards[id]);
        return live;
    }

    private void ReadPiles(CardBehaviour? tapped)
    {
        var level = _level;
        var now = level.Clock.GameNow;
        Now = (now - (level._timer ?? now)).TotalSeconds;
        foreach (var card in level._tableau) SlotOf(card.CardInfo.LayoutInfo);
        foreach (var card in level._discardPile)
            if (card?.CardInfo.LayoutInfo is { CardState: CardStateType.Tableau } slot) SlotOf(slot);
        foreach (var card in level._tableau) _state.Tableau.Add(Add(card, CardPlace.Tableau));
        foreach (var card in level._drawPile.Reverse())
            if (card != null) _state.DrawPile.Add(Add(card, CardPlace.Draw));
        foreach (var card in level._discardPile.Reverse()) _state.DiscardPile.Add(card == null ? -1 : Add(card, CardPlace.Discard));
        _state.Current = Component.Exists(level.currentCard) ? Add(level.currentCard!, CardPlace.Gone) : -1;
        _state.CardBeforeWild = level._cardBeforeWild == null ? -1 : Add(level._cardBeforeWild, CardPlace.Gone);
        if (tapped != null) Add(tapped, PlaceOf(tapped.CardState));
        ReadCounts(level);
        Model = GameModel.Adopt(level.RulesSetup, new TableauSlots(_slots), ModelPlayer.From(GameManager.Player), level.Random, level._ledger, _state, Now);
    }

    private void ReadCounts(LevelManager level)
    {
        var s = _state;
        s.Streak = level.streakCount;
        s.StreakGoalCount = level._streakGoalCount;
        s.TimerStart = level._timer == null ? null : 0;
        s.TimeGoal = level._levelTimeGoal;
        s.UndoCount = level._undoCount;
        s.AutoCount = level._autoCount;
        s.AdditionalCardCount = level._additionalCardCount;
        s.IsFirstGame = level._isFirstGame;
        s.FlipAllCards = level.FlipAllCards;
        s.DoubleScore = level.doubleScore;
        s.RemoveAllChains = level.removeAllChains;
        s.HasMoonCard = level._hasMoonCard;
        s.HasChainCards = level._hasChainCards;
        s.HasBombs = level._hasBombs;
        s.HasWon = level._hasWon;
        s.GameEnded = level._gameEnded;
        s.LossReason = level._lossReason;
        s.StreakGoalCompleted = level._streakGoalCompleted;
        s.TimeGoalCompleted = level._timeGoalCompleted;
        s.CompletionGoalCompleted = level._completionGoalCompleted;
        s.ExtraDeck = level._extraDeck;
        s.ExtraDeckIndex = level._extraDeckIndex;
        s.WildCardsShown = StockShown(level, SuitType.Wild);
        s.SoloCardsShown = StockShown(level, SuitType.RemoveSeven);
    }

    /// <summary>Wild or solo cards lying beside the board.</summary>
    private static int StockShown(LevelManager level, SuitType suit) =>
        level.CardObjects.Count(c => c.CardInfo.Suit == suit && c.CardState == CardStateType.Tableau && c.TakesTaps && !level._tableau.Contains(c));

    private static CardPlace PlaceOf(CardStateType state) => state switch
    {
        CardStateType.Tableau => CardPlace.Tableau,
        CardStateType.Draw => CardPlace.Draw,
        CardStateType.Discard => CardPlace.Discard,
        _ => CardPlace.Gone,
    };

    private int SlotOf(Layout? slot)
    {
        if (slot == null) return -1;
        if (_slotIndex.TryGetValue(slot, out var index)) return index;
        index = _slots.Count;
        _slots.Add(slot);
        _slotIndex[slot] = index;
        return index;
    }

    /// <summary>Numbers the card on first sight; a card seen again keeps its first place.</summary>
    private int Add(CardBehaviour card, CardPlace place)
    {
        if (_ids.TryGetValue(card, out var id)) return id;
        id = _cards.Count;
        _cards.Add(card);
        _ids[card] = id;
        var info = card.CardInfo;
        // A card played from the tableau keeps its slot: an undo puts it back there.
        var slot = info.LayoutInfo != null && _slotIndex.TryGetValue(info.LayoutInfo, out var s) ? s : -1;
        _state.Cards.Add(new BoardCard(info.Suit, info.Value, _level.Faces.IndexOf(info.Face), place, slot)
        {
            FromDraw = info.LayoutInfo?.CardState == CardStateType.Draw,
            FaceUp = card.IsFaceShowing,
            Hidden = card.IsHidden,
            HasChain = card.HasChain,
            BombArmed = card.EnableBomb,
            BombVisible = card.IsBombVisible,
        });
        return id;
    }
}
