/*
 * Covers how a single card turns, answers taps, copies its parts and leaves the scene. Each test
 * builds a CardFixture, calls the card's methods and lets simulated time run, then reads angles,
 * tween counts or whether objects still exist. Rotation around Y tells the side: 0 is the back,
 * 180 the face. Timings are checked just before and just after the expected moment, so a change to
 * a delay or duration shows up here.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Cards;

public class CardBehaviourTests
{
    /// <summary>
    /// A slot tilt comes out with its sign changed, 15 as -15 and -8 as 8. With a slot tilt of 0
    /// the card keeps the Z angle it already had, here 7.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, -15f)]
    [InlineData(-8f, 0f, 8f)]
    [InlineData(0f, 7f, 7f)]
    public void ASlottedCardTurnsUpAfterTheDelayWithItsTiltMirrored(float rotation, float startZ, float expectedZ)
    {
        var f = new CardFixture(new Layout { Rotation = rotation, Id = 4 });
        f.Object.LocalEuler = new Vector3(0, 0, startZ);
        f.Card.ToggleFace(true);
        // The flag changes with the request, while the picture follows later: after 0.38 seconds
        // the card has not begun to turn, and by 0.58 it is fully round.
        Assert.True(f.Card.IsFaceShowing);
        f.Host.RunFor(0.38);
        Assert.Equal(0f, f.Euler.Y, 3);
        f.Host.RunFor(0.2);
        Assert.Equal(180f, f.Euler.Y, 3);
        Assert.Equal(expectedZ, f.Euler.Z, 3);
    }

    [Fact]
    public void ACardWithoutASlotTurnsAtOnce()
    {
        var f = new CardFixture();
        f.Card.ToggleFace(true);
        f.Host.RunFor(0.11);
        Assert.Equal(180f, f.Euler.Y, 3);
    }

    [Fact]
    public void TurningToTheSideAlreadyShownRequestsNothing()
    {
        var f = new CardFixture(new Layout { Rotation = 10 });
        // A new card lies face down, so asking for that side again must add no tween. The same
        // holds for a second request to turn up while the first is still under way.
        f.Card.ToggleFace(false);
        Assert.Equal(0, f.Scene.Tweens.Count);
        f.Card.ToggleFace(true);
        var afterFirst = f.Scene.Tweens.Count;
        f.Card.ToggleFace(true);
        Assert.Equal(afterFirst, f.Scene.Tweens.Count);
        f.Host.RunFor(1);
        Assert.Equal(new Vector3(0, 180, -10), f.Euler);
    }

    [Fact]
    public void FaceDownReturnsToTheBackAndTheSlotTilt()
    {
        var f = new CardFixture(new Layout { Rotation = 12 });
        f.Card.ToggleFace(true);
        f.Host.RunFor(1);
        f.Card.ToggleFace(false);
        Assert.False(f.Card.IsFaceShowing);
        f.Host.RunFor(1);
        Assert.Equal(0f, f.Euler.Y, 3);
        Assert.Equal(12f, f.Euler.Z, 3);
    }

    [Fact]
    public void InitializeTakesTheSlotIdAndHidesTheBomb()
    {
        var f = new CardFixture(new Layout { Id = 9, Index = 2 });
        Assert.Equal(9f, f.Card.InitialId);
        Assert.Equal((9f, 2f), (f.Card.Id, f.Card.Index));
        Assert.False(f.Bomb.ActiveSelf);
        Assert.False(f.Card.IsBombVisible);
    }

    [Fact]
    public void ATapWithoutAManagerIsIgnored()
    {
        var f = new CardFixture();
        f.Host.Tap(f.Object);
        Assert.Null(f.Card.Manager);
    }

    [Fact]
    public void ATapReachesTheManagerWithTheTappedCard()
    {
        var manager = new RecordingManager();
        var f = new CardFixture(manager: manager);
        f.Host.Tap(f.Object);
        Assert.Same(f.Card, Assert.Single(manager.Checked));
    }

    /// <summary>
    /// References held by a card must point into its own copy, not into a shared template, or one
    /// card's bomb would change another's. That is why the text is looked up among the descendants
    /// of the card's own bomb.
    /// </summary>
    [Fact]
    public void CopiesHaveTheirOwnDecorationsAndCard()
    {
        var f = new CardFixture();
        var other = f.Scene.Instantiate(CardTemplate.Create(), f.Scene.World).GetComponent<CardBehaviour>()!;
        Assert.NotSame(f.Card.Bomb, other.Bomb);
        Assert.NotSame(f.Card.CardInfo, other.CardInfo);
        Assert.Contains(f.Card.BombText, f.Card.Bomb!.Descendants());
        Assert.Same(f.Card.Bomb.GetComponent<SoundSource>(), f.Card.BombAudioSource);
    }

    [Fact]
    public void DestroyAfterRemovesTheObjectLater()
    {
        var f = new CardFixture();
        var thing = f.Scene.World.AddChild("Thing");
        f.Card.StartCoroutine(f.Card.DestroyAfter(thing, 0.5f));
        f.Host.RunFor(0.45);
        Assert.True(Scene.Exists(thing));
        f.Host.RunFor(0.1);
        Assert.False(Scene.Exists(thing));
    }

    [Fact]
    public void OffScreenTheCardRisesPastTheTopAndIsRemoved()
    {
        var f = new CardFixture();
        f.Card.MoveOffScreenAndDestroy(0.5f);
        // The rise is over 2.1 seconds after the call, one unit above the camera's top edge. The
        // object still exists then and must be gone half a second later.
        f.Host.RunFor(0.5 + 1.6);
        Assert.Equal(f.Scene.Camera.Edges.Top + 1f, f.Object.Position.Y, 3);
        f.Host.RunFor(0.5);
        Assert.False(Scene.Exists(f.Object));
    }

    [Fact]
    public void TheChainGrowsFadesAndIsGone()
    {
        var f = new CardFixture();
        var chain = f.Scene.Instantiate(CardTemplate.CreateChain(), f.Scene.World);
        f.Card.Chain = chain;
        f.Card.ScaleUpChainAndDestroy(0.2f, 0.5f);
        // The two arguments add up to 0.7 seconds, and 0.01 more lets the last tween finish. The
        // chain is then invisible but still attached; it goes within the next tenth of a second.
        f.Host.RunFor(0.71);
        Assert.Equal(1.1f, chain.LocalScale.X, 4);
        Assert.Equal(1.1f, chain.LocalScale.Y, 4);
        Assert.Equal(1f, chain.LocalScale.Z, 4);
        Assert.Equal(0f, chain.Alpha);
        Assert.True(f.Card.HasChain);
        f.Host.RunFor(0.1);
        Assert.False(f.Card.HasChain);
    }

    /// <summary>
    /// Stands in for the level manager and only notes the cards passed to Check, so a tap can be
    /// tested without any game rules.
    /// </summary>
    private sealed class RecordingManager : ILevelManager
    {
        public List<CardBehaviour> Checked { get; } = new();
        public void Check(CardBehaviour selectedCard) => Checked.Add(selectedCard);
    }
}
