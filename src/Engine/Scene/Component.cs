using System.Collections;

namespace Ferrok.Engine;

/// <summary>
/// Behaviour attached to a scene object. The loop calls <see cref="Start"/> once before the first
/// <see cref="Update"/>; <see cref="OnEnable"/>/<see cref="OnDisable"/> follow the object's activity.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _awake;

    public SceneObject Object { get; internal set; } = null!;

    public Scene Scene => Object.Scene ?? throw new InvalidOperationException($"{GetType().Name} on '{Object.Name}' is not in a scene");

    internal bool Started { get; set; }
    internal bool Destroyed { get; set; }

    /// <summary>Frames running in which the update threw.</summary>
    internal int FailingFrames { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Object == null || !Object.ActiveInHierarchy) return;
            if (value) RaiseEnable();
            else RaiseDisable();
        }
    }

    /// <summary>Active and enabled: the loop updates it.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && Object != null && Object.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called on the copy after <see cref="Scene.Instantiate"/>; remap references into the copied tree.</summary>
    protected virtual void OnCloned(ReferenceMap map) { }

    internal Component CloneFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.Object = null!;
        copy.Started = false;
        copy.Destroyed = false;
        copy._awake = false;
        copy.FailingFrames = 0;
        return copy;
    }

    /// <summary>Awake has run; until then the component hears nothing of its object's activity.</summary>
    internal bool IsAwake => _awake;

    internal void RaiseAwake()
    {
        if (_awake) return;
        _awake = true;
        Awake();
    }

    internal void RaiseEnable() => OnEnable();

    internal void RaiseStart() => Start();

    internal void RaiseUpdate() => Update();

    internal void RaiseDestroy() => OnDestroy();

    internal void RaiseCloned(ReferenceMap map) => OnCloned(map);

    internal void RaiseDisable()
    {
        Object.Scene?.StopCoroutinesOf(this);
        OnDisable();
    }

    // ---- timed sequences ----
    public Coroutine StartCoroutine(IEnumerator routine) => Scene.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => Object.Scene?.StopCoroutinesOf(this);

    // ---- conveniences the game code uses everywhere ----
    public IClock Clock => Scene.Clock;
    public IRandom Random => Scene.Random;
    public Tweener Tweens => Scene.Tweens;

    public static bool Exists(SceneObject? obj) => obj != null && !obj.IsDestroyed;

    public static bool Exists(Component? component) => component != null && !component.Destroyed && Exists(component.Object);
}
