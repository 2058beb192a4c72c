/*
 * Plays power-ups in the full game that GameFixture sets up, not on hand-placed cards. The tests
 * give a layout, start the game and let time pass until the power-up or the offer has taken hold.
 * Where a card is tapped, the tableau, the current card and the discard pile show whether the tap
 * was accepted.
 */
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.PowerUps;

/// <summary>Power-ups in a dealt game, through the controller's own deal and tap handler.</summary>
[Collection("GameManager")]
public sealed class PowerUpInGameTests
{
    [Fact]
    public void After_flip_all_a_covered_card_is_played_and_a_still_covered_one_stays_up()
    {
        using var game = new GameFixture();
        // Slot 1 lies under slot 0, and slot 2 under both, so slot 2 is still covered once slot 1
        // has been played.
        game.UseLayout(() => GameFixture.Board(
            GameFixture.SlotAt(0, 0, y: 1, faceUp: true),
            GameFixture.SlotAt(1, 0, y: 0.5f, faceUp: false, layer: 1, 0),
            GameFixture.SlotAt(2, 0, y: 0, faceUp: false, layer: 2, 0, 1)));
        game.Start();
        var covered = game.Slot(1);
        var bottom = game.Slot(2);
        Assert.False(covered.IsFaceShowing);

        game.Level.ApplyPowerUp(PowerUpTypes.FlipAllCards, null);
        game.Host.RunFor(0.8);
        // A 7 matches the current 8, so the tap can be refused only because of the cover.
        GameFixture.Set(covered, 7);
        game.SetCurrent(8);
        game.Tap(covered);

        Assert.DoesNotContain(covered, game.Level._tableau);
        Assert.Same(covered, game.Level.currentCard);
        Assert.True(bottom.IsFaceShowing);
        Assert.True(game.Slot(0).IsFaceShowing);
    }

    [Fact]
    public void A_deal_offers_the_power_ups_a_quarter_second_later()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Player.CompletedLevel = 12;
        // Switched on beforehand so that the offer can be seen to switch it off, between 0.2 and
        // 0.3 s.
        game.View.PowerUpButton2.SetActive(true);

        game.Player.CurrentLevel = 13;
        game.Level.StartGame();
        game.Host.RunFor(0.2);
        Assert.True(game.View.PowerUpButton2.ActiveSelf);
        game.Host.RunFor(0.1);

        Assert.True(game.View.PowerUpButton1.ActiveSelf);
        Assert.False(game.View.PowerUpButton2.ActiveSelf);
        Assert.False(game.View.PowerUpButton3.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_card_chosen_by_the_red_removal_takes_no_tap_while_it_waits_its_turn(int doomed)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(5));
        game.Start();
        game.SetCurrent(8, SuitType.Spades);
        var current = game.Level.currentCard;
        // Slots 0 to 3 become red sevens and nines, each a match for the current 8, so a tap that
        // was still accepted would score.
        for (var i = 0; i < 4; i++) GameFixture.Set(game.Slot(i), i % 2 == 0 ? 7 : 9, i < 2 ? SuitType.Hearts : SuitType.Diamonds);
        GameFixture.Set(game.Slot(4), 2, SuitType.Clubs);
        var card = game.Slot(doomed);

        game.Level.ApplyPowerUp(PowerUpTypes.RemoveReds, null);
        // 0.05 s after the effect card 0 has just set off, while cards 2 and 3 wait until 1.0 and
        // 1.5 s after it.
        game.Host.RunFor(0.8);
        game.Tap(card);

        Assert.Equal(0, game.Level._levelScore);
        Assert.Equal(0, game.Level.streakCount);
        Assert.Same(current, game.Level.currentCard);
        Assert.DoesNotContain(card, game.Level._discardPile);
        game.Host.RunFor(3);
        Assert.Same(game.Slot(4), Assert.Single(game.Level._tableau));
    }
}
