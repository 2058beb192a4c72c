using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>What the cards on the table say: a bonus card its prize from the deal on, the draw pile how many it holds.</summary>
[Collection("GameManager")]
public sealed class BoardLabelTests : IDisposable
{
    private GameFixture? _dispose;

    public void Dispose() => _dispose?.Dispose();

    [Fact]
    public void A_bonus_card_shows_its_prize_from_the_deal_on()
    {
        // The deal flips a coin for the bonus card: the first of a few seeds that deals one.
        CardBehaviour? bonus = null;
        for (var seed = 1; seed <= 12 && bonus == null; seed++)
        {
            var game = new GameFixture(seed);
            game.UseLayout(() => GameFixture.Row(4), level => level.HasBonusCard = true);
            game.Player.SeenTutorials |= Tutorials.BonusScreen;
            game.Start(5);
            bonus = game.Level._tableau.SingleOrDefault(c => c.CardInfo.Suit == SuitType.Bonus);
            if (bonus == null) game.Dispose();
            else _dispose = game;
        }

        Assert.NotNull(bonus);
        var plate = bonus!.Object.Find("Text")!;
        Assert.True(plate.ActiveSelf);
        Assert.Equal(AmountText.Of(bonus.CardInfo.Value), plate.Text);
    }

    [Fact]
    public void The_draw_pile_counts_down_with_each_draw_and_the_count_goes_with_the_last_card()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.View.DrawCountText = game.View.Board.AddChild("DrawCount");
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Start(5);
        var count = game.Level._drawPile.Count;
        Assert.Equal(AmountText.Of(count), game.View.DrawCountText.Text);

        game.Tap(game.DrawTop);
        Assert.Equal(AmountText.Of(count - 1), game.View.DrawCountText.Text);
        game.Level.Undo();
        game.Host.RunFor(1);
        Assert.Equal(AmountText.Of(count), game.View.DrawCountText.Text);

        while (game.Level._drawPile.Count > 0) game.Tap(game.DrawTop);
        Assert.False(game.View.DrawCountText.ActiveSelf);
    }
}
