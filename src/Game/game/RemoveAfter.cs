using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Removes its object a while after it appears (floating texts that only shrink away).</summary>
public sealed class RemoveAfter : Component
{
    public float Seconds { get; set; } = 1.5f;

    protected override void Start() => Scene.Destroy(Object, Seconds);
}
