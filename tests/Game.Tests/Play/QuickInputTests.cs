using Ferrok.Game.Tests.Pause;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Play;

/// <summary>
/// Taps that come faster than the scene moves: a second click while a card still flies, a chain still
/// breaks or a won game has not yet reached its summary is judged by the game as it stands after the
/// first, and pays nothing twice.
/// </summary>
[Collection("GameManager")]
public sealed class QuickInputTests
{
    private const Tutorials StockSeen = Tutorials.WildCard | Tutorials.SoloCard | Tutorials.BonusScreen;

    [Fact]
    public void A_double_click_on_the_wild_stack_spends_one_wild_card()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Player.SeenTutorials |= StockSeen;
        game.Player.WildCards = 2;
        game.Start(5);
        var stack = game.StockCards(SuitType.Wild);
        Assert.Equal(2, stack.Count);

        game.Level.Check(stack[^1]);
        game.Level.Check(stack[0]);
        game.Host.RunFor(1);

        Assert.Equal(1, game.Player.WildCards);
        Assert.Single(game.Level._discardPile, c => c?.CardInfo.Suit == SuitType.Wild);
        Assert.Contains(stack[0], game.StockCards(SuitType.Wild));
    }

    [Fact]
    public void A_double_click_on_a_chained_card_costs_one_discard_card()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(GameFixture.SlotAt(0, 0), GameFixture.SlotAt(1, 3, faceUp: false)),
            level => { level.UseChain = true; level.NumberOfChains = 1; });
        game.Start();
        var king = game.Slot(0);
        var ace = game.Level.currentCard!;
        GameFixture.Set(ace, 14);
        game.Tap(game.DrawTop);
        game.SetCurrent(12);
        GameFixture.Set(king, 13);

        game.Tap(king); // breaks the chain and costs the Queen; the Ace is current again
        game.Host.RunFor(0.1); // the chain is still breaking on screen
        game.Tap(king); // the King now plays onto the Ace
        game.Host.RunFor(1);

        Assert.DoesNotContain(king, game.Level._tableau);
        Assert.Same(king, game.Level.currentCard);
        Assert.Equal(new[] { king, ace }, game.Level._discardPile.Take(2));
        Assert.Equal(10, game.Level._levelScore);
    }

    [Fact]
    public void No_more_cards_are_sold_between_the_winning_play_and_the_summary()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(1));
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Start();
        game.SetCurrent(5);
        GameFixture.Set(game.Slot(0), 6);
        var draw = game.Level._drawPile.Count;

        game.Tap(game.Slot(0));
        var balance = game.Player.Score;
        game.Level.MoreCards();
        game.Level.CreateMoreCards(charge: true);
        game.Host.RunFor(0.2);

        Assert.Equal(balance, game.Player.Score);
        Assert.Equal(draw, game.Level._drawPile.Count);
        Assert.DoesNotContain(game.Level._ledger.Lines, l => l.Item1 == ScoreType.AdditionalCard);
    }

    [Theory]
    [InlineData(0.5)] // the blast shows and the summary is a second away
    [InlineData(3)] // the summary is up
    public void No_power_up_is_sold_on_a_game_a_bomb_has_ended(double after)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(CoveredGame.BombSlot(0, -2), GameFixture.SlotAt(1, 2)), level => level.UseBombs = true);
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Start(12);
        game.Tap(game.DrawTop);
        game.Level.ShowBombByHand(game.Slot(0));
        game.Host.RunFor(CardBehaviour.BombSeconds + 0.1);
        Assert.True(game.Level._gameEnded);
        game.Host.RunFor(after);
        var balance = game.Player.Score;
        var lines = game.Level._ledger.Lines.Count;

        game.Level.ApplyPowerUp(PowerUpTypes.DoubleScore, null);
        game.Host.RunFor(1);

        Assert.Equal(balance, game.Player.Score);
        Assert.Equal(lines, game.Level._ledger.Lines.Count);
    }
}
