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
    /// <summary>The game in play: its rules model and the card object of each card; null before the first deal.</summary>
    internal LiveBoard? _board;

    /// <summary>The rules model of the game in play (the one truth of the board, its counts and its goals).</summary>
    public GameModel? Model => _board?.Model;

    /// <summary>Game seconds of the model: from the deal.</summary>
    internal double Now => _board?.SecondsAt(Clock.GameNow) ?? 0;

    // What the scene shows of the piles, kept by the model's events; no rule reads them.
    internal List<CardBehaviour> _tableau = new();
    internal Stack<CardBehaviour?> _drawPile = new();

    /// <summary>A null entry is the placeholder that keeps the pile from being empty.</summary>
    internal Stack<CardBehaviour?> _discardPile = new();

    internal CardBehaviour? currentCard => _board?.View(_board.Model.CurrentCard);
    internal CardBehaviour? _cardBeforeWild => _board?.View(_board.Model.CardBeforeWild);
    internal List<CardBehaviour> _tableauCardsCleared = new();
    /// <summary>The second deck extra cards come from, as shuffled faces (null until the first batch), and how many are dealt.</summary>
    internal int[]? _extraDeck => Model?.ExtraDeck;

    internal int _extraDeckIndex => Model?.ExtraDeckIndex ?? 0;
    internal int discardCount = 1;
    internal Vector3 _discardPostion;
    internal Vector3 _wildCardZPosition;
    internal string? cardBack;

    internal int streakCount => Model?.Streak ?? 0;
    internal int _streakGoalCount => Model?.StreakGoalCount ?? 0;
    internal int _streakSliderValue;

    /// <summary>The coins of this game, line by line; the figures below are its totals.</summary>
    internal Ledger _ledger = new();

    internal int _levelScore => _ledger.LevelScore;
    internal int _singleGameScore => _ledger.SingleGameScore;
    internal int _streakBonus => _ledger.StreakBonus;
    internal int _speedBonus => _ledger.SpeedBonus;
    internal int _completionBonus => _ledger.CompletionBonus;

    internal bool _streakGoalCompleted => Model?.StreakGoalCompleted ?? false;
    internal bool _timeGoalCompleted => Model?.TimeGoalCompleted ?? false;
    internal bool _completionGoalCompleted => Model?.CompletionGoalCompleted ?? false;

    internal int _numberRemainingCards => Model?.RemainingCardsPaid ?? 0;

    /// <summary>When the clock of the time goal started (the first move); null before it.</summary>
    internal DateTimeOffset? _timer => _board is { } b && b.Model.TimerStart is { } s ? b.ClockAt(s) : null;

    internal int _levelTimeGoal => Model?.TimeGoal ?? 0;
    internal DateTimeOffset _delayGameUntil;
    internal int _undoCount => Model?.UndoCount ?? 0;
    internal int _additionalCardCount => Model?.AdditionalCardCount ?? 1;
    internal bool creatingCards;
    internal int _autoCount => Model?.SoloCount ?? 0;
    internal SceneObject? _selectedRemoveSevenCard;

    internal bool _hasMoonCard => Model?.HasMoonCard ?? false;
    internal bool _hasChainCards => Model?.HasChainCards ?? false;
    internal bool _hasBombs => Model?.HasBombs ?? false;

    // Power-ups in force for the rest of the game.
    internal bool FlipAllCards => Model?.FlipAllCards ?? false;
    internal bool doubleScore => Model?.DoubleScore ?? false;
    internal bool removeAllChains => Model?.RemoveAllChains ?? false;

    internal bool _hasWon => Model?.HasWon ?? false;

    /// <summary>The game is over (won, lost, or left); the model says so from the move that ended it.</summary>
    internal bool _gameEnded => Model?.GameEnded ?? false;
    internal bool _showScore;
    internal bool _doneClicked;
    internal bool _isPlayGame = true;
    internal bool _isFirstGame => Model?.IsFirstGame ?? false;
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
    internal LossReason _lossReason => Model?.LossReason ?? LossReason.None;

    /// <summary>The time goal's running out has been announced this game.</summary>
    internal bool _timeUpAnnounced;

    private Coroutine? _flashRoutine;

    /// <summary>The economy of the level being played.</summary>
    internal EconomyInfo Economy => _levelInfo.Economy!;

    /// <summary>Back to the start values of a new game (the fields the deal does not set itself).</summary>
    private void ResetState()
    {
        _board = null;
        _tableau = new List<CardBehaviour>();
        _drawPile = new Stack<CardBehaviour?>();
        _discardPile = new Stack<CardBehaviour?>();
        _tableauCardsCleared = new List<CardBehaviour>();
        discardCount = 1;
        _longestStreak = 0;
        _streakSliderValue = 0;
        _ledger = new Ledger();
        creatingCards = false;
        _selectedRemoveSevenCard = null;
        ResetEndState();
    }

    private void ResetEndState()
    {
        GameManager.UncountedWinnings = 0;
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
        _timeUpAnnounced = false;
    }
}
