using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>Cards that have left play, or are on their way out, take no further taps.</summary>
[Collection("GameManager")]
public sealed class LeavingCardTests
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(1.5)]
    public void A_bonus_card_pays_once_however_often_it_is_tapped_while_it_flies_away(double gap)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(2));
        game.Start();
        var bonus = game.Slot(0);
        GameFixture.Set(bonus, 80, SuitType.Bonus);

        game.Tap(bonus);
        game.Host.RunFor(gap);
        game.Tap(bonus);

        Assert.Equal(80, game.Level._levelScore);
        Assert.Equal(80, game.Level._streakBonus);
        Assert.DoesNotContain(bonus, game.Level._tableau);
    }
}
