namespace Ferrok.Engine;

/// <summary>Originals to copies after an object tree was copied, so components can point into their own copy.</summary>
public sealed class ReferenceMap
{
    private readonly Dictionary<SceneObject, SceneObject> _objects = new();
    private readonly Dictionary<Component, Component> _components = new();

    internal void Add(SceneObject original, SceneObject copy) => _objects[original] = copy;

    internal void Add(Component original, Component copy)
    {
        _components[original] = copy;
        Copies.Add(copy);
    }

    internal List<Component> Copies { get; } = new();

    /// <summary>The copy of <paramref name="original"/> when it was inside the copied tree, else the original.</summary>
    public SceneObject? Get(SceneObject? original) =>
        original != null && _objects.TryGetValue(original, out var copy) ? copy : original;

    public T? Get<T>(T? original) where T : Component =>
        original != null && _components.TryGetValue(original, out var copy) ? (T)copy : original;
}
