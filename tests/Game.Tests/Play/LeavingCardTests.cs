/*
 * Taps cards that are flying away and checks that they neither pay twice nor shield the card below
 * them. Each test picks a layout before Start, because the deal uses it, then overwrites the dealt
 * ranks and suits so the outcome does not hang on the shuffle. Simulated time runs between the two
 * taps, so the second one lands during or after the flight.
 */
using System.Numerics;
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

        // One payment leaves 80 here; a second would show as 160.
        Assert.Equal(80, game.Level._levelScore);
        Assert.Equal(80, game.Level._streakBonus);
        Assert.DoesNotContain(bonus, game.Level._tableau);
    }

    public static TheoryData<string, float, float> Flights => new()
    {
        // kind of the card that leaves, its height, the height of the card it passes over
        { "played", 4f, 1f },
        { "bonus", 1f, 3.5f },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_tap_on_a_card_under_a_leaving_card_reaches_the_card_beneath(string kind, float leavingY, float beneathY)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(GameFixture.SlotAt(0, 0, leavingY), GameFixture.SlotAt(1, 0, beneathY)));
        game.Start();
        var leaving = game.Slot(0);
        var beneath = game.Slot(1);
        game.SetCurrent(5);
        // The card beneath must be playable once the first has left. A played 6 goes on the 5 and
        // becomes current, so the 7 follows it; a bonus card leaves the 5 current, so a 4 is used.
        GameFixture.Set(leaving, kind == "bonus" ? 80 : 6, kind == "bonus" ? SuitType.Bonus : SuitType.Spades);
        GameFixture.Set(beneath, kind == "bonus" ? 4 : 7);

        game.Host.Tap(leaving.Object);
        var centre = new Vector2(beneath.Object.Position.X, beneath.Object.Position.Y);
        // Tapping before the flying card covers this centre would prove nothing, so the test waits
        // for the overlap and fails if it never comes.
        Assert.True(game.Host.RunUntil(() => leaving.Object.Contains(centre), 2), "the leaving card never passes over the other");
        game.Host.Tap(beneath.Object);

        Assert.DoesNotContain(beneath, game.Level._tableau);
        Assert.Same(beneath, game.Level.currentCard);
    }
}
