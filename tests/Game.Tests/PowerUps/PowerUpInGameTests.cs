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
}
