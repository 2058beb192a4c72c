using Ferrok.Engine;
using Ferrok.LevelRunner;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Model;

/// <summary>
/// The same deal played through the scene (the controller on the game view, a manual clock in small
/// frames, the runner's bot tapping) and through the model (the model's bot choosing, the view's time
/// passed in): both must deal alike, choose the same move, and book the same ledger lines after each move.
/// </summary>
[Collection("GameManager")]
public class ViewModelParityTests
{
    private const double Frame = 1.0 / 60;
    private const double SoloFrame = 1.0 / 480;
    private const int TapLimit = 400;

    /// <summary>Plain deals, wild and solo cards, chains, bombs, bonus cards, moon cards met by a wild card: each game shows the rules it is there for.</summary>
    public static TheoryData<int, int, GameEventKind[]> Games() => new()
    {
        { 1, 7, [GameEventKind.Drawn, GameEventKind.Won] },
        { 1, 12345, [GameEventKind.Drawn, GameEventKind.Won] },
        { 12, 3, [GameEventKind.WildPlayed, GameEventKind.SoloPicked] },
        { 12, 21, [GameEventKind.WildPlayed, GameEventKind.SoloPicked] },
        { 25, 2, [GameEventKind.ChainBroken, GameEventKind.DiscardLost, GameEventKind.FlewOff] },
        { 25, 8, [GameEventKind.ChainBroken, GameEventKind.SoloPicked] },
        { 48, 2, [GameEventKind.BombShown, GameEventKind.BombDefused] },
        { 48, 9, [GameEventKind.BombShown, GameEventKind.BombDefused] },
        { 76, 4, [GameEventKind.MoonConverted, GameEventKind.WildSpent, GameEventKind.BombShown] },
        { 79, 6, [GameEventKind.MoonConverted, GameEventKind.WildSpent, GameEventKind.ChainBroken] },
        { 100, 11, [GameEventKind.ChainBroken, GameEventKind.BombShown, GameEventKind.SoloPicked] },
        { 139, 13, [GameEventKind.MoonConverted, GameEventKind.WildSpent, GameEventKind.DiscardLost] },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_scene_and_the_model_book_the_same_ledger_move_by_move(int level, int seed, GameEventKind[] shown)
    {
        using var table = new ParityTable(level, seed);
        var (view, model) = (table.Level, table.Model);
        Assert.Equal(table.ViewLines(), model.Ledger.Lines);
        AssertSameBoard(table);

        var moves = 0;
        var seen = new HashSet<GameEventKind>();
        while (!model.IsOver && moves < TapLimit)
        {
            var move = ModelBot.Choose(model);
            // The scene's own model is the game in play: it must offer the bot the same move.
            Assert.Equal(move, ModelBot.Choose(view.Model!));
            if (move == null) break;
            var card = SceneMoves.CardFor(view, move.Value);
            Assert.NotNull(card);
            Assert.Equal(table.MoveOf(card), move);
            seen.UnionWith(table.TapAndPlay(card!, move.Value));
            moves++;
            Assert.True(table.ViewLines().SequenceEqual(model.Ledger.Lines),
                $"move {moves} ({move}): the scene booked [{string.Join(", ", table.ViewLines())}], the model [{string.Join(", ", model.Ledger.Lines)}] at\n{PositionText.Of(model)}");
            Assert.Equal(view._hasWon, model.HasWon);
            Assert.Equal(view._gameEnded || view._hasWon, model.IsOver);
            AssertSameBoard(table);
        }
        Assert.True(moves > 5, $"only {moves} moves");
        Assert.All(shown, kind => Assert.Contains(kind, seen));
        Assert.Equal(view._levelScore, model.Ledger.LevelScore);
        Assert.Equal(view._streakGoalCompleted, model.StreakGoalCompleted);
        Assert.Equal(view._timeGoalCompleted, model.TimeGoalCompleted);
    }

    /// <summary>The solver reads the board from the scene in play and from the model in the runner: both must hand it the same deal.</summary>
    [Theory]
    [MemberData(nameof(Games))]
    public void The_solver_is_handed_the_same_deal_by_the_scene_and_by_the_model(int level, int seed, GameEventKind[] shown)
    {
        _ = shown;
        using var table = new ParityTable(level, seed);
        Assert.Equal(Text(SolverDealAdapter.FromGame(table.Level)), Text(SolverDealAdapter.FromModel(table.Model)));
    }

    private static string Text(SolverDeal deal) =>
        string.Join(" ", deal.Tableau.Select(c => $"{c.Rank}{c.Kind}{(c.Chained ? "c" : "")}[{string.Join(",", c.CoveredBy.Order())}]"))
        + $" | draw {string.Join(",", deal.DrawPile)} | current {deal.Current} | below {string.Join(",", deal.DiscardBelow)}";

    /// <summary>Moves the bot never makes, put between its moves: an undo of a draw, bought cards and power-ups.</summary>
    public static TheoryData<int, int, PowerUpTypes[]> Scripts() => new()
    {
        { 48, 2, [PowerUpTypes.DoubleScore, PowerUpTypes.RemoveReds, PowerUpTypes.RemoveBombs] },
        { 25, 5, [PowerUpTypes.RemoveChains, PowerUpTypes.RemoveBlacks, PowerUpTypes.AddTime] },
        { 79, 6, [PowerUpTypes.RemoveMoon, PowerUpTypes.DoubleScore, PowerUpTypes.FlipAllCards] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Undo_extra_cards_and_power_ups_book_the_same_lines_through_the_scene_and_the_model(int level, int seed, PowerUpTypes[] powerUps)
    {
        using var table = new ParityTable(level, seed, coins: 100_000);
        var (view, model) = (table.Level, table.Model);
        var moves = 0;
        while (!model.IsOver && moves < TapLimit)
        {
            var move = ModelBot.Choose(model);
            // The scene's own model is the game in play: it must offer the bot the same move.
            Assert.Equal(move, ModelBot.Choose(view.Model!));
            if (move == null) break;
            var card = SceneMoves.CardFor(view, move.Value);
            Assert.NotNull(card);
            Assert.Equal(table.MoveOf(card), move);
            table.TapAndPlay(card!, move.Value);
            moves++;
            if (!model.IsOver) Interject(table, moves, powerUps);
            Assert.True(table.ViewLines().SequenceEqual(model.Ledger.Lines),
                $"move {moves}: the scene booked [{string.Join(", ", table.ViewLines())}], the model [{string.Join(", ", model.Ledger.Lines)}] at\n{PositionText.Of(model)}");
            Assert.Equal(view._gameEnded || view._hasWon, model.IsOver);
            AssertSameBoard(table);
        }
        Assert.Contains(model.Ledger.Lines, l => l.Type == ScoreType.Undo);
        Assert.Contains(model.Ledger.Lines, l => l.Type == ScoreType.AdditionalCard);
        Assert.Equal(1 + powerUps.Length, model.Ledger.Lines.Count(l => l.Type == ScoreType.GameExpense));
    }

    private static void Interject(ParityTable table, int moves, PowerUpTypes[] powerUps)
    {
        var view = table.Level;
        switch (moves)
        {
            case 2 when view._drawPile.Count > 0:
                table.Do(GameMove.Draw, () => view.Check(view._drawPile.Peek()!));
                table.Do(GameMove.Undo, view.Undo);
                break;
            case 4:
                table.Do(GameMove.MoreCards(), view.MoreCards);
                break;
            case 6 or 9 or 12:
                var powerUp = powerUps[moves / 3 - 2];
                table.Do(GameMove.Use(powerUp), () => view.ApplyPowerUp(powerUp, null), settle: 8);
                break;
        }
    }

    private static void AssertSameBoard(ParityTable table)
    {
        var (view, model) = (table.Level, table.Model);
        var slots = model.Setup.Slots;
        var viewCards = view._tableau.Select(c => (Id: c.CardInfo.LayoutInfo!.Id, c.CardInfo.Suit, c.CardInfo.Value, c.IsFaceShowing, c.HasChain, c.EnableBomb));
        var modelCards = model.Tableau.Select(c => (Id: slots.Ids[c.Slot], c.Suit, c.Value, c.FaceUp, c.HasChain, c.BombArmed));
        Assert.Equal(viewCards, modelCards);
        Assert.Equal(view._drawPile.Reverse().Select(c => (c!.CardInfo.Suit, c.CardInfo.Value)), model.DrawPile.Select(c => (c.Suit, c.Value)));
        var held = view.currentCard;
        var current = held != null && Scene.Exists(held.Object) ? (held.CardInfo.Suit, held.CardInfo.Value) : default;
        Assert.Equal(current, model.Current is { } c ? (c.Suit, c.Value) : default);
    }

    /// <summary>One scene and one model of the same level and seed; the model draws what the view drew, after the view's music.</summary>
    private sealed class ParityTable : IDisposable
    {
        private readonly RunnerProfile _profile = new();
        private readonly RecordedRandom _random;
        private readonly Scene _scene;
        private readonly List<(ScoreType, int)> _viewLines = new();
        private readonly DateTimeOffset _start;

        public ParityTable(int level, int seed, int? coins = null)
        {
            _profile.Fresh(level, seed);
            if (coins is { } score) GameManager.Player.Score = score;
            _random = new RecordedRandom(seed);
            _scene = new Scene(_profile.Clock, _random) { RethrowErrors = true };
            var view = GameViewBuilder.Build(_scene);
            Level = _scene.World.AddChild("Controller").AddComponent(new LevelManager { View = view });
            _scene.Step((float)Frame);
            Level.ScoreAdded += (type, amount) => _viewLines.Add((type, amount));
            var player = ModelPlayer.From(GameManager.Player);
            var firstDraw = _random.Draws.Count;
            _start = _scene.Clock.GameNow;
            Level.StartGame();
            Assert.Equal((false, 0f, (float)view.BandBackgroundAudios.Length), (_random.Draws[firstDraw].IsFloat, _random.Draws[firstDraw].Min, _random.Draws[firstDraw].Max));
            var setup = new GameSetup(GameManager.GetLevelInfo(level, true), level, new DeckFaces(view.CardFaces), view.CardBacks.Length);
            Model = new GameModel(setup, player, _random.Replay(firstDraw + 1));
            Run(HeadlessGame.DealSeconds, Frame);
            Model.Deal(0);
        }

        public LevelManager Level { get; }
        public GameModel Model { get; }

        public IReadOnlyList<(ScoreType, int)> ViewLines() => _viewLines;

        private double Now => (_scene.Clock.GameNow - _start).TotalSeconds;

        /// <summary>The model's move for the card the view's bot tapped.</summary>
        public GameMove? MoveOf(CardBehaviour? card)
        {
            if (card == null) return null;
            if (card.CardState == CardStateType.Draw) return GameMove.Draw;
            if (card.CardInfo.Suit == SuitType.Wild) return GameMove.Wild;
            if (card.CardInfo.Suit == SuitType.RemoveSeven) return GameMove.Solo;
            var slot = Array.IndexOf(Model.Setup.Slots.Ids, card.CardInfo.LayoutInfo!.Id);
            return GameMove.Play(Model.CardAt(slot)?.Id ?? -1);
        }

        /// <summary>The tap on the scene and the time it takes (a solo card's run to its end), then the same move on the model at the tap's time.</summary>
        public IEnumerable<GameEventKind> TapAndPlay(CardBehaviour card, GameMove move)
        {
            var time = Now;
            Model.Advance(time);
            Level.Check(card);
            Run(HeadlessGame.TapSeconds, Frame);
            for (var t = 0.0; Level._autoCount > 0 && t < 30; t += SoloFrame) _scene.Step((float)SoloFrame);
            // The view has made its draws for the move (a solo card's picks) by now; the model takes them in the same order.
            Model.Apply(move, time);
            var kinds = Model.Events.Select(e => e.Kind).ToList();
            kinds.AddRange(Model.Advance(Now).Select(e => e.Kind));
            return kinds;
        }

        /// <summary>A move made on the scene's controller directly, with the time its effects take, then on the model.</summary>
        public void Do(GameMove move, Action onScene, double settle = HeadlessGame.TapSeconds)
        {
            var time = Now;
            Model.Advance(time);
            onScene();
            Run(settle, Frame);
            Model.Apply(move, time);
            Model.Advance(Now);
        }

        private void Run(double seconds, double frame)
        {
            for (var t = 0.0; t < seconds - 1e-9; t += frame) _scene.Step((float)frame);
        }

        public void Dispose() => _profile.Dispose();
    }
}
