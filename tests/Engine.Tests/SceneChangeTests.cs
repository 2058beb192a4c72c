/*
 * Checks Scene.Changes from two sides. The table applies one change to a prepared scene and states
 * whether the count must move, with cases that set a value to what it already is or touch
 * something that is not drawn. The tween test then follows the count step by step while a move
 * runs and after it has ended.
 */
using System.Numerics;

namespace Ferrok.Engine.Tests;

/// <summary>The scene's change count: what a host reads to decide whether a frame must be drawn again.</summary>
public sealed class SceneChangeTests
{
    public static TheoryData<string, Action<SceneObject, Scene>, bool> Cases() => new()
    {
        { "moved", (o, _) => o.LocalPosition = new Vector3(1, 2, 0), true },
        { "put where it stands", (o, _) => o.LocalPosition = o.LocalPosition, false },
        { "turned", (o, _) => o.LocalEuler = new Vector3(0, 0, 5), true },
        { "scaled", (o, _) => o.LocalScale = new Vector3(2, 2, 1), true },
        { "faded", (o, _) => o.Alpha = 0.5f, true },
        { "recoloured", (o, _) => o.Color = new Rgba(1, 0, 0), true },
        { "new picture", (o, _) => o.Picture = "Other", true },
        { "same text set again", (o, _) => o.Text = "12", false },
        { "new text", (o, _) => o.Text = "11", true },
        { "hidden", (o, _) => o.SetActive(false), true },
        { "renamed", (o, _) => o.Name = "other", false },
        { "tap area", (o, _) => o.TapTarget = true, false },
        { "removed", (o, s) => s.Destroy(o), true },
        { "child added", (o, _) => o.AddChild("child"), true },
        { "put on top of its siblings", (o, _) => o.SetAsLastSibling(), true },
        { "already on top", (o, s) => s.Canvas.Children[^1].SetAsLastSibling(), false },
        { "camera moved", (_, s) => s.Camera.Position = new Vector2(1, 0), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_change_the_renderer_would_show_counts_and_nothing_else_does(string what, Action<SceneObject, Scene> change, bool counts)
    {
        var stage = new TestStage();
        var obj = stage.Box("box", Vector2.Zero, Vector2.One);
        // Gives the text cases their starting point: setting "12" again must not count, setting
        // "11" must.
        obj.Text = "12";
        // A later sibling, so that bringing the first box to the top really changes the order.
        stage.Box("last", Vector2.Zero, Vector2.One);
        // Lets the scene settle after the setup, so that the count read next is moved only by the
        // change under test.
        stage.Host.Step();
        var before = stage.Scene.Changes;

        change(obj, stage.Scene);

        // Holds when the expectation and the outcome agree, either way; the case's name is the
        // failure message.
        Assert.True(counts == (stage.Scene.Changes != before), what);
    }

    [Fact]
    public void A_running_tween_changes_the_scene_every_step_and_a_finished_one_does_not()
    {
        var stage = new TestStage();
        var card = stage.WorldObject("card");
        stage.Tweens.MoveTo(card, new Vector3(10, 0, 0), 0.5f);
        // All 25 steps must fall inside the 0.5 s tween, which holds while a step is shorter than
        // 0.02 s.
        for (var i = 0; i < 25; i++)
        {
            var before = stage.Scene.Changes;
            stage.Host.Step();
            Assert.NotEqual(before, stage.Scene.Changes);
        }
        // Carries the tween past its end, so its last change is already in the count that must
        // then stand still.
        stage.Host.RunFor(0.2);
        var after = stage.Scene.Changes;
        stage.Host.RunFor(1);
        Assert.Equal(after, stage.Scene.Changes);
    }
}
