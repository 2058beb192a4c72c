using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>
/// Seeded storms of player input: taps through the input router on cards and the draw pile while cards fly,
/// undo presses, extra cards, power-ups and giving up, on boards with every kind of special card. After every
/// step the game's books must still hold, and every game must end or leave the player something to do.
/// </summary>
[Collection("GameManager")]
public sealed class TapStormTests
{
    private const Tutorials AllSeen = (Tutorials)int.MaxValue;

    public static TheoryData<string, int> Storms()
    {
        var data = new TheoryData<string, int>();
        foreach (var kind in Kinds.Keys)
            for (var seed = 1; seed <= 8; seed++) data.Add(kind, seed);
        return data;
    }

    private static readonly Dictionary<string, (int Level, Action<LevelInfo> Features)> Kinds = new()
    {
        ["plain"] = (3, _ => { }
        ),
        ["bonus"] = (6, l => l.HasBonusCard = true),
        ["chains"] = (21, l => { l.UseChain = true; l.NumberOfChains = 3; }
        ),
        ["moon"] = (95, l => l.UseMoonCard = true),
        ["bombs"] = (70, l => { l.UseBombs = true; l.NumberOfBombs = 3; }
        ),
        ["everything"] = (120, l =>
        {
            l.HasBonusCard = true;
            l.UseChain = true;
            l.NumberOfChains = 2;
            l.UseMoonCard = true;
            l.UseBombs = true;
            l.NumberOfBombs = 2;
        }
        ),
    };

    [Theory]
    [MemberData(nameof(Storms))]
    public void A_storm_of_input_keeps_the_books_and_the_game_ends_or_stays_playable(string kind, int seed)
    {
        var (level, features) = Kinds[kind];
        using var game = new GameFixture(seed);
        var dice = new Random(seed * 7919 + level);
        game.UseLayout(Pyramid, features);
        game.Player.SeenTutorials = AllSeen;
        game.Player.CompletedLevel = level;
        game.Player.Score = dice.Next(3) == 0 ? 150 : 40_000;
        var opening = game.Player.Score;
        game.Player.WildCards = dice.Next(3);
        game.Player.RemoveCards = dice.Next(3);
        var ledger = new Ledger(game.Level);
        game.Player.CurrentLevel = level;
        game.Level.StartGame();
        game.Host.RunFor(dice.NextDouble() * 3);

        for (var step = 0; step < 400 && !game.Level._gameEnded; step++)
        {
            Act(game, dice);
            game.Host.Step(dice.Next(0, 12));
            ledger.AssertHolds(game);
        }
        FinishByDrawing(game, ledger);
        if (!game.Level._gameEnded)
        {
            AssertPlayable(game);
            return;
        }
        // Leaving the summary at a random moment of its count credits exactly what the game booked.
        game.Host.RunFor(1 + dice.NextDouble() * 6);
        game.Level.LoadMenu();
        game.Host.RunFor(1);
        Assert.Equal(opening + ledger.Total, game.Player.Score);
    }

    private static void Act(GameFixture game, Random dice)
    {
        var level = game.Level;
        switch (dice.Next(22))
        {
            case < 6:
                var cards = level.CardObjects.ToList();
                if (cards.Count > 0) game.Host.Tap(cards[dice.Next(cards.Count)].Object);
                break;
            case < 9:
                // Off the centre, where cards overlap and a flying card may pass over.
                var some = level.CardObjects.ToList();
                if (some.Count == 0) break;
                var input = game.Host.Scene.Input;
                var point = input.CanvasPointOf(some[dice.Next(some.Count)].Object) + new Vector2(dice.Next(-40, 41), dice.Next(-50, 51));
                input.Press(point);
                if (dice.Next(2) == 0) game.Host.Step(dice.Next(1, 6));
                input.Release(point);
                break;
            case < 14:
                if (level._drawPile.Count > 0 && level._drawPile.Peek() is { } top) game.Host.Tap(top.Object);
                break;
            case < 16:
                level.Undo();
                break;
            case 16:
                if (dice.Next(4) == 0) level.MoreCards();
                break;
            case 17:
                level.ApplyPowerUp((PowerUpTypes)dice.Next(8), null);
                break;
            case 18:
                game.Host.RunFor(dice.NextDouble() * 2);
                break;
            case 19:
            case 20:
                // Undo and play again at once: the card is tapped on its way back.
                var undone = level._discardPile.Count > 0 ? level._discardPile.Peek() : null;
                level.Undo();
                game.Host.Step(dice.Next(0, 25));
                if (undone != null && Component.Exists(undone)) game.Host.Tap(undone.Object);
                break;
            default:
                if (dice.Next(10) == 0 && level._drawPile.Count == 0) level.EndGame();
                break;
        }
    }

    /// <summary>Plays out the draw pile as a patient player would; an empty one leaves the end-game controls.</summary>
    private static void FinishByDrawing(GameFixture game, Ledger ledger)
    {
        var level = game.Level;
        for (var i = 0; i < 200 && !level._gameEnded; i++)
        {
            game.Host.RunFor(0.6);
            // A solo run takes no taps; a patient player waits for it (seven steps of 1.5 s at most).
            Assert.True(game.Host.RunUntil(() => !level.IsSoloRunning || level._gameEnded, 12), "a solo run never finished");
            var play = level._tableau.FirstOrDefault(c => c.IsFaceShowing && level.IsValidMove(c, level.currentCard));
            if (play != null) game.Host.Tap(play.Object);
            else if (level._drawPile.Count > 0 && level._drawPile.Peek() is { } top) game.Host.Tap(top.Object);
            else break;
            ledger.AssertHolds(game);
        }
        game.Host.RunFor(3);
        ledger.AssertHolds(game);
    }

    private static void AssertPlayable(GameFixture game)
    {
        var level = game.Level;
        var canDraw = level._drawPile.Count > 0;
        var canEnd = game.View.EndGameButton.ActiveSelf;
        Assert.True(canDraw || canEnd, "the game neither ended nor left a draw or the end-game button");
        Assert.False(level.creatingCards, "a batch of extra cards never arrived");
        foreach (var card in level._tableau)
        {
            var slot = card.CardInfo.LayoutInfo!;
            var at = card.Object.Position;
            Assert.True(Math.Abs(at.X - slot.X) < 0.05f && Math.Abs(at.Y - slot.Y) < 0.05f,
                $"a tableau card rests at ({at.X}, {at.Y}), away from its slot ({slot.X}, {slot.Y})");
        }
    }

    /// <summary>A board of three rows where each card of a lower row lies under two of the row above.</summary>
    private static LayoutInfo Pyramid()
    {
        var slots = new List<Layout>();
        var id = 0;
        int[] rows = { 6, 5, 4 };
        for (var row = 0; row < rows.Length; row++)
        {
            for (var i = 0; i < rows[row]; i++)
            {
                var x = -4.2f + 1.4f * i + 0.7f * row;
                var coverers = row + 1 < rows.Length
                    ? new[] { RowStart(rows, row + 1) + i - 1, RowStart(rows, row + 1) + i }.Where(c => c >= RowStart(rows, row + 1) && c < RowStart(rows, row + 2)).ToArray()
                    : Array.Empty<int>();
                var slot = GameFixture.SlotAt(id, x, 2.5f - 0.9f * row, coverers.Length == 0, row, coverers);
                slot.IsMoonCard = id is 12 or 14;
                slot.IsBombCard = id % 3 == 0;
                slots.Add(slot);
                id++;
            }
        }
        return GameFixture.Board(slots.ToArray());
    }

    private static int RowStart(int[] rows, int row) => rows.Take(row).Sum();

    /// <summary>What the game booked, checked against what lies on the board.</summary>
    private sealed class Ledger
    {
        private readonly Dictionary<ScoreType, int> _entries = new();

        public Ledger(LevelManager level) => level.ScoreAdded += (type, amount) =>
        {
            _entries[type] = _entries.GetValueOrDefault(type) + 1;
            Total += amount;
        };

        /// <summary>The sum of every entry booked, costs and winnings alike.</summary>
        public int Total { get; private set; }

        public void AssertHolds(GameFixture game)
        {
            var level = game.Level;
            Assert.True(game.Player.Score >= 0, $"the balance went below zero: {game.Player.Score}");
            var discard = level._discardPile.Where(c => c != null).ToHashSet();
            Assert.DoesNotContain(level._tableau, discard.Contains);
            Assert.DoesNotContain(level._tableau, c => level._drawPile.Contains(c));
            Assert.Equal(level._tableau.Count, level._tableau.Distinct().Count());
            Assert.True(_entries.GetValueOrDefault(ScoreType.Reward) <= 1, "a bonus card was paid more than once");
            Assert.True(_entries.GetValueOrDefault(ScoreType.CardMatch) <= level._tableauCardsCleared.Count,
                "more matches were paid than cards cleared");
        }
    }
}
