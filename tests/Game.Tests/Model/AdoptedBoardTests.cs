using Ferrok.Engine;
using Ferrok.LevelRunner;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Model;

/// <summary>
/// A board handed to a second model between two moves must play on as the first model plays it: the
/// controller hands its board over before every move, so a field left out of the hand-over would show
/// only there. Levels without bombs: an adopted board leaves the countdown to whoever keeps the board.
/// </summary>
public class AdoptedBoardTests
{
    private const double TapSeconds = 1.3;

    /// <summary>Each game shows the rules it is there for: draws and a win, wild and solo cards, chains, moon cards met by a wild card.</summary>
    public static TheoryData<int, int, GameEventKind[]> Games() => new()
    {
        { 1, 7, [GameEventKind.Drawn, GameEventKind.Returned, GameEventKind.MoreCardsDealt, GameEventKind.Won] },
        { 12, 3, [GameEventKind.WildPlayed, GameEventKind.SoloPicked, GameEventKind.PowerUpUsed] },
        { 25, 5, [GameEventKind.ChainBroken, GameEventKind.DiscardLost, GameEventKind.FlewOff] },
        { 79, 3, [GameEventKind.MoonConverted, GameEventKind.WildSpent] },
        { 139, 13, [GameEventKind.MoonConverted, GameEventKind.DiscardLost] },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_board_handed_over_before_each_move_plays_on_as_the_model_plays_it(int level, int seed, GameEventKind[] shown)
    {
        var seen = new HashSet<GameEventKind>();
        var setup = LevelBook.FromContent().Setup(level);
        var random = new RecordedRandom(seed);
        var player = new ModelPlayer { Score = 100_000, CurrentLevel = level, CompletedLevel = level - 1, WildCards = 4, RemoveCards = 4 };
        var model = new GameModel(setup, player, random);
        model.Deal(0);
        var time = 4.0;
        var moves = 0;
        while (!model.IsOver && moves < 300)
        {
            var move = Scripted(moves) ?? ModelBot.Choose(model);
            if (move == null) break;
            // Handed over as it stands at the move's time: a spent wild card's time on the pile may have run out.
            model.Advance(time);
            var copy = GameModel.Adopt(setup, setup.Slots, model.Player.Copy(), random.Replay(random.Draws.Count), LedgerOf(model), model.ToBoard(), time);
            var taken = model.Apply(move.Value, time);
            var copyTaken = copy.Apply(move.Value, time);
            var where = $"move {moves} ({move}) at\n{PositionText.Of(model)}";
            Assert.True(taken == copyTaken, where);
            Assert.True(Events(model).SequenceEqual(Events(copy)), $"{where}\nmodel: {string.Join(", ", Events(model))}\ncopy: {string.Join(", ", Events(copy))}");
            Assert.Equal(model.Ledger.Lines, copy.Ledger.Lines);
            Assert.Equal(Board(model), Board(copy));
            seen.UnionWith(model.Events.Select(e => e.Kind));
            moves++;
            time = Math.Max(time + TapSeconds, model.Now + 0.1);
        }
        Assert.True(moves > 10, $"only {moves} moves");
        Assert.All(shown, kind => Assert.Contains(kind, seen));
    }

    /// <summary>Moves the bot never makes (an undo after a draw, bought cards, power-ups) and a solo card; refused ones are compared too.</summary>
    private static GameMove? Scripted(int moves) => moves switch
    {
        3 => GameMove.Draw,
        4 => GameMove.Undo,
        6 => GameMove.MoreCards(),
        8 => GameMove.Use(PowerUpTypes.RemoveReds),
        10 => GameMove.Use(PowerUpTypes.DoubleScore),
        12 => GameMove.Solo,
        _ => null,
    };

    private static IEnumerable<string> Events(GameModel model) =>
        model.Events.Select(e => $"{e.Kind} {e.Card} {e.Amount} {e.Score} {e.Time:0.###}");

    private static string Board(GameModel m) =>
        string.Join(" ", m.Cards.Select(c => $"{c.Id}:{c.Suit}{c.Value}{c.Place}{(c.FaceUp ? "^" : "v")}{(c.Hidden ? "h" : "")}{(c.HasChain ? "c" : "")}"))
        + $" | cur {m.Current?.Id} streak {m.Streak}/{m.StreakGoalCount} undo {m.UndoCount} more {m.AdditionalCardCount}"
        + $" | goal {m.TimeGoal} won {m.HasWon} ended {m.GameEnded} {m.LossReason} | score {m.Player.Score} wild {m.Player.WildCards} solo {m.Player.RemoveCards}";

    /// <summary>The lines booked so far, as the controller keeps them.</summary>
    private static Ledger LedgerOf(GameModel model)
    {
        var ledger = new Ledger();
        foreach (var (type, amount) in model.Ledger.Lines) ledger.Book(type, amount, false);
        return ledger;
    }
}
