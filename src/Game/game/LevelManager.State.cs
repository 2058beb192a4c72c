using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// The card game's controller: one component in the game view that plays one game after another.
/// This file holds the state of the current game; the behaviour is split over the other partial files.
/// </summary>
public sealed partial class LevelManager : Component, ILevelManager
{
    /// <summary>The objects and assets of the game view; set before the first game starts.</summary>
    public GameView View { get; set; } = null!;

    /// <summary>Where the app goes when the player leaves the summary (set by the app).</summary>
    public Action<GameDestination>? Leave { get; set; }

    internal LevelInfo _levelInfo = null!;

    /// <summary>Every card object this game made (deal, extra cards, wild and solo cards), removed or not.</summary>
    internal List<CardBehaviour> _cardObjects = new();

    /// <summary>The card objects of this game still in the scene.</summary>
    internal IEnumerable<CardBehaviour> CardObjects => _cardObjects.Where(Exists);
    internal List<CardBehaviour> _tableau = new();
    internal Stack<CardBehaviour?> _drawPile = new();

    /// <summary>A null entry is the placeholder that keeps the pile from being empty.</summary>
    internal Stack<CardBehaviour?> _discardPile = new();

    internal CardBehaviour? currentCard;
    internal CardBehaviour? _cardBeforeWild;
    internal List<CardBehaviour> _tableauCardsCleared = new();
    internal List<CardBehaviour> _bombCards = new();
    /// <summary>The second deck extra cards come from, as shuffled faces (null until the first batch), and how many are dealt.</summary>
    internal int[]? _extraDeck;

    internal int _extraDeckIndex;
    internal int discardCount = 1;
    internal Vector3 _discardPostion;
    internal Vector3 _wildCardZPosition;
    internal string? cardBack;

    internal int streakCount;
    internal int _streakGoalCount;
    internal int _streakSliderValue;

    /// <summary>The coins of this game, line by line; the figures below are its totals.</summary>
    internal Ledger _ledger = new();

    internal int _levelScore => _ledger.LevelScore;
    internal int _singleGameScore => _ledger.SingleGameScore;
    internal int _streakBonus => _ledger.StreakBonus;
    internal int _speedBonus => _ledger.SpeedBonus;
    internal int _completionBonus => _ledger.CompletionBonus;

    internal bool _streakGoalCompleted;
    internal bool _timeGoalCompleted;
    internal bool _completionGoalCompleted;

    internal int _numberRemainingCards;
    internal DateTimeOffset? _timer;
    internal int _levelTimeGoal;
    internal DateTimeOffset _delayGameUntil;
    internal int _undoCount;
    internal int _additionalCardCount = 1;
    internal bool creatingCards;
    internal int _autoCount;
    internal SceneObject? _selectedRemoveSevenCard;

    internal bool _hasMoonCard;
    internal bool _hasChainCards;
    internal bool _hasBombs;

    // Power-ups in force for the rest of the game.
    internal bool FlipAllCards;
    internal bool doubleScore;
    internal bool removeAllChains;

    internal bool _hasWon;
    internal bool _gameEnded;
    internal bool _showScore;
    internal bool _doneClicked;
    internal bool _isPlayGame = true;
    internal bool _isFirstGame;
    internal bool twoXHasbeenPaid;

    internal int _currentScore;
    internal int _finalScore;
    internal float pointAnimTimer;
    internal float pointAnimDurationSec = 1.5f;

    internal bool isCompletetionCountComplete;
    internal bool isSpeedCountComplete;
    internal bool isBonusCountComplete;
    internal bool isLevelCountComplete;
    internal bool isTimeFlashing;

    internal bool _isIncreaseWinningsAd;
    internal bool _isAdClosed;
    internal bool _isAdRewardedAndClosed;
    internal bool _isMultiplyWinningsAdRewaredAndClosed;

    /// <summary>EndGame has recorded this game; a second call (button, bomb, win) records nothing.</summary>
    internal bool _endGameRecorded;

    /// <summary>A more-cards video was asked for and its answer is still open.</summary>
    internal bool _awaitingMoreCardsVideo;

    /// <summary>Why the game was lost (the summary says it); None until it is known.</summary>
    internal LossReason _lossReason;

    /// <summary>The time goal's running out has been announced this game.</summary>
    internal bool _timeUpAnnounced;

    private Coroutine? _flashRoutine;

    /// <summary>The economy of the level being played.</summary>
    internal EconomyInfo Economy => _levelInfo.Economy!;

    /// <summary>Back to the start values of a new game (the fields the deal does not set itself).</summary>
    private void ResetState()
    {
        _tableau = new List<CardBehaviour>();
        _drawPile = new Stack<CardBehaviour?>();
        _discardPile = new Stack<CardBehaviour?>();
        currentCard = null;
        _tableauCardsCleared = new List<CardBehaviour>();
        _extraDeck = null;
        _extraDeckIndex = 0;
        discardCount = 1;
        streakCount = 0;
        _longestStreak = 0;
        _streakGoalCount = 0;
        _streakSliderValue = 0;
        _ledger = new Ledger();
        _streakGoalCompleted = false;
        _timeGoalCompleted = false;
        _completionGoalCompleted = false;
        _numberRemainingCards = 0;
        _timer = null;
        _undoCount = 0;
        _additionalCardCount = 1;
        creatingCards = false;
        _autoCount = 0;
        _selectedRemoveSevenCard = null;
        _hasMoonCard = false;
        _hasChainCards = false;
        _hasBombs = false;
        FlipAllCards = false;
        doubleScore = false;
        removeAllChains = false;
        ResetEndState();
    }

    private void ResetEndState()
    {
        _hasWon = false;
        _gameEnded = false;
        _showScore = false;
        _doneClicked = false;
        _isPlayGame = true;
        twoXHasbeenPaid = false;
        _currentScore = 0;
        _finalScore = 0;
        pointAnimTimer = 0;
        isCompletetionCountComplete = false;
        isSpeedCountComplete = false;
        isBonusCountComplete = false;
        isLevelCountComplete = false;
        isTimeFlashing = false;
        _isIncreaseWinningsAd = false;
        _isAdClosed = false;
        _isAdRewardedAndClosed = false;
        _isMultiplyWinningsAdRewaredAndClosed = false;
        _endGameRecorded = false;
        _awaitingMoreCardsVideo = false;
        _lossReason = LossReason.None;
        _timeUpAnnounced = false;
    }
}
