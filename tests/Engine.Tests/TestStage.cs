using System.Numerics;

namespace Ferrok.Engine.Tests;

/// <summary>A headless host with helpers that build the few objects a test needs.</summary>
public sealed class TestStage
{
    public TestStage(int seed = 1) => Host = new HeadlessHost(seed);

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public ManualClock Clock => Host.Clock;
    public Tweener Tweens => Scene.Tweens;

    public SceneObject WorldObject(string name, Vector3 position = default, SceneObject? parent = null)
    {
        var obj = (parent ?? Scene.World).AddChild(name);
        obj.LocalPosition = position;
        obj.Size = Vector2.One;
        return obj;
    }

    /// <summary>A canvas rectangle centred on <paramref name="centre"/> (canvas units) under the canvas root.</summary>
    public SceneObject Box(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var obj = (parent ?? Scene.Canvas).AddChild(name);
        obj.AnchorMin = obj.AnchorMax = Vector2.Zero;
        obj.LocalPosition = new Vector3(centre, 0);
        obj.Size = size;
        return obj;
    }

    /// <summary>A rectangle stretched over its whole parent.</summary>
    public SceneObject Cover(string name, SceneObject? parent = null)
    {
        var obj = (parent ?? Scene.Canvas).AddChild(name);
        obj.AnchorMin = Vector2.Zero;
        obj.AnchorMax = Vector2.One;
        obj.TapTarget = true;
        return obj;
    }

    /// <summary>A tap area that counts its taps.</summary>
    public Counter Tappable(SceneObject obj)
    {
        var counter = new Counter();
        obj.AddComponent<TapArea>().Tapped = counter.Hit;
        return counter;
    }

    /// <summary>Steps frames until the sequence ends; the frame it ended on.</summary>
    public long RunUntilDone(Coroutine coroutine, double limitSeconds = 10)
    {
        Assert.True(Host.RunUntil(() => coroutine.IsDone, limitSeconds), "the sequence did not end in time");
        return Clock.FrameCount;
    }
}
