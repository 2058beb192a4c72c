/*
 * Checks the geometry of canvas and world objects: anchors, pivots, stretching, parent transforms,
 * window fitting and the camera's mapping between world and canvas. The expected numbers rest on a
 * canvas of 1920 by 1080 with its origin at the lower left and y pointing up. Near compares points
 * within a tolerance, and Corner exposes the effect of the pivot, which an object's position alone
 * does not show.
 */
using System.Numerics;

namespace Ferrok.Engine.Tests;

public sealed class LayoutTests
{
    private const float Tolerance = 1e-3f;
    private readonly TestStage _stage = new();

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - Tolerance, expected.X + Tolerance);
        Assert.InRange(actual.Y, expected.Y - Tolerance, expected.Y + Tolerance);
    }

    /// <summary>
    /// Takes the lower left of the object's local rectangle through its world matrix, so pivot,
    /// size and parent transforms all count in the result.
    /// </summary>
    private static Vector2 Corner(SceneObject obj)
    {
        var (min, _) = obj.LocalRect;
        var p = Vector3.Transform(new Vector3(min, 0), obj.WorldMatrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Position is canvas size times anchor plus offset; the corner then lies size times pivot
    /// below and left of it. In the second row, 1920 - 10 = 1910 and 1910 - 200 = 1710 across, 1080
    /// - 10 = 1070 and 1070 - 100 = 970 up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 100f, 50f, 100f, 50f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, -10f, -10f, 1910f, 1070f, 1710f, 970f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 960f, 540f, 860f, 490f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0f, -20f, 960f, 1060f, 860f, 960f)]
    [InlineData(1f, 0f, 0f, 0f, -300f, 40f, 1620f, 40f, 1620f, 40f)]
    public void An_anchored_box_sits_at_its_anchor_plus_its_position(
        float anchorX, float anchorY, float pivotX, float pivotY, float x, float y,
        float expectedX, float expectedY, float cornerX, float cornerY)
    {
        var box = _stage.Scene.Canvas.AddChild("box");
        box.AnchorMin = box.AnchorMax = new Vector2(anchorX, anchorY);
        box.Pivot = new Vector2(pivotX, pivotY);
        box.LocalPosition = new Vector3(x, y, 0);
        box.Size = new Vector2(200, 100);

        Near(new Vector2(expectedX, expectedY), new Vector2(box.Position.X, box.Position.Y));
        Near(new Vector2(cornerX, cornerY), Corner(box));
    }

    [Fact]
    public void A_stretched_child_covers_its_parent_less_its_inset()
    {
        var panel = _stage.Box("panel", new Vector2(960, 540), new Vector2(400, 300));
        var inner = _stage.Cover("inner", panel);
        // On a stretched axis, Size is added to the span between the anchors, so -40 turns 400 by
        // 300 into 360 by 260, an inset of 20 on each side.
        inner.Size = new Vector2(-40, -40);
        var strip = panel.AddChild("strip");
        // The strip stretches across but has both y anchors on the top edge, so its height is
        // plain Size.Y. With the pivot at its top it hangs from y = 690 down to 630.
        strip.AnchorMin = new Vector2(0, 1);
        strip.AnchorMax = new Vector2(1, 1);
        strip.Pivot = new Vector2(0.5f, 1);
        strip.Size = new Vector2(0, 60);

        Near(new Vector2(360, 260), inner.RectSize);
        Near(new Vector2(780, 410), Corner(inner));
        Near(new Vector2(960, 540), new Vector2(inner.Position.X, inner.Position.Y));
        Near(new Vector2(400, 60), strip.RectSize);
        Near(new Vector2(760, 630), Corner(strip));
    }

    public static TheoryData<string> Spaces => new() { "canvas", "world" };

    /// <summary>
    /// Uneven scale combined with a turn means the setter has to invert the parent's transform in
    /// the right order; undoing scale or rotation alone would not read back the same point.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spaces))]
    public void Position_set_under_a_moved_scaled_turned_parent_reads_back(string space)
    {
        var root = space == "canvas" ? _stage.Scene.Canvas : _stage.Scene.World;
        var parent = root.AddChild("parent");
        parent.LocalPosition = new Vector3(300, 200, 1);
        parent.LocalScale = new Vector3(2, 0.5f, 1);
        parent.LocalEuler = new Vector3(0, 0, 30);
        parent.Size = new Vector2(100, 80);
        var child = parent.AddChild("child");
        child.AnchorMin = child.AnchorMax = new Vector2(1, 0);

        child.Position = new Vector3(500, 600, 3);

        var p = child.Position;
        Near(new Vector2(500, 600), new Vector2(p.X, p.Y));
        Assert.InRange(p.Z, 3 - Tolerance, 3 + Tolerance);
    }

    [Fact]
    public void Reparenting_can_keep_the_place_on_screen()
    {
        var card = _stage.WorldObject("card", new Vector3(1, 2, 0));
        var pile = _stage.WorldObject("pile", new Vector3(-3, 1, 0));
        pile.LocalScale = new Vector3(0.5f, 0.5f, 1);

        card.SetParent(pile, keepWorldPosition: true);

        Near(new Vector2(1, 2), new Vector2(card.Position.X, card.Position.Y));
        // The local position is the distance to the pile divided by its scale: (1 + 3) / 0.5 = 8
        // and (2 - 1) / 0.5 = 2.
        Near(new Vector2(8, 2), new Vector2(card.LocalPosition.X, card.LocalPosition.Y));
    }

    /// <summary>
    /// The smaller of width / 1920 and height / 1080 sets the scale, and the other direction grows.
    /// For 1280 by 1024 the scale is 2/3, which gives 1920 by 1536.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920f, 1080f)]
    [InlineData(1280, 1024, 1920f, 1536f)]
    [InlineData(2560, 1080, 2560f, 1080f)]
    [InlineData(1920, 1080, 1920f, 1080f)]
    public void The_canvas_keeps_its_reference_size_in_the_tighter_direction(int width, int height, float canvasX, float canvasY)
    {
        _stage.Scene.FitWindow(width, height);

        Near(new Vector2(canvasX, canvasY), _stage.Scene.CanvasSize);
        Assert.Equal(canvasX / canvasY, _stage.Scene.Camera.Aspect, 1e-4f);
    }

    [Fact]
    public void The_camera_edges_follow_its_half_height_and_the_window_shape()
    {
        var camera = _stage.Scene.Camera;
        camera.Position = new Vector2(1, 0);

        var (left, right, bottom, top) = camera.Edges;

        Assert.Equal(-5f, bottom);
        Assert.Equal(5f, top);
        // Half the width is half the height times the aspect, 5 * 16 / 9 or about 8.89, measured
        // from the camera's x of 1. The edges fall near -7.89 and 9.89.
        Assert.Equal(1 - 5 * 16f / 9, left, 1e-4f);
        Assert.Equal(1 + 5 * 16f / 9, right, 1e-4f);
        Near(Vector2.Zero, camera.WorldToCanvas(new Vector3(left, bottom, 0), _stage.Scene.CanvasSize));
        Near(new Vector2(1920, 1080), camera.WorldToCanvas(new Vector3(right, top, 0), _stage.Scene.CanvasSize));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3.5f, -4.9f)]
    [InlineData(-8f, 2f)]
    public void World_to_canvas_and_back_round_trips(float x, float y)
    {
        var camera = _stage.Scene.Camera;
        camera.Position = new Vector2(0.5f, -1);
        var size = _stage.Scene.CanvasSize;

        // Canvas points carry no depth, so the caller supplies the z of the result: -2 comes back
        // although the point started at 0.
        var back = camera.CanvasToWorld(camera.WorldToCanvas(new Vector3(x, y, 0), size), size, -2);

        Near(new Vector2(x, y), new Vector2(back.X, back.Y));
        Assert.Equal(-2f, back.Z);
    }
}
