using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Timed removal of its object: at start when <see cref="destroyOnStart"/>, or on demand.</summary>
public sealed class Destroy : Component
{
    public float lifetime { get; set; }
    public bool destroyOnStart { get; set; }

    protected override void Start()
    {
        if (destroyOnStart) destroy();
    }

    public void destroy() => Scene.Destroy(Object, lifetime);
}
