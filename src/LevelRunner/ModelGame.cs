using Ferrok.Engine;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>
/// One runner game on the model: the deal, then the bot's moves spaced as a player's taps (a solo card's
/// run takes its own time), until the game is won, lost or the bot has nothing left to do.
/// </summary>
public sealed class ModelGame
{
    private const int TapLimit = 400;

    private readonly int _seed;
    private readonly int? _dealSeed;

    /// <param name="seed">Seeds the game's draws: the card back, the deal's seed and the power-ups.</param>
    /// <param name="dealSeed">The deal's seed when a code names it; otherwise it is drawn from <paramref name="seed"/>'s source.</param>
    public ModelGame(GameSetup setup, ModelPlayer player, int seed, int? dealSeed = null)
    {
        _seed = seed;
        _dealSeed = dealSeed;
        player.CurrentLevel = setup.LevelNumber;
        Model = new GameModel(setup, player, new RandomSource(seed));
    }

    public GameModel Model { get; }

    /// <param name="dealt">Sees the board once it is dealt, before the first move.</param>
    public GameResult Play(ModelGameLines? lines = null, Action<GameModel>? dealt = null)
    {
        var startBalance = Model.Player.Score;
        Model.Deal(0, _dealSeed);
        lines?.Dealt(Model, _seed);
        dealt?.Invoke(Model);
        var time = HeadlessGame.DealSeconds;
        var taps = 0;
        while (!Model.IsOver && taps < TapLimit)
        {
            Model.Advance(time);
            if (Model.IsOver) break;
            var move = ModelBot.Choose(Model);
            if (move == null) break;
            var tap = new ModelTap(Model, move.Value);
            Model.Apply(move.Value, time);
            lines?.Tapped(Model, tap, tap.Kind(Model));
            taps++;
            time = Math.Max(time + HeadlessGame.TapSeconds, Model.Now + HeadlessGame.SequenceFrame);
        }
        if (!Model.IsOver) Model.Apply(GameMove.EndGame, time);
        var result = Result(startBalance, taps);
        lines?.Ended(Model, result);
        return result;
    }

    private GameResult Result(int startBalance, int taps)
    {
        var ledger = Model.Ledger;
        var costs = 0;
        foreach (var (_, amount) in ledger.Lines)
            if (amount < 0) costs += amount;
        return new GameResult
        {
            Level = Model.Setup.LevelNumber,
            Seed = _seed,
            Won = Model.HasWon,
            CompletionGoal = Model.CompletionGoalCompleted,
            TimeGoal = Model.TimeGoalCompleted,
            StreakGoal = Model.StreakGoalCompleted,
            LevelScore = ledger.LevelScore,
            StreakBonus = ledger.StreakBonus,
            SpeedBonus = ledger.SpeedBonus,
            CompletionBonus = ledger.CompletionBonus,
            SingleGameScore = ledger.SingleGameScore,
            Seconds = Model.TimerStart is { } start ? Model.Now - start : 0,
            DrawPileLeft = Model.DrawCardsLeft,
            StartBalance = startBalance,
            Balance = Model.Player.Score,
            Costs = costs,
            Taps = taps,
        };
    }
}
