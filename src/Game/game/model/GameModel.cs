using Ferrok.Engine;

namespace Ferrok.Solitaire.Model;

/// <summary>
/// The card game's rules as plain data: the tableau and what covers what, the discard and draw piles,
/// the special cards, the streak and the ledger. It has no clock of its own: every call passes the
/// game's time in seconds. A move answers true when the rules take it; either way <see cref="Events"/>
/// lists what it did, in order. This file holds the state; the rules are in the other partial files.
/// </summary>
public sealed partial class GameModel
{
    private readonly IRandom _random;
    private readonly List<ModelCard> _cards = new(64);
    private readonly List<ModelCard> _tableau = new(48);
    private readonly List<ModelCard> _drawPile = new(64);

    /// <summary>A null entry is the placeholder that keeps the pile from being empty.</summary>
    private readonly List<ModelCard?> _discardPile = new(64);

    private readonly ModelCard?[] _slotCard;

    /// <summary>The slots the cards lie on and what covers what: the level's, or those of an adopted board.</summary>
    private readonly TableauSlots _board;
    private readonly List<GameEvent> _events = new(32);
    private readonly List<ModelCard> _cleared = new(48);

    private ModelCard? _current;
    private ModelCard? _cardBeforeWild;

    /// <summary>A wild card spent on the moon cards stays current until its card has left the view.</summary>
    private double _spentWildGoneAt = double.PositiveInfinity;

    private int _streakGoalCount;
    private double? _timer;
    private int _undoCount;
    private int _additionalCardCount = 1;
    private int _autoCount;
    private bool _flipAllCards;
    private bool _doubleScore;
    private bool _removeAllChains;
    private int _extraDeckIndex;
    private int[]? _extraDeck;

    public GameModel(GameSetup setup, ModelPlayer player, IRandom random, Ledger? ledger = null)
        : this(setup, setup.Slots, player, random, ledger)
    {
    }

    private GameModel(GameSetup setup, TableauSlots board, ModelPlayer player, IRandom random, Ledger? ledger)
    {
        Setup = setup;
        Ledger = ledger ?? new Ledger();
        Player = player;
        _random = random;
        _board = board;
        _slotCard = new ModelCard?[board.Count];
        TimeGoal = setup.Economy.TimeGoal;
    }

    public GameSetup Setup { get; }
    public ModelPlayer Player { get; }
    public Ledger Ledger { get; }
    public EconomyInfo Economy => Setup.Economy;

    /// <summary>What the last call did.</summary>
    public IReadOnlyList<GameEvent> Events => _events;

    /// <summary>Every card of the game (deal, extra cards, wild and solo cards), by id.</summary>
    public IReadOnlyList<ModelCard> Cards => _cards;

    /// <summary>The cards on the tableau, in the order the rules walk them.</summary>
    public IReadOnlyList<ModelCard> Tableau => _tableau;

    /// <summary>The draw pile, bottom first.</summary>
    public IReadOnlyList<ModelCard> DrawPile => _drawPile;

    /// <summary>The discard pile, bottom first; a null entry is the placeholder of an emptied pile.</summary>
    public IReadOnlyList<ModelCard?> DiscardPile => _discardPile;

    public ModelCard? DrawTop => _drawPile.Count > 0 ? _drawPile[^1] : null;
    public int DiscardCount => _discardPile.Count;
    public ModelCard? DiscardTop => _discardPile.Count > 0 ? _discardPile[^1] : null;

    /// <summary>The card plays are matched against; null when nothing matches until the next draw.</summary>
    public ModelCard? Current => _current != null && _current.Suit == SuitType.Wild && _current.Place == CardPlace.Gone && Now >= _spentWildGoneAt ? null : _current;

    /// <summary>The game time of the last call.</summary>
    public double Now { get; private set; }

    public int CardBack { get; private set; }

    /// <summary>The seed the board was dealt from (-1 before the deal); with the level it is the game's <see cref="Code"/>.</summary>
    public int DealSeed { get; private set; } = -1;

    public DealCode Code => new(Setup.LevelNumber, DealSeed);
    public int Streak { get; private set; }
    public int TimeGoal { get; private set; }
    public double? TimerStart => _timer;
    public int UndoCount => _undoCount;
    public int AdditionalCardCount => _additionalCardCount;
    public bool IsFirstGame { get; private set; }

    /// <summary>Wild and solo cards lying beside the board.</summary>
    public int WildCardsShown { get; private set; }
    public int SoloCardsShown { get; private set; }

    public bool IsSoloRunning => _autoCount > 0;
    public bool HasWon { get; private set; }
    public bool GameEnded { get; private set; }
    public bool IsOver => HasWon || GameEnded;
    public LossReason LossReason { get; private set; }
    public bool HasMoonCard { get; private set; }
    public bool HasChainCards { get; private set; }
    public bool HasBombs { get; private set; }
    public bool FlipAllCards => _flipAllCards;
    public bool DoubleScore => _doubleScore;
    public bool RemoveAllChains => _removeAllChains;
    public bool StreakGoalCompleted { get; private set; }
    public bool TimeGoalCompleted { get; private set; }
    public bool CompletionGoalCompleted { get; private set; }
    public int RemainingCardsPaid { get; private set; }

    /// <summary>The tableau cards the player and the solo cards cleared, in order.</summary>
    public IReadOnlyList<ModelCard> Cleared => _cleared;

    /// <summary>The power-ups offered on the buttons 1 to 3 (null: the button stays hidden).</summary>
    public PowerUpTypes?[] OfferedPowerUps { get; } = new PowerUpTypes?[3];

    /// <summary>Draw cards still to come (the end of a won game pays for each).</summary>
    public int DrawCardsLeft => _drawPile.Count;

    public bool HasMoreDrawCards => _drawPile.Count > 0;

    private void Emit(GameEventKind kind, ModelCard? card = null, int amount = 0, ScoreType score = default, double? time = null) =>
        _events.Add(new GameEvent(kind, card?.Id ?? -1, amount, score, time ?? Now));

    /// <summary>The card on the tableau slot, or null when the slot is empty.</summary>
    public ModelCard? CardAt(int slot) => _slotCard[slot];

    private ModelCard? Card(int id) => id >= 0 && id < _cards.Count ? _cards[id] : null;
}
