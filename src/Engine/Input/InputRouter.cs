using System.Numerics;

namespace Ferrok.Engine;

/// <summary>
/// Routes pointer input in canvas units (origin bottom-left). Hit testing walks the front canvas
/// topmost first, then the world nearest first, then the back canvas; the first tap target under
/// the pointer takes the event, and it goes to the nearest handler up its tree. A target without
/// a handler swallows the event, so a dialog's cover blocks what lies beneath it.
/// </summary>
public sealed class InputRouter
{
    /// <summary>Canvas units a press may travel before it becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly Scene _scene;
    private SceneObject? _pressed;
    private IDragHandler? _dragCandidate;
    private bool _dragging;
    private Vector2 _pressPoint;
    private Vector2 _lastPoint;

    internal InputRouter(Scene scene)
    {
        _scene = scene;
        Ring = new FocusRing(scene);
    }

    /// <summary>The keyboard's focus over the buttons (Tab, the arrows, Enter).</summary>
    public FocusRing Ring { get; }

    public ITextInput? Focus { get; private set; }
    public bool IsPressing => _pressed != null || _dragCandidate != null;

    /// <summary>The pointer's last position, for hover effects.</summary>
    public Vector2 PointerPosition { get; private set; }

    public void SetFocus(ITextInput? input)
    {
        if (Focus == input) return;
        var old = Focus;
        Focus = input;
        if (old != null) Deliver(old, "focus lost", h => h.OnFocusLost());
    }

    /// <summary>A press of the pointer; the keyboard's focus gives way to it (its mark goes until the next key).</summary>
    public void Press(Vector2 point)
    {
        PointerPosition = point;
        Ring.Clear();
        Ring.KeyboardInUse = false;
        var hit = DialogsAllow(HitTest(point));
        _pressed = hit == null ? null : HandlerOwner(hit);
        _dragCandidate = hit == null ? null : NearestInChain<IDragHandler>(hit);
        _dragging = false;
        _pressPoint = point;
        _lastPoint = point;
        if (Focus != null && (_pressed == null || _pressed.GetComponent<ITextInput>() != Focus)) SetFocus(null);
        if (_pressed != null)
            foreach (var handler in Handlers<IPressHandler>(_pressed)) Deliver(handler, "press", h => h.OnPress(point));
    }

    public void Move(Vector2 point)
    {
        PointerPosition = point;
        if (_dragCandidate == null) return;
        if (!_dragging && Vector2.Distance(point, _pressPoint) < DragThreshold) return;
        if (!_dragging)
        {
            _dragging = true;
            CancelPress(point);
            Deliver(_dragCandidate, "begin drag", h => h.OnBeginDrag(_pressPoint));
        }
        var delta = point - _lastPoint;
        Deliver(_dragCandidate, "drag", h => h.OnDrag(point, delta));
        _lastPoint = point;
    }

    public void Release(Vector2 point)
    {
        PointerPosition = point;
        if (_dragging)
        {
            if (_dragCandidate != null) Deliver(_dragCandidate, "end drag", h => h.OnEndDrag(point));
        }
        else if (_pressed != null && !_pressed.IsDestroyed)
        {
            var target = _pressed;
            var hit = DialogsAllow(HitTest(point));
            var inside = hit != null && HandlerOwner(hit) == target;
            foreach (var handler in Handlers<IPressHandler>(target)) Deliver(handler, "release", h => h.OnRelease(point, inside));
            if (inside && target.ActiveInHierarchy)
                foreach (var handler in Handlers<ITapHandler>(target)) Deliver(handler, "tap", h => h.OnTap());
        }
        _pressed = null;
        _dragCandidate = null;
        _dragging = false;
    }

    public void Scroll(Vector2 point, float steps)
    {
        var hit = DialogsAllow(HitTest(point));
        if (hit == null) return;
        if (NearestInChain<IScrollHandler>(hit) is { } handler) Deliver(handler, "scroll", h => h.OnScroll(steps));
    }

    public void Character(char c)
    {
        if (Focus != null) Deliver(Focus, "character", h => h.OnCharacter(c));
    }

    /// <summary>
    /// Gives a key to the focused text field first, then to the button focus (Tab always; Enter, Space
    /// and, over a dialog, the arrows while a button has the focus), then to the top dialog or the
    /// scene's listeners; arrows nobody took move the button focus. A listener that takes an arrow
    /// moves the focus itself (<see cref="FocusRing.FocusOn"/>).
    /// </summary>
    public bool Key(Key key)
    {
        Ring.KeyboardInUse = true;
        Ring.Follow();
        if (Focus != null && key != Engine.Key.Escape)
        {
            Deliver(Focus, "key " + key, h => h.OnKey(key));
            return true;
        }
        if (RingTakesFirst(key)) return true;
        if (_scene.PressKey(key)) return true;
        return Arrow(key) is { } direction && Ring.Move(direction);
    }

    private bool RingTakesFirst(Key key)
    {
        switch (key)
        {
            case Engine.Key.Tab: return Ring.Step(back: false);
            case Engine.Key.BackTab: return Ring.Step(back: true);
            case Engine.Key.Enter or Engine.Key.Space: return Ring.Press();
        }
        return _scene.Dialogs.Top != null && Arrow(key) is { } direction && Ring.Move(direction);
    }

    private static Vector2? Arrow(Key key) => key switch
    {
        Engine.Key.Left => -Vector2.UnitX,
        Engine.Key.Right => Vector2.UnitX,
        Engine.Key.Up => Vector2.UnitY,
        Engine.Key.Down => -Vector2.UnitY,
        _ => null,
    };

    /// <summary>A press and release at the object's centre, through the normal routing.</summary>
    public void Tap(SceneObject obj)
    {
        var point = CanvasPointOf(obj);
        Press(point);
        Release(point);
    }

    public Vector2 CanvasPointOf(SceneObject obj)
    {
        if (obj.Space == Space.World) return _scene.Camera.WorldToCanvas(obj.Position, _scene.CanvasSize);
        var (min, size) = obj.LocalRect;
        var centre = Vector3.Transform(new Vector3(min + size / 2, 0), obj.WorldMatrix);
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>The topmost active tap target under the point, or null.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        var hit = HitCanvas(_scene.Canvas, point);
        if (hit != null) return hit;
        hit = HitWorld(_scene.Camera.CanvasToWorld(point, _scene.CanvasSize));
        return hit ?? HitCanvas(_scene.BackCanvas, point);
    }

    // While a dialog is up, only what lies inside the top one takes the pointer.
    private SceneObject? DialogsAllow(SceneObject? hit) =>
        hit != null && _scene.Dialogs.AllowsInputTo(hit) ? hit : null;

    private void CancelPress(Vector2 point)
    {
        if (_pressed == null) return;
        foreach (var handler in Handlers<IPressHandler>(_pressed)) Deliver(handler, "release", h => h.OnRelease(point, false));
        _pressed = null;
    }

    /// <summary>Calls one handler; what it throws is reported with the handler and its object, and input goes on.</summary>
    private void Deliver<T>(T handler, string what, Action<T> call) where T : class
    {
        try
        {
            call(handler);
        }
        catch (Exception e) when (!_scene.Errors.Rethrow)
        {
            var owner = handler is Component { Object: { } obj } ? $" on '{obj.Name}'" : "";
            _scene.Errors.Report($"{handler.GetType().Name}.{what}{owner}", e);
        }
    }

    private static SceneObject? HitCanvas(SceneObject node, Vector2 point)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return null;
        if (node.ClipChildren && !node.Contains(point)) return null;
        var children = DrawOrder.Sorted(node.Children);
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitCanvas(children[i], point);
            if (hit != null) return hit;
        }
        return node.TapTarget && node.Contains(point) ? node : null;
    }

    private SceneObject? HitWorld(Vector3 world)
    {
        SceneObject? best = null;
        var bestZ = float.MaxValue;
        HitWorldBelow(_scene.World, new Vector2(world.X, world.Y), ref best, ref bestZ);
        return best;
    }

    /// <summary>The nearest tap target under the point among the active objects below the node, in tree order.</summary>
    private static void HitWorldBelow(SceneObject node, Vector2 point, ref SceneObject? best, ref float bestZ)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var obj = children[i];
            if (!obj.ActiveSelf || obj.IsDestroyed) continue;
            if (obj.TapTarget)
            {
                // One matrix serves the depth and the area test.
                var matrix = obj.WorldMatrix;
                var z = matrix.Translation.Z;
                if (z < bestZ && obj.Contains(point, matrix))
                {
                    best = obj;
                    bestZ = z;
                }
            }
            HitWorldBelow(obj, point, ref best, ref bestZ);
        }
    }

    private static SceneObject? HandlerOwner(SceneObject hit)
    {
        for (var node = hit; node != null; node = node.Parent)
            foreach (var component in node.Components)
                if (component.IsActiveAndEnabled && component is ITapHandler or IPressHandler) return node;
        return null;
    }

    private static T? NearestInChain<T>(SceneObject hit) where T : class
    {
        for (var node = hit; node != null; node = node.Parent)
            foreach (var component in node.Components)
                if (component.IsActiveAndEnabled && component is T match) return match;
        return null;
    }

    private static IEnumerable<T> Handlers<T>(SceneObject obj) where T : class
    {
        foreach (var component in obj.Components.ToArray())
            if (component.IsActiveAndEnabled && component is T match) yield return match;
    }
}
