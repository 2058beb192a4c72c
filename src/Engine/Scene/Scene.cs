using System.Numerics;

namespace Ferrok.Engine;

/// <summary>
/// The scene: three trees (the world, a canvas over it, a canvas behind it), the loop that drives
/// their components, timed sequences and tweens, and the services they share.
/// </summary>
public sealed class Scene
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    private readonly List<Component> _components = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _snapshot = new();
    private readonly List<(SceneObject Obj, double At)> _delayedRemovals = new();

    public Scene(IClock clock, IRandom random, IAudioBackend? audio = null)
    {
        Clock = clock;
        Random = random;
        Audio = audio ?? new SilentAudio(clock);
        Tweens = new Tweener(clock);
        Coroutines = new CoroutineRunner(this);
        World = MakeRoot("World", Space.World);
        Canvas = MakeRoot("Canvas", Space.Canvas);
        BackCanvas = MakeRoot("BackCanvas", Space.BackCanvas);
        SetCanvasSize(ReferenceSize);
        Input = new InputRouter(this);
    }

    public IClock Clock { get; }
    public IRandom Random { get; }
    public IAudioBackend Audio { get; set; }
    public Tweener Tweens { get; }
    public CoroutineRunner Coroutines { get; }
    public InputRouter Input { get; }

    /// <summary>The dialogs that are up; the top one takes keys and taps before anything else.</summary>
    public DialogStack Dialogs { get; } = new();
    public Camera Camera { get; } = new();
    public SceneObject World { get; }
    public SceneObject Canvas { get; }
    public SceneObject BackCanvas { get; }

    /// <summary>Resource names to content files and pictures; set by whoever builds the scene.</summary>
    public Resources? Resources { get; set; }

    /// <summary>Size of the canvases in canvas units (the reference size stretched to the window's shape).</summary>
    public Vector2 CanvasSize => Canvas.Size;

    /// <summary>Errors in components, sequences, input, keys and tweens are thrown (tests) instead of logged (the game).</summary>
    public bool RethrowErrors
    {
        get => Errors.Rethrow;
        set => Errors.Rethrow = value;
    }

    /// <summary>Where everything caught on the way into the frame loop is logged and counted.</summary>
    public ErrorReporter Errors { get; } = new();

    /// <summary>Frames running in which a component's update may fail before it is switched off.</summary>
    public const int FailingFramesBeforeDisable = 5;

    /// <summary>The host's screen capture; null headless.</summary>
    public IScreenCapture? ScreenCapture { get; set; }

    /// <summary>The desktop's clipboard (the host's); a memory of the last text headless.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Set when the game asks to close the window (the host closes it after the frame).</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Keys pressed while no dialog is up reach these listeners, last added first; one that returns true takes the key.</summary>
    public List<Func<Key, bool>> KeyListeners { get; } = new();

    public void SetCanvasSize(Vector2 size)
    {
        Canvas.Size = size;
        BackCanvas.Size = size;
        Camera.Aspect = size.X / size.Y;
    }

    /// <summary>Fits the canvas to a window: the reference size scaled until it covers it in one direction.</summary>
    public float FitWindow(int pixelWidth, int pixelHeight)
    {
        var scale = Math.Min(pixelWidth / ReferenceSize.X, pixelHeight / ReferenceSize.Y);
        SetCanvasSize(new Vector2(pixelWidth / scale, pixelHeight / scale));
        return scale;
    }

    // ---- changes ----
    private long _objectChanges;

    /// <summary>
    /// Grows whenever something the renderer reads changes: an object's placement, look, text,
    /// activity or place in the tree, or the camera. A host draws a frame only when it moved since
    /// the frame it drew last; a frame that changed nothing need not be drawn again.
    /// </summary>
    public long Changes => _objectChanges + Camera.Version;

    internal void NoteChange() => _objectChanges++;

    // ---- one frame ----
    /// <summary>Advances the clock by one frame and runs it: starts, updates, sequences, tweens, removals.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        RunFrame();
    }

    private void RunFrame()
    {
        StartPending();
        _snapshot.Clear();
        _snapshot.AddRange(_components);
        foreach (var component in _snapshot)
        {
            if (!component.IsActiveAndEnabled) continue;
            if (!component.Started) { StartComponent(component); continue; }
            Update(component);
        }
        Coroutines.Tick();
        Tweens.Tick(Errors);
        RunDelayedRemovals();
        Input.Ring.Follow();
        _components.RemoveAll(c => c.Destroyed);
    }

    private void StartPending()
    {
        // Components that wait on an inactive object stay pending without being copied each frame.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var component = _pendingStart[i];
            if (component.Destroyed || component.Started) { _pendingStart.RemoveAt(i--); continue; }
            if (!component.IsActiveAndEnabled) continue;
            _pendingStart.RemoveAt(i--);
            StartComponent(component);
        }
    }

    private void StartComponent(Component component)
    {
        component.Started = true;
        Guard(component, "start", component.RaiseStart);
    }

    internal void Register(Component component)
    {
        if (_components.Contains(component)) return;
        _components.Add(component);
        _pendingStart.Add(component);
    }

    internal void ReportError(string where, Exception e) => Errors.Report(where, e);

    /// <summary>
    /// As <see cref="Guard"/> for the update, without a delegate per component and frame. A fault that
    /// repeats every frame is logged with its stack once; after a few frames running the component is
    /// switched off, so one broken piece cannot flood the log or slow every frame.
    /// </summary>
    private void Update(Component component)
    {
        try
        {
            component.RaiseUpdate();
            component.FailingFrames = 0;
        }
        catch (Exception e) when (!RethrowErrors)
        {
            var where = $"{component.GetType().Name}.update on '{component.Object.Name}'";
            component.FailingFrames++;
            Errors.Report(where, e, withStack: component.FailingFrames == 1);
            if (component.FailingFrames < FailingFramesBeforeDisable) return;
            Log.Error("{0} failed {1} frames running; the component is switched off", where, component.FailingFrames);
            component.FailingFrames = 0;
            Guard(component, "disable", () => component.Enabled = false);
        }
    }

    private void Guard(Component component, string what, Action action)
    {
        try { action(); }
        catch (Exception e) when (!RethrowErrors)
        {
            ReportError($"{component.GetType().Name}.{what} on '{component.Object.Name}'", e);
        }
    }

    // ---- objects ----
    public static bool Exists(SceneObject? obj) => obj != null && !obj.IsDestroyed;

    /// <summary>Removes the object and its subtree now; references to it count as none from then on.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (obj.Parent == null && (obj == World || obj == Canvas || obj == BackCanvas))
            throw new InvalidOperationException("the scene's roots cannot be removed");
        var wasActive = obj.ActiveInHierarchy;
        obj.RemoveFromParent();
        Tear(obj, wasActive);
    }

    /// <summary>Removes the object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(SceneObject? obj, float seconds)
    {
        if (obj == null) return;
        if (seconds <= 0) { Destroy(obj); return; }
        _delayedRemovals.Add((obj, Clock.Time + seconds));
    }

    public void Destroy(Component component)
    {
        if (component.Destroyed) return;
        if (component.Object.ActiveInHierarchy && component.Enabled) component.RaiseDisable();
        StopCoroutinesOf(component);
        component.Destroyed = true;
        component.Object.RemoveComponent(component);
        Guard(component, "destroy", component.RaiseDestroy);
    }

    private void Tear(SceneObject obj, bool wasActive)
    {
        foreach (var child in obj.Children.ToArray()) Tear(child, wasActive && child.ActiveSelf);
        foreach (var component in obj.Components.ToArray())
        {
            if (component.Destroyed) continue;
            if (wasActive && component.Enabled) Guard(component, "disable", component.RaiseDisable);
            StopCoroutinesOf(component);
            component.Destroyed = true;
            Guard(component, "destroy", component.RaiseDestroy);
        }
        obj.IsDestroyed = true;
        Tweens.Stop(obj);
    }

    private void RunDelayedRemovals()
    {
        if (_delayedRemovals.Count == 0) return;
        var now = Clock.Time;
        for (var i = _delayedRemovals.Count - 1; i >= 0; i--)
        {
            if (_delayedRemovals[i].At > now + 1e-9) continue;
            var obj = _delayedRemovals[i].Obj;
            _delayedRemovals.RemoveAt(i);
            Destroy(obj);
        }
    }

    /// <summary>
    /// Copies a template object with its subtree and components under <paramref name="parent"/>,
    /// keeping the template's local placement. Components are shallow copies; those that point
    /// into the template remap their references in <see cref="Component.OnCloned"/>.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject parent, bool active = true)
    {
        var map = new ReferenceMap();
        var copy = CopyTree(template, map);
        if (!active) copy.SetActive(false);
        foreach (var component in map.Copies) component.RaiseCloned(map);
        parent.Add(copy);
        foreach (var component in map.Copies)
        {
            component.RaiseAwake();
            if (component.IsActiveAndEnabled) component.RaiseEnable();
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, ReferenceMap map)
    {
        var copy = new SceneObject(source.Name)
        {
            LocalPosition = source.LocalPosition,
            LocalEuler = source.LocalEuler,
            LocalScale = source.LocalScale,
            AnchorMin = source.AnchorMin,
            AnchorMax = source.AnchorMax,
            Pivot = source.Pivot,
            Size = source.Size,
            Color = source.Color,
            Alpha = source.Alpha,
            Picture = source.Picture,
            RearPicture = source.RearPicture,
            Text = source.Text,
            FontSize = source.FontSize,
            Bold = source.Bold,
            Align = source.Align,
            Wrap = source.Wrap,
            Outline = source.Outline,
            ClipChildren = source.ClipChildren,
            TapTarget = source.TapTarget,
            TapSize = source.TapSize,
            SortOrder = source.SortOrder,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        map.Add(source, copy);
        foreach (var component in source.Components)
        {
            var cloned = component.CloneFor(copy);
            map.Add(component, cloned);
            copy.AddComponentSilently(cloned);
        }
        foreach (var child in source.Children) copy.Add(CopyTree(child, map));
        return copy;
    }

    /// <summary>The first component of this type anywhere in the scene.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.Destroyed) return match;
        return null;
    }

    public IEnumerable<T> FindComponents<T>() where T : class
    {
        foreach (var component in _components.ToArray())
            if (component is T match && !component.Destroyed) yield return match;
    }

    /// <summary>Finds an object by a slash-separated path from one of the roots, e.g. "Canvas/Menu/Play".</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        var root = rootName switch { "World" => World, "Canvas" => Canvas, "BackCanvas" => BackCanvas, _ => null };
        if (root == null) return null;
        return slash < 0 ? root : root.Find(path[(slash + 1)..]);
    }

    internal void StopCoroutinesOf(Component component) => Coroutines.StopAll(c => c.Owner == component);

    internal void StopCoroutinesOf(SceneObject obj) => Coroutines.StopAll(c => c.Owner.Object == obj);

    /// <summary>Hands a pressed key to the top dialog, or when none is up to the listeners, newest first. A listener that fails took the key.</summary>
    public bool PressKey(Key key)
    {
        if (Dialogs.PressKey(key)) return true;
        for (var i = KeyListeners.Count - 1; i >= 0; i--)
        {
            if (i >= KeyListeners.Count) continue;
            try
            {
                if (KeyListeners[i](key)) return true;
            }
            catch (Exception e) when (!RethrowErrors)
            {
                Errors.Report($"key listener for {key}", e);
                return true;
            }
        }
        return false;
    }

    private SceneObject MakeRoot(string name, Space space)
    {
        var root = new SceneObject(name) { RootSpace = space, Scene = this, Pivot = Vector2.Zero };
        return root;
    }
}
