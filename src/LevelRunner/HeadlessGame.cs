using Ferrok.Engine;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>
/// One card game through the scene, without a window (the runner's modes play the rules model instead;
/// this game is kept to check the model against the view): the real controller on the runner's view, a manual clock moved in
/// large frames (tweens are functions of time and waits have deadlines, so a long frame lands where
/// many short ones would), and the runner's bot choosing on the controller's own model and tapping the
/// card it chose through the scene's input routing.
/// </summary>
public sealed class HeadlessGame
{
    /// <summary>The frame of the deal; the cards land and taps are taken after about 3.5 s.</summary>
    public const float DealFrame = 0.1f;
    public const double DealSeconds = 3.6;

    /// <summary>Time the bot takes per tap, longer than any card's flight.</summary>
    public const float TapSeconds = 1.2f;

    /// <summary>The frame while a solo card clears the board or the summary counts.</summary>
    public const float SequenceFrame = 0.5f;

    private const int TapLimit = 400;
    private const double SequenceLimit = 30;

    private readonly RunnerProfile _profile;
    private readonly RunnerTable _table;
    private readonly int _levelNumber;
    private readonly int _seed;
    private int _costs;
    private int _taps;
    private int _frames;

    /// <summary>A game on a view of its own.</summary>
    public HeadlessGame(RunnerProfile profile, int level, int seed) : this(new RunnerTable(profile), level, seed) { }

    /// <summary>A game on the table's view, after the games played on it before; from a fresh profile unless it is kept.</summary>
    public HeadlessGame(RunnerTable table, int level, int seed, bool keepProfile = false)
    {
        _table = table;
        _profile = table.Profile;
        _levelNumber = level;
        _seed = seed;
        Level = table.Prepare(level, seed, keepProfile);
        _frames = 1;
    }

    public LevelManager Level { get; }

    public Scene Scene => _table.Scene;

    public GameResult Play(IGameObserver? observer = null)
    {
        var startBalance = GameManager.Player.Score;
        void Booked(ScoreType type, int amount)
        {
            if (amount < 0) _costs += amount;
            observer?.Scored(type, amount);
        }
        Level.ScoreAdded += Booked;
        try
        {
            Deal();
            observer?.Dealt(Level, _levelNumber, _seed, GameManager.Player.Score);
            var seconds = PlayUntilEnd(observer);
            RunUntil(() => Level.isLevelCountComplete && Level._showScore, SequenceFrame);
            var result = Result(startBalance, seconds);
            observer?.Ended(result);
            return result;
        }
        finally
        {
            Level.ScoreAdded -= Booked;
        }
    }

    /// <summary>Starts the game and lets the deal finish.</summary>
    public void Deal()
    {
        Level.StartGame();
        for (var t = 0.0; t < DealSeconds - 1e-6; t += DealFrame) Step(DealFrame);
    }

    private double PlayUntilEnd(IGameObserver? observer)
    {
        while (Level.Model is { IsOver: false } && _taps < TapLimit)
        {
            var move = ModelBot.Choose(Level.Model!);
            var card = move is { } chosen ? SceneMoves.CardFor(Level, chosen) : null;
            if (card == null)
            {
                Level.EndGame();
                break;
            }
            TapOnce(card, move!.Value, observer);
        }
        if (Level.Model is { IsOver: false }) Level.EndGame();
        var model = Level.Model!;
        var seconds = model.TimerStart is { } start ? model.Now - start : 0;
        RunUntil(() => Level._endGameRecorded, SequenceFrame);
        return seconds;
    }

    /// <summary>One tap and the time it takes; a solo card's sequence runs to its end.</summary>
    public TapKind TapOnce(CardBehaviour card, GameMove move, IGameObserver? observer = null)
    {
        var current = Level.currentCard;
        var state = card.CardState;
        var model = Level.Model!;
        var tap = new ModelTap(model, move);
        Tap(card);
        var kind = tap.Kind(model);
        _taps++;
        observer?.Tapped(card, state, current, kind);
        Step(TapSeconds);
        RunUntil(() => Level.Model is not { IsSoloRunning: true }, SequenceFrame);
        return kind;
    }

    /// <summary>Through the input routing when the card is the one under its centre; else the same entry directly.</summary>
    private void Tap(CardBehaviour card)
    {
        var input = Scene.Input;
        var hit = input.HitTest(input.CanvasPointOf(card.Object));
        if (hit != null && IsOwnedBy(hit, card.Object)) input.Tap(card.Object);
        else Level.Check(card);
    }

    private static bool IsOwnedBy(SceneObject hit, SceneObject owner)
    {
        for (var obj = hit; obj != null; obj = obj.Parent)
            if (obj == owner) return true;
        return false;
    }

    private void RunUntil(Func<bool> done, float frame)
    {
        for (var t = 0.0; !done() && t < SequenceLimit; t += frame) Step(frame);
    }

    private void Step(float seconds)
    {
        Scene.Step(seconds);
        _frames++;
    }

    private GameResult Result(int startBalance, double seconds)
    {
        var model = Level.Model!;
        var ledger = model.Ledger;
        return new GameResult
        {
            Level = _levelNumber,
            Seed = _seed,
            Won = model.HasWon,
            CompletionGoal = model.CompletionGoalCompleted,
            TimeGoal = model.TimeGoalCompleted,
            StreakGoal = model.StreakGoalCompleted,
            LevelScore = ledger.LevelScore,
            StreakBonus = ledger.StreakBonus,
            SpeedBonus = ledger.SpeedBonus,
            CompletionBonus = ledger.CompletionBonus,
            SingleGameScore = ledger.SingleGameScore,
            Seconds = seconds,
            DrawPileLeft = model.DrawCardsLeft,
            StartBalance = startBalance,
            Balance = GameManager.Player.Score,
            Costs = _costs,
            Taps = _taps,
            Frames = _frames,
        };
    }
}
