/*
 * Checks matrices, sizes and draw order that are worked out from the top of the tree downwards
 * against what the objects report for themselves. The two walk tests build a small tree, multiply
 * LocalMatrixWithin results together by hand and compare the product with WorldMatrix, once under
 * the canvas, where anchors count, and once under the world, where they must not. The last test
 * covers the order of siblings in DrawOrder.Sorted. xUnit builds the class anew for each case, so
 * no tree is shared between them.
 */
using System.Numerics;

namespace Ferrok.Engine.Tests;

/// <summary>
/// A walk down the tree (the renderer's) works each object's matrix and size out from its parent's;
/// it must land every object where the object's own properties put it.
/// </summary>
public sealed class TreeWalkTests
{
    private readonly TestStage _stage = new();

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(0f, 1f, 1f, 1f, 0f, 1f)]
    [InlineData(0.2f, 0.3f, 0.2f, 0.3f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0.25f, 0.75f)]
    public void A_walk_down_the_canvas_finds_each_objects_own_matrix_and_size(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY)
    {
        var panel = _stage.Box("panel", new Vector2(700, 400), new Vector2(500, 300));
        panel.Pivot = new Vector2(0.3f, 0.6f);
        panel.LocalEuler = new Vector3(0, 0, 12);
        var middle = panel.AddChild("middle");
        middle.AnchorMin = new Vector2(minX, minY);
        middle.AnchorMax = new Vector2(maxX, maxY);
        middle.Pivot = new Vector2(pivotX, pivotY);
        middle.Size = new Vector2(-40, 60);
        middle.LocalPosition = new Vector3(15, -25, 0);
        var leaf = middle.AddChild("leaf");
        leaf.AnchorMin = new Vector2(0.5f, 0);
        leaf.AnchorMax = new Vector2(1, 1);
        leaf.Pivot = new Vector2(pivotY, pivotX);
        leaf.Size = new Vector2(10, -20);
        leaf.LocalScale = new Vector3(1.5f, 0.5f, 1);

        var world = _stage.Scene.Canvas.LocalMatrix;
        var size = _stage.Scene.Canvas.RectSize;
        foreach (var obj in new[] { panel, middle, leaf })
        {
            // The local matrix stands on the left of the product, and size must still be the
            // parent's here; swapping this line with the next would feed the object's own size
            // into its matrix.
            world = obj.LocalMatrixWithin(Space.Canvas, size) * world;
            size = obj.RectSizeWithin(Space.Canvas, size);
            // Sizes must match exactly, while matrices get a small margin because their chained
            // products round differently.
            Assert.Equal(obj.RectSize, size);
            AssertNear(obj.WorldMatrix, world);
        }
    }

    [Fact]
    public void A_walk_down_the_world_ignores_anchors()
    {
        var parent = _stage.WorldObject("parent", new Vector3(2, 1, 5));
        parent.Size = new Vector2(4, 3);
        var child = _stage.WorldObject("child", new Vector3(1, 1, -1), parent);
        // These anchors would stretch the child on a canvas; in the world its size must stay 1 by
        // 1 although the parent is 4 by 3.
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;

        var world = child.LocalMatrixWithin(Space.World, parent.RectSize) * parent.LocalMatrixWithin(Space.World, default) * _stage.Scene.World.LocalMatrix;

        AssertNear(child.WorldMatrix, world);
        Assert.Equal(child.Size, child.RectSizeWithin(Space.World, parent.RectSize));
    }

    /// <summary>
    /// Lower sort orders come first and ties keep child order: { 1, 0, 1, 0 } gives c1, c3, then
    /// c0, c2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 2, 0, 1 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 1, 0, 1, 0 }, new[] { 1, 3, 0, 2 })]
    [InlineData(new[] { -1, 0, -1 }, new[] { 0, 2, 1 })]
    public void Sorting_into_a_buffer_gives_the_draw_order(int[] sortOrders, int[] expected)
    {
        var parent = _stage.Scene.Canvas.AddChild("parent");
        for (var i = 0; i < sortOrders.Length; i++) parent.AddChild($"c{i}").SortOrder = sortOrders[i];
        // The buffer starts with an unrelated object, so the test fails if old contents survive
        // the sort.
        var buffer = new List<SceneObject> { _stage.Scene.Canvas };

        var sorted = DrawOrder.Sorted(parent.Children, buffer);

        Assert.Equal(expected.Select(i => $"c{i}"), sorted.Select(c => c.Name));
        Assert.Equal(DrawOrder.Sorted(parent.Children).Select(c => c.Name), sorted.Select(c => c.Name));
    }

    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                Assert.InRange(actual[r, c], expected[r, c] - 1e-3f, expected[r, c] + 1e-3f);
    }
}
