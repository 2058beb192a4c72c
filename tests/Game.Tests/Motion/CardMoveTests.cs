/*
 * Checks the card and button animations of AnimationHelper on a headless scene, part-way through
 * and at rest. Each test builds its own MotionFixture, places an object, starts one animation and
 * then advances simulated time with RunFor, so the results do not depend on real time. Early
 * checks show which axis moves first, and late ones show where the object ends.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Motion;

public class CardMoveTests
{
    /// <summary>
    /// Each coordinate is nonzero and different, so a card starting at the origin has to move on
    /// every axis and a mixed-up axis shows.
    /// </summary>
    private static readonly Vector3 Target = new(2f, 1f, -3f);

    [Fact]
    public void ATableauMoveTakesItsDepthFirst()
    {
        var f = new MotionFixture();
        var card = f.MakeCard(CardStateType.Tableau, Vector3.Zero);
        AnimationHelper.MoveTableau(card, Target, 20f, false);
        f.Host.RunFor(0.1);
        Assert.Equal(Target.Z, card.Object.Position.Z, 4);
        // After 0.1 s Z is already at -3, while X has covered at most 0.2 of its 2 units.
        Assert.InRange(MathF.Abs(card.Object.Position.X), 0f, 0.2f);
        f.Host.RunFor(0.5);
        Assert.Equal(Target, card.Object.Position);
        Assert.Equal(20f, card.Object.LocalEuler.Z, 3);
    }

    [Fact]
    public void AnUndoMoveHasNoDepthStep()
    {
        var f = new MotionFixture();
        var card = f.MakeCard(CardStateType.Discard, Vector3.Zero);
        AnimationHelper.MoveTableau(card, Target, -20f, true);
        f.Host.RunFor(0.1);
        // A move with the depth step would stand at -3 by now; with the undo flag set, Z is still
        // within half a unit of its start.
        Assert.InRange(card.Object.Position.Z, -0.5f, 0.5f);
        f.Host.RunFor(0.5);
        Assert.Equal(Target, card.Object.Position);
        Assert.Equal(-20f, card.Object.LocalEuler.Z, 3);
    }

    [Fact]
    public void ATableauMoveTakesTheGivenTime()
    {
        var f = new MotionFixture();
        var card = f.MakeCard(CardStateType.Tableau, Vector3.Zero);
        AnimationHelper.MoveTableau(card.Object, Target, 0f, false, 1.5f);
        f.Host.RunFor(1.2);
        // 1.2 s is short of the 1.5 s passed in; the next run brings the total to 1.55 s, just
        // past it.
        Assert.NotEqual(Target, card.Object.Position);
        f.Host.RunFor(0.35);
        Assert.Equal(Target, card.Object.Position);
    }

    [Theory]
    [InlineData(180f)]
    [InlineData(360f)]
    public void ADrawMoveLandsAndTurnsAboutY(float yAngle)
    {
        var f = new MotionFixture();
        var card = f.MakeCard(CardStateType.Draw, new Vector3(-4, -2, -1));
        // The 360 case starts from 180, so both cases are a half turn.
        if (yAngle > 180) card.Object.LocalEuler = new Vector3(0, 180, 0);
        AnimationHelper.MoveDraw(card, Target, yAngle);
        f.Host.RunFor(0.1);
        Assert.Equal(Target.Z, card.Object.Position.Z, 4);
        f.Host.RunFor(0.5);
        Assert.Equal(Target, card.Object.Position);
        Assert.Equal(yAngle, card.Object.LocalEuler.Y, 3);
    }

    [Fact]
    public void TheDeckShiftMovesOnlyDrawCards()
    {
        var f = new MotionFixture();
        var draw = f.MakeCard(CardStateType.Draw, new Vector3(1, 0, 0));
        var tableau = f.MakeCard(CardStateType.Tableau, new Vector3(2, 0, 0));
        var discard = f.MakeCard(CardStateType.Discard, new Vector3(3, 0, 0));
        var plain = f.Scene.World.AddChild("Plain");
        // The plain object has no card and the last entry is null; the shift must pass over both
        // without throwing.
        AnimationHelper.MoveDeck(new[] { draw.Object, tableau.Object, discard.Object, plain, null }, new Vector3(0.04f, 0, 0));
        f.Host.RunFor(1.05);
        Assert.Equal(1.04f, draw.Object.Position.X, 4);
        Assert.Equal(2f, tableau.Object.Position.X);
        Assert.Equal(3f, discard.Object.Position.X);
        Assert.Equal(Vector3.Zero, plain.Position);
    }

    [Fact]
    public void APunchSwellsAndSettlesBack()
    {
        var f = new MotionFixture();
        var card = f.MakeCard(CardStateType.Tableau, Vector3.Zero);
        AnimationHelper.PunchScale(card.Object);
        f.Host.RunFor(0.2);
        Assert.True(card.Object.LocalScale.X > 1.01f);
        f.Host.RunFor(1.1);
        // The scale must return to exactly one, or repeated punches would leave the card a little
        // larger or smaller.
        Assert.Equal(Vector3.One, card.Object.LocalScale);
        AnimationHelper.PunchScale(null);
    }

    [Fact]
    public void TheSpinningFallEndsWhollyBelowTheBottomEdge()
    {
        var f = new MotionFixture();
        var card = f.MakeCard(CardStateType.Discard, new Vector3(1, 2, -1));
        AnimationHelper.MoveRotateCardOffScreen(card);
        f.Host.RunFor(2.55);
        // X and Z stay as they were; Y ends one full card height under the camera's bottom edge.
        Assert.Equal(new Vector3(1, f.Scene.Camera.Edges.Bottom - CardTemplate.CardSize.Y, -1), card.Object.Position);
    }

    [Theory]
    [InlineData(-75f)]
    [InlineData(-300f)]
    [InlineData(-40f)]
    public void ABottomButtonSlidesOnlyVertically(float y)
    {
        // The button starts at Y -300, so the three cases cover two upward slides and one that is
        // already at its end.
        var f = new MotionFixture();
        var button = f.Scene.Canvas.AddChild("Button");
        button.LocalPosition = new Vector3(120, -300, 0);
        AnimationHelper.MoveBottomButton(button, y);
        f.Host.RunFor(0.21);
        Assert.Equal(new Vector3(120, y, 0), button.LocalPosition);
    }
}
