using System.Numerics;
using System.Runtime.InteropServices;

namespace Ferrok.Engine;

/// <summary>
/// A node of the scene tree: a transform, an optional picture or text, and components.
/// World objects are placed by <see cref="LocalPosition"/> alone; canvas objects are placed
/// like anchored rectangles: the pivot sits at the anchor point of the parent's rectangle
/// plus <see cref="LocalPosition"/> (the anchored position).
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    // What the renderer reads: setting any of them to another value counts as a change of the scene.
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _size;
    private Rgba _color = Rgba.White;
    private float _alpha = 1f;
    private string? _picture;
    private string? _rearPicture;
    private string? _text;
    private float _fontSize = 32f;
    private bool _bold;
    private TextAlign _align = TextAlign.Center;
    private bool _wrap;
    private Rgba? _outline;
    private bool _clipChildren;
    private int _sortOrder;

    // The last local matrix and the placement it was made from.
    private Matrix4x4 _cachedLocal;
    private Vector3 _cachedPlaced;
    private Vector3 _cachedEuler;
    private Vector3 _cachedScale;
    private bool _localCached;

    // The last matrix inverted for this object and its inverse.
    private Matrix4x4 _invertedWorld;
    private Matrix4x4 _cachedInverse;
    private bool _invertible;
    private bool _inverseCached;

    public SceneObject(string name) => Name = name;

    // A value set again unchanged is no change: components that write their state each frame leave a still screen still.
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Scene?.NoteChange();
    }

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public Scene? Scene { get; internal set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }

    /// <summary>The space of the tree this object belongs to (its root's).</summary>
    public Space Space => Root.RootSpace;

    internal Space RootSpace { get; set; } = Space.World;

    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node.Parent != null) node = node.Parent;
            return node;
        }
    }

    // ---- transform ----
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Set(ref _localPosition, value);
    }

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEuler
    {
        get => _localEuler;
        set => Set(ref _localEuler, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Set(ref _localScale, value);
    }

    // ---- rectangle (canvas) and quad size (both spaces) ----
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Size of the quad; on the canvas, added to the anchors' span when they differ.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    // ---- look ----
    public Rgba Color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    /// <summary>Own opacity, multiplied down the tree (fading a dialog fades its contents).</summary>
    public float Alpha
    {
        get => _alpha;
        set => Set(ref _alpha, value);
    }

    /// <summary>Picture seen from the front (y angle near 0).</summary>
    public string? Picture
    {
        get => _picture;
        set => Set(ref _picture, value);
    }

    /// <summary>Picture seen from behind (y angle near 180); when null the front picture shows from both sides.</summary>
    public string? RearPicture
    {
        get => _rearPicture;
        set => Set(ref _rearPicture, value);
    }

    public string? Text
    {
        get => _text;
        set => Set(ref _text, value);
    }
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }
    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }
    public TextAlign Align
    {
        get => _align;
        set => Set(ref _align, value);
    }

    /// <summary>Wrap the text to the width of the quad.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    public Rgba? Outline
    {
        get => _outline;
        set => Set(ref _outline, value);
    }

    /// <summary>Children are drawn only inside this object's rectangle (scroll views).</summary>
    public bool ClipChildren
    {
        get => _clipChildren;
        set => Set(ref _clipChildren, value);
    }

    /// <summary>The object takes pointer presses (a tap area); events go to the nearest handler up the tree.</summary>
    public bool TapTarget { get; set; }

    /// <summary>Tap area size when it differs from <see cref="Size"/>.</summary>
    public Vector2? TapSize { get; set; }

    /// <summary>Extra draw order among canvas siblings (higher on top); world objects sort by depth.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set => Set(ref _sortOrder, value);
    }

    // ---- activity ----
    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node != null; node = node.Parent)
                if (!node._activeSelf || node.IsDestroyed) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        Scene?.NoteChange();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) NotifyActivity(isActive);
    }

    internal void NotifyActivity(bool nowActive)
    {
        if (!nowActive) Scene?.StopCoroutinesOf(this);
        foreach (var component in _components.ToArray())
        {
            // A copy being put in place is not awake yet: its first OnEnable comes after Awake.
            if (!component.Enabled || !component.IsAwake) continue;
            if (nowActive) component.RaiseEnable();
            else component.RaiseDisable();
        }
        foreach (var child in _children.ToArray())
            if (child._activeSelf) child.NotifyActivity(nowActive);
    }

    // ---- tree ----
    public SceneObject Add(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Creates a child object.</summary>
    public SceneObject AddChild(string name) => Add(new SceneObject(name));

    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == this) throw new InvalidOperationException("an object cannot be its own parent");
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot be moved under its own child");
        var world = Position;
        var wasActive = ActiveInHierarchy;
        Scene?.NoteChange();
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        var scene = parent?.Scene;
        scene?.NoteChange();
        if (scene != Scene) AttachTo(scene);
        if (keepWorldPosition) Position = world;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) NotifyActivity(isActive);
    }

    internal void AttachTo(Scene? scene)
    {
        Scene = scene;
        if (scene != null)
            foreach (var component in _components) scene.Register(component);
        foreach (var child in _children) child.AttachTo(scene);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var siblings = Parent._children;
        var to = Math.Clamp(index, 0, siblings.Count - 1);
        if (siblings.IndexOf(this) == to) return;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Scene?.NoteChange();
    }

    /// <summary>Puts this object last among its siblings, so it draws on top.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Title").</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in node._children)
                if (child.Name == part) { next = child; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Finds the first descendant with this name, depth first.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every object below this one, depth first in tree order.</summary>
    public IEnumerable<SceneObject> Descendants()
    {
        var stack = new Stack<(SceneObject Node, int Next)>();
        stack.Push((this, 0));
        while (stack.Count > 0)
        {
            var (node, next) = stack.Pop();
            if (next >= node._children.Count) continue;
            stack.Push((node, next + 1));
            var child = node._children[next];
            yield return child;
            stack.Push((child, 0));
        }
    }

    internal void RemoveFromParent()
    {
        Scene?.NoteChange();
        Parent?._children.Remove(this);
        Parent = null;
    }

    // ---- components ----
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Object != null) throw new InvalidOperationException("component already attached");
        component.Object = this;
        _components.Add(component);
        Scene?.Register(component);
        component.RaiseAwake();
        if (ActiveInHierarchy && component.Enabled) component.RaiseEnable();
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    internal void AddComponentSilently(Component component)
    {
        component.Object = this;
        _components.Add(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node != null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    // ---- transforms ----
    /// <summary>The local matrix, mapping this object's coordinates (origin at its pivot) into its parent's.</summary>
    public Matrix4x4 LocalMatrix => Parent != null && Space != Space.World ? LocalMatrixWithin(Space, Parent.RectSize) : FromPlacement(LocalPosition);

    /// <summary>
    /// <see cref="LocalMatrix"/> for a walk down the tree that already knows the tree's space and the
    /// parent's rectangle size (so neither is looked up again for every object).
    /// </summary>
    public Matrix4x4 LocalMatrixWithin(Space space, Vector2 parentSize)
    {
        var placed = LocalPosition;
        if (Parent != null && space != Space.World)
        {
            var anchor = AnchorPoint(Parent.Pivot, parentSize);
            placed = new Vector3(anchor.X + placed.X, anchor.Y + placed.Y, placed.Z);
        }
        return FromPlacement(placed);
    }

    private Matrix4x4 FromPlacement(Vector3 placed)
    {
        var euler = LocalEuler;
        var scale = LocalScale;
        // Most objects keep their placement for many reads; the same inputs give the same bits.
        if (_localCached && SameBits(placed, _cachedPlaced) && SameBits(euler, _cachedEuler) && SameBits(scale, _cachedScale))
            return _cachedLocal;
        var e = euler * (MathF.PI / 180f);
        var rotation = Matrix4x4.CreateRotationZ(e.Z) * Matrix4x4.CreateRotationX(e.X) * Matrix4x4.CreateRotationY(e.Y);
        _cachedLocal = Matrix4x4.CreateScale(scale) * rotation * Matrix4x4.CreateTranslation(placed);
        _cachedPlaced = placed;
        _cachedEuler = euler;
        _cachedScale = scale;
        _localCached = true;
        return _cachedLocal;
    }

    private static bool SameBits(in Matrix4x4 a, in Matrix4x4 b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in b)));

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>Maps this object's coordinates into its space (world or canvas units).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>The pivot's position in the object's space (world or canvas units).</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Parent.Invert(Parent.WorldMatrix, out var inverse);
            var inParent = Vector3.Transform(value, inverse);
            if (Space != Space.World)
            {
                var anchor = AnchorPointInParent();
                inParent = new Vector3(inParent.X - anchor.X, inParent.Y - anchor.Y, inParent.Z);
            }
            LocalPosition = inParent;
        }
    }

    /// <summary>The effective size of the rectangle: anchors' span in the parent plus <see cref="Size"/>.</summary>
    public Vector2 RectSize
    {
        get
        {
            if (Parent == null || AnchorMin == AnchorMax || Space == Space.World) return Size;
            return RectSizeWithin(Space, Parent.RectSize);
        }
    }

    /// <summary><see cref="RectSize"/> for a walk down the tree that knows the tree's space and the parent's size.</summary>
    public Vector2 RectSizeWithin(Space space, Vector2 parentSize)
    {
        if (space == Space.World || Parent == null || AnchorMin == AnchorMax) return Size;
        return new Vector2((AnchorMax.X - AnchorMin.X) * parentSize.X + Size.X, (AnchorMax.Y - AnchorMin.Y) * parentSize.Y + Size.Y);
    }

    /// <summary>The rectangle in local coordinates (origin at the pivot): min corner and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var size = RectSize;
            return (new Vector2(-Pivot.X * size.X, -Pivot.Y * size.Y), size);
        }
    }

    private Vector2 AnchorPointInParent() => AnchorPoint(Parent!.Pivot, Parent.RectSize);

    private Vector2 AnchorPoint(Vector2 parentPivot, Vector2 size)
    {
        var min = new Vector2(-parentPivot.X * size.X, -parentPivot.Y * size.Y);
        var ax = AnchorMin.X + (AnchorMax.X - AnchorMin.X) * Pivot.X;
        var ay = AnchorMin.Y + (AnchorMax.Y - AnchorMin.Y) * Pivot.Y;
        return new Vector2(min.X + ax * size.X, min.Y + ay * size.Y);
    }

    /// <summary>Opacity after multiplying the alphas of every ancestor.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var a = Alpha * Color.A;
            for (var p = Parent; p != null; p = p.Parent) a *= p.Alpha;
            return a;
        }
    }

    /// <summary>
    /// <see cref="Matrix4x4.Invert"/> of a matrix of this object's: hit tests and moves ask again and
    /// again about objects that have not moved, and the same matrix has the same inverse.
    /// </summary>
    private bool Invert(in Matrix4x4 matrix, out Matrix4x4 inverse)
    {
        if (!_inverseCached || !SameBits(matrix, _invertedWorld))
        {
            _invertible = Matrix4x4.Invert(matrix, out _cachedInverse);
            _invertedWorld = matrix;
            _inverseCached = true;
        }
        inverse = _cachedInverse;
        return _invertible;
    }

    /// <summary>True when the point (in this object's space) lies inside its tap area.</summary>
    public bool Contains(Vector2 point) => Contains(point, WorldMatrix);

    /// <summary>As <see cref="Contains(Vector2)"/>, with the world matrix the caller has already worked out.</summary>
    internal bool Contains(Vector2 point, in Matrix4x4 world)
    {
        if (!Invert(world, out var inverse)) return false;
        var local = Vector3.Transform(new Vector3(point, 0), inverse);
        if (TapSize is { } tap)
            return MathF.Abs(local.X) <= tap.X / 2 && MathF.Abs(local.Y) <= tap.Y / 2;
        var (min, size) = LocalRect;
        return local.X >= min.X && local.X <= min.X + size.X && local.Y >= min.Y && local.Y <= min.Y + size.Y;
    }

    public override string ToString() => Name;
}
