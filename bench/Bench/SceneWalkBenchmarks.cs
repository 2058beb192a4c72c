using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ferrok.Engine;
using Ferrok.LevelRunner;

namespace Ferrok.Bench;

/// <summary>
/// The scene walk the desktop renderer makes each frame over the dealt board of level 20 (the game's
/// world and both canvases): every drawn object's matrix to its space, its size and its opacity.
/// <see cref="ByAncestors"/> asks each object for them (each works them out through its ancestors);
/// <see cref="DownTheTree"/> carries them down from the parent, as the renderer does. The draw
/// submission itself needs a window and a graphics driver and is not part of this figure.
/// </summary>
[MemoryDiagnoser]
public class SceneWalkBenchmarks
{
    private RunnerProfile _profile = null!;
    private Scene _scene = null!;
    private readonly List<List<SceneObject>> _buffers = new();

    [GlobalSetup]
    public void Setup()
    {
        _profile = new RunnerProfile();
        var game = new HeadlessGame(_profile, 20, 1);
        game.Deal();
        _scene = game.Scene;
    }

    [GlobalCleanup]
    public void Cleanup() => _profile.Dispose();

    [Benchmark(Baseline = true)]
    public float ByAncestors() => Ancestors(_scene.World) + Ancestors(_scene.BackCanvas) + Ancestors(_scene.Canvas);

    [Benchmark]
    public float DownTheTree() =>
        Down(_scene.World, _scene.World.LocalMatrix, Space.World, _scene.World.RectSize, 1, 0)
        + Down(_scene.BackCanvas, _scene.BackCanvas.LocalMatrix, Space.Canvas, _scene.BackCanvas.RectSize, 1, 0)
        + Down(_scene.Canvas, _scene.Canvas.LocalMatrix, Space.Canvas, _scene.Canvas.RectSize, 1, 0);

    private float Ancestors(SceneObject node)
    {
        var sum = 0f;
        foreach (var child in DrawOrder.Sorted(node.Children))
        {
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            sum += child.WorldMatrix.M41 + child.LocalRect.Size.X + child.EffectiveAlpha;
            sum += Ancestors(child);
        }
        return sum;
    }

    private float Down(SceneObject node, in Matrix4x4 world, Space space, Vector2 size, float alpha, int depth)
    {
        var sum = 0f;
        while (_buffers.Count <= depth) _buffers.Add(new List<SceneObject>());
        var children = DrawOrder.Sorted(node.Children, _buffers[depth]);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var childWorld = child.LocalMatrixWithin(space, size) * world;
            var childSize = child.RectSizeWithin(space, size);
            var childAlpha = alpha * child.Alpha;
            sum += childWorld.M41 + childSize.X + childAlpha * child.Color.A;
            sum += Down(child, childWorld, space, childSize, childAlpha, depth + 1);
        }
        return sum;
    }
}
