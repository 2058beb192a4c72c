/*
 * Checks the price and the effect of undo and of extra card batches, along with the cases where
 * they are refused. The tests fix the layout and player state before Start, note the balance or
 * pile size, act through taps or the level's methods, and compare. Both prices rise with counters
 * held by the level, so the order and number of calls within a test decide the expected sums. Solo
 * runs and return flights need simulated time to pass before the checks.
 */
using System.Numerics;
using Ferrok.Solitaire;
using static Ferrok.Solitaire.AnimationHelper;

namespace Ferrok.Game.Tests.Play;

[Collection("GameManager")]
public sealed class UndoAndExtraCardTests
{
    [Fact]
    public void Each_undo_costs_one_unit_more_and_a_refused_one_still_counts()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Start();
        var card = game.Slot(0);
        game.SetCurrent(2);
        GameFixture.Set(card, 3);
        var balance = game.Player.Score;

        game.Tap(card);
        game.Level.Undo();
        Assert.Equal(balance - 50, game.Player.Score);
        Assert.Contains(card, game.Level._tableau);
        Assert.Equal(CardStateType.Tableau, card.CardState);

        game.Level.Undo(); // only the dealt card is left on the discard pile
        Assert.True(game.View.InsufficientFundsPanel.ActiveSelf);
        Assert.Equal(balance - 50, game.Player.Score);

        game.Tap(card);
        game.Level.Undo();
        // The price goes 50, 100, 150. The refused undo took nothing but used up the 100 step, so
        // the third call costs 150.
        Assert.Equal(balance - 50 - 150, game.Player.Score);
    }

    [Fact]
    public void The_undo_button_is_bound_once()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Start();
        game.Tap(game.DrawTop);
        var balance = game.Player.Score;
        game.View.UndoButton.GetComponent<Ferrok.Engine.Button>()!.Click();
        // The count is the surer sign of a double binding: a second undo would find only the dealt
        // card, be refused and cost nothing, yet still be counted.
        Assert.Equal(1, game.Level._undoCount);
        Assert.Equal(balance - 50, game.Player.Score);
    }

    [Fact]
    public void Undoing_a_draw_puts_the_card_back_on_top_of_the_draw_pile()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Start();
        var top = game.DrawTop;
        var count = game.Level._drawPile.Count;
        game.Tap(top);
        Assert.Equal(count - 1, game.Level._drawPile.Count);
        game.Level.Undo();
        // Compares the same card object, since the count alone would not show that another card
        // had come back on top.
        Assert.Same(top, game.DrawTop);
        Assert.Equal(CardStateType.Draw, top.CardState);
        Assert.Equal(count, game.Level._drawPile.Count);
    }

    [Theory]
    [InlineData(false, 0.05)]
    [InlineData(false, 0.3)]
    [InlineData(true, 0.05)]
    [InlineData(true, 0.3)]
    public void A_card_played_again_on_its_way_back_from_an_undo_comes_home_on_the_next_undo(bool fromDrawPile, double replayAfter)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        // Three undos cost 50, 100 and 150, so the balance must not be what stops them.
        game.Player.Score = 10_000;
        game.Start();
        game.SetCurrent(2);
        var card = fromDrawPile ? game.DrawTop : game.Slot(2);
        if (!fromDrawPile) GameFixture.Set(card, 3);
        // Taken before the first play; later in the loop the card may be in flight, and its
        // position would no longer be its place.
        var home = card.Object.Position;

        for (var round = 0; round < 3; round++)
        {
            game.Host.Tap(card.Object);
            game.Host.RunFor(0.4);
            game.Level.Undo();
            // With a short wait the next round taps the card while it is still returning. The risk
            // is that the next undo brings it back to that midway point instead of its place.
            game.Host.RunFor(replayAfter);
            if (!fromDrawPile) game.SetCurrent(2);
        }
        // Lets the last flight finish before the resting place is compared.
        game.Host.RunFor(2);

        Assert.Equal(fromDrawPile ? CardStateType.Draw : CardStateType.Tableau, card.CardState);
        Assert.True(Vector3.Distance(home, card.Object.Position) < 0.01f, $"the card lies at {card.Object.Position}, its place is {home}");
    }

    /// <summary>
    /// The batches cost 200, 400 and 600, which add up to 200, 600 and 1200.
    /// </summary>
    [Theory]
    [InlineData(1, -200)]
    [InlineData(2, -600)]
    [InlineData(3, -1200)]
    public void Batches_of_extra_cards_cost_more_each_time(int batches, int total)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        // With this tutorial seen, batches are charged; the free-cards test leaves it unseen and
        // pays nothing.
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Start();
        var balance = game.Player.Score;
        var draw = game.Level._drawPile.Count;
        for (var i = 0; i < batches; i++) game.Level.MoreCards();
        Assert.Equal(balance + total, game.Player.Score);
        Assert.Equal(draw + 5 * batches, game.Level._drawPile.Count);
        // The request flag has to be clear again once the cards are in.
        Assert.False(game.Level.creatingCards);
    }

    [Fact]
    public void The_first_game_gets_its_extra_cards_free()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Start();
        Assert.True(game.Level._isFirstGame);
        var balance = game.Player.Score;
        game.Level.MoreCards();
        game.Level.MoreCards();
        Assert.Equal(balance, game.Player.Score);
        // The counter starts at 1, so two batches bring it to 3, even when they are free.
        Assert.Equal(3, game.Level._additionalCardCount);
    }

    [Fact]
    public void After_ten_batches_the_more_cards_button_is_not_offered_again()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Start();
        for (var i = 0; i < 10; i++) game.Level.MoreCards();
        Assert.Equal(11, game.Level._additionalCardCount);
        // Asks for all the end controls; after ten batches the level must hold back more cards yet
        // still let the player end the game.
        game.Level.SetEndControlsActive(true);
        Assert.False(game.View.MoreCardsButton.ActiveSelf);
        Assert.True(game.View.EndGameButton.ActiveSelf);
    }

    [Fact]
    public void An_unaffordable_batch_is_refused_and_releases_the_request()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Start();
        // Just short of the 200 for a first batch, and set after Start so that nothing in the deal
        // can alter it.
        game.Player.Score = 150;
        var draw = game.Level._drawPile.Count;
        game.Level.MoreCards();
        Assert.Equal(draw, game.Level._drawPile.Count);
        Assert.Equal(150, game.Player.Score);
        Assert.False(game.Level.creatingCards);
        Assert.True(game.View.InsufficientFundsPanel.ActiveSelf);
    }

    [Theory]
    [InlineData("won")]
    [InlineData("solo")]
    public void Undo_is_refused_on_a_won_board_and_while_a_solo_run_lasts(string when)
    {
        using var game = new GameFixture();
        // One slot makes the first play a win; nine leave the solo run enough cards to be caught
        // partway.
        game.UseLayout(() => GameFixture.Row(when == "won" ? 1 : 9));
        game.Player.SeenTutorials |= Tutorials.WildCard | Tutorials.SoloCard | Tutorials.BonusScreen;
        game.Player.RemoveCards = 1;
        game.Start(10);
        game.SetCurrent(2);
        GameFixture.Set(game.Slot(0), 3);
        if (when == "won") game.Tap(game.Slot(0));
        else
        {
            game.Tap(Assert.Single(game.StockCards(SuitType.RemoveSeven)));
            // Stops in the middle of the run, when two cards are cleared and more are still to go.
            Assert.True(game.Host.RunUntil(() => game.Level._tableauCardsCleared.Count == 2, 5));
        }
        // A copy is needed because the level goes on changing its own list. No further card may
        // clear in the 0.3 seconds that follow, or the tableau count below would differ.
        var cleared = game.Level._tableauCardsCleared.ToList();
        var tableau = game.Level._tableau.Count;
        var balance = game.Player.Score;
        game.Host.RunFor(0.3);

        game.Level.Undo();

        Assert.Equal(balance, game.Player.Score);
        Assert.Equal(tableau, game.Level._tableau.Count);
        Assert.All(cleared, c => Assert.Equal(CardStateType.Discard, c.CardState));
        // The button must also be lowered, so the refused undo is not on offer.
        Assert.Equal(BottomButtonDownY, game.View.UndoButton.LocalPosition.Y, 3);
    }

    [Fact]
    public void After_a_solo_run_the_players_own_plays_can_be_undone_again()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(9));
        game.Player.SeenTutorials |= Tutorials.WildCard | Tutorials.SoloCard | Tutorials.BonusScreen;
        game.Player.RemoveCards = 1;
        game.Start(10);
        game.Tap(Assert.Single(game.StockCards(SuitType.RemoveSeven)));
        // A count of zero or less marks the end of the run. The limit leaves room for seven steps
        // of 1.5 seconds, 10.5 in all.
        Assert.True(game.Host.RunUntil(() => game.Level._autoCount <= 0, 15));
        game.Host.RunFor(1);
        // Nine slots less the seven a run can take leave at least two cards, so playing this one
        // does not win the board, where undo would be refused.
        var card = game.Level._tableau[0];
        game.SetCurrent(2);
        GameFixture.Set(card, 3);
        game.Tap(card);
        game.Host.RunFor(1);
        Assert.Equal(BottomButtonUpY, game.View.UndoButton.LocalPosition.Y, 3);
        var balance = game.Player.Score;

        game.Level.Undo();

        // The price is still that of a first undo, so the solo run has not moved the undo count.
        Assert.Equal(balance - 50, game.Player.Score);
        Assert.Contains(card, game.Level._tableau);
    }
}
