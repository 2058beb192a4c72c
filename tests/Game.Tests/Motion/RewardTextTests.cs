/*
 * Checks the short reward text that AnimationHelper copies from a template onto a canvas.
 * PunchFadeRewardText returns the copy, or null when the template or canvas is missing, and the
 * tests inspect that copy for its text, place and scale. MotionFixture supplies the headless scene
 * and its clock.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Motion;

public class RewardTextTests
{
    private static readonly Vector3 TemplatePlace = new(100, 200, 0);

    /// <summary>
    /// A zero in X or Y means no position was given: (3, 0) and (0, 4) leave the copy where the
    /// template was, and only (3, 4) moves it.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, false)]
    [InlineData(0f, 4f, false)]
    [InlineData(3f, 4f, true)]
    public void TheTextMovesToThePositionOnlyWhenBothXAndYAreSet(float x, float y, bool moved)
    {
        var f = new MotionFixture();
        var canvas = f.Scene.Canvas.AddChild("RewardCanvas");
        var template = new SceneObject("RewardText") { LocalPosition = TemplatePlace };
        var copy = AnimationHelper.PunchFadeRewardText(canvas, template, "+50", 1f, new Vector3(x, y, 0))!;
        Assert.Same(canvas, copy.Parent);
        Assert.Equal("+50", copy.Text);
        // A given position is applied in world space, whereas the fallback is the template's local
        // position under the canvas.
        if (moved) Assert.Equal(new Vector3(x, y, 0), copy.Position);
        else Assert.Equal(TemplatePlace, copy.LocalPosition);
    }

    [Fact]
    public void TheTextShrinksAwayAfterAShortPauseAndStays()
    {
        var f = new MotionFixture();
        var canvas = f.Scene.Canvas.AddChild("RewardCanvas");
        var copy = AnimationHelper.PunchFadeRewardText(canvas, new SceneObject("RewardText"), "Awesome", 0.5f)!;
        f.Host.RunFor(0.2);
        // The text is still full size at 0.2 s, and by 0.8 s in total the pause and the shrinking
        // are both over.
        Assert.Equal(Vector3.One, copy.LocalScale);
        f.Host.RunFor(0.6);
        Assert.Equal(new Vector3(0, 0, 1), copy.LocalScale);
        // Shrinking ends at zero width and height but does not destroy the copy, so it remains in
        // the scene.
        Assert.True(Scene.Exists(copy));
    }

    [Fact]
    public void NothingHappensWithoutTemplateOrCanvas()
    {
        var f = new MotionFixture();
        var canvas = f.Scene.Canvas.AddChild("RewardCanvas");
        Assert.Null(AnimationHelper.PunchFadeRewardText(canvas, null, "+1"));
        Assert.Null(AnimationHelper.PunchFadeRewardText(null, new SceneObject("RewardText"), "+1"));
        Assert.Empty(canvas.Children);
    }
}
