using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The objects of one of the game's scenes: a container under each of the engine scene's three
/// roots. A scene is built into them while they are inactive and shown by activating them;
/// replacing it removes the three containers and everything in them.
/// </summary>
public sealed class SceneRoots
{
    public SceneRoots(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Canvas = NewContainer(scene.Canvas, name, stretch: true);
        World = NewContainer(scene.World, name, stretch: false);
        Back = NewContainer(scene.BackCanvas, name, stretch: true);
    }

    public Scene Scene { get; }
    public string Name { get; }
    public SceneObject Canvas { get; }
    public SceneObject World { get; }
    public SceneObject Back { get; }

    public bool IsActive => Canvas.ActiveSelf;

    public bool Exists => !Canvas.IsDestroyed;

    public void Activate()
    {
        Back.SetActive(true);
        World.SetActive(true);
        Canvas.SetActive(true);
    }

    public void Destroy()
    {
        Scene.Destroy(Canvas);
        Scene.Destroy(World);
        Scene.Destroy(Back);
    }

    /// <summary>
    /// Moves whatever was added straight to the engine's roots since <paramref name="before"/> into
    /// this scene's containers, for builders that build into the roots themselves.
    /// </summary>
    public void Adopt(RootSnapshot before)
    {
        AdoptNew(Scene.Canvas, before.Canvas, Canvas);
        AdoptNew(Scene.World, before.World, World);
        AdoptNew(Scene.BackCanvas, before.Back, Back);
    }

    public RootSnapshot Snapshot() => new(Scene.Canvas.Children.ToHashSet(), Scene.World.Children.ToHashSet(), Scene.BackCanvas.Children.ToHashSet());

    private static void AdoptNew(SceneObject root, HashSet<SceneObject> before, SceneObject container)
    {
        foreach (var child in root.Children.ToArray())
            if (!before.Contains(child) && child != container) child.SetParent(container);
    }

    private static SceneObject NewContainer(SceneObject root, string name, bool stretch)
    {
        var container = new SceneObject(name);
        container.SetActive(false);
        if (stretch)
        {
            container.AnchorMin = Vector2.Zero;
            container.AnchorMax = Vector2.One;
        }
        root.Add(container);
        return container;
    }

    /// <summary>The children of the engine's roots at one moment.</summary>
    public sealed record RootSnapshot(HashSet<SceneObject> Canvas, HashSet<SceneObject> World, HashSet<SceneObject> Back);
}
