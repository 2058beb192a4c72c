/*
 * Checks the bomb on a card: when it appears, what its countdown text reads, and when it explodes.
 * Most of the work rests on ArmedCardTurnedUp, which hands each test a slotted card whose bomb has
 * just become visible, so later waits count from that moment.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Cards;

public class BombTests
{
    /// <summary>
    /// Turns the card up and runs until the bomb shows, giving up after one second. The bomb must
    /// appear 0.4 seconds after the turn was requested, and shownAt is the moment the thirty
    /// seconds start.
    /// </summary>
    private static CardFixture ArmedCardTurnedUp(out double shownAt)
    {
        var f = new CardFixture(new Layout { Id = 1 }, enableBomb: true);
        var turnedAt = f.Host.Clock.Time;
        f.Card.ToggleFace(true);
        Assert.True(f.Host.RunUntil(() => f.Card.IsBombVisible, 1));
        shownAt = f.Host.Clock.Time;
        Assert.Equal(0.4, shownAt - turnedAt, 2);
        return f;
    }

    /// <summary>
    /// The first text is "0:30"; after that only whole seconds left are shown, rounded down: 29.5
    /// left reads "29" and 19.5 left reads "19".
    /// </summary>
    [Fact]
    public void TheBombShowsAsTheCardTurnsUpAndCountsDownInWholeSeconds()
    {
        var f = ArmedCardTurnedUp(out _);
        Assert.True(f.Bomb.ActiveSelf);
        Assert.Equal("0:30", f.BombText);
        f.Host.RunFor(0.5);
        Assert.Equal("29", f.BombText);
        f.Host.RunFor(10);
        Assert.Equal("19", f.BombText);
    }

    [Fact]
    public void TheBombExplodesThirtySecondsAfterItShowedAndOnlyOnce()
    {
        var f = ArmedCardTurnedUp(out var shownAt);
        f.Host.RunFor(29.95);
        Assert.False(f.Card.HasBombExploded);
        Assert.Equal("00", f.BombText);
        Assert.True(f.Host.RunUntil(() => f.Card.HasBombExploded, 1));
        Assert.Equal(30, f.Host.Clock.Time - shownAt, 1);
        Assert.Equal(1, f.Explosions);
        Assert.False(f.Card.IsBombVisible);
        Assert.False(f.Bomb.ActiveSelf);
        f.Host.RunFor(0.5);
        Assert.Equal(1, f.Explosions);
        Assert.True(f.Card.HasBombExploded);
    }

    [Fact]
    public void TheExplosionSitsJustBehindTheCardsPosition()
    {
        var f = ArmedCardTurnedUp(out _);
        f.Host.RunUntil(() => f.Card.HasBombExploded, 31);
        var explosion = f.Scene.World.Children.Single(c => c.Name == "Explosion");
        Assert.Equal(f.Object.Position.Z + 0.1f, explosion.Position.Z, 4);
    }

    [Fact]
    public void ABombHiddenAndShownAgainStartsFromThirty()
    {
        var f = ArmedCardTurnedUp(out _);
        f.Host.RunFor(18.5);
        Assert.Equal("11", f.BombText);
        f.Card.ShowBomb(false);
        f.Card.ShowBomb(true);
        Assert.Equal("0:30", f.BombText);
        // Together with the 18.5 seconds before hiding this makes 44, so a countdown that merely
        // resumed would have exploded by now. A fresh one has 4.5 left and reads "04".
        f.Host.RunFor(25.5);
        Assert.False(f.Card.HasBombExploded);
        Assert.Equal("04", f.BombText);
    }

    [Fact]
    public void AHiddenBombDoesNotCountDown()
    {
        var f = ArmedCardTurnedUp(out _);
        f.Card.ShowBomb(false);
        f.Host.RunFor(31);
        Assert.False(f.Card.HasBombExploded);
        Assert.Equal(0, f.Explosions);
    }
}
