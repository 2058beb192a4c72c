using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.View;

[Collection("GameManager")]
public sealed class SolitaireAppTests
{
    [Fact]
    public void A_tap_on_the_draw_pile_turns_its_top_card_onto_the_discard_pile()
    {
        using var game = new AppFixture();
        var top = game.DrawTop;
        var point = game.Host.Scene.Input.CanvasPointOf(top.Object);
        Assert.Same(top.Object, game.Host.Scene.Input.HitTest(point));
        game.Host.Tap(top.Object);
        game.Host.RunFor(1);
        Assert.Same(top, game.Level.currentCard);
    }
}
