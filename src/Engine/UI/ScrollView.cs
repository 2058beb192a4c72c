using System.Numerics;

namespace Ferrok.Engine;

/// <summary>
/// A clipped viewport over a larger content child that scrolls by dragging and with the mouse
/// wheel, with a glide after a flick. The content never leaves a gap at either end.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;

    public SceneObject? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Canvas units one wheel step moves.</summary>
    public float WheelStep { get; set; } = 140f;

    /// <summary>How fast a glide dies away, per second (frame-rate independent).</summary>
    public float Deceleration { get; set; } = 6f;

    protected override void Awake()
    {
        Object.ClipChildren = true;
        Object.TapTarget = true;
    }

    protected override void OnCloned(ReferenceMap map) => Content = map.Get(Content);

    public void OnBeginDrag(Vector2 canvasPoint)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(Vector2 canvasPoint, Vector2 delta)
    {
        var moved = MoveBy(delta);
        var dt = Math.Max(Clock.UnscaledDeltaTime, 1f / 240f);
        _velocity = Vector2.Lerp(_velocity, moved / dt, 0.5f);
    }

    public void OnEndDrag(Vector2 canvasPoint) => _dragging = false;

    public void OnScroll(float steps)
    {
        _velocity = Vector2.Zero;
        MoveBy(Vertical ? new Vector2(0, -steps * WheelStep) : new Vector2(steps * WheelStep, 0));
    }

    protected override void Update()
    {
        if (_dragging || _velocity == Vector2.Zero) return;
        var dt = Clock.UnscaledDeltaTime;
        var moved = MoveBy(_velocity * dt);
        _velocity *= MathF.Exp(-Deceleration * dt);
        if (_velocity.Length() < 5f || moved == Vector2.Zero) _velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by a canvas offset within its limits; returns the offset applied.</summary>
    public Vector2 MoveBy(Vector2 delta)
    {
        if (Content == null) return Vector2.Zero;
        var before = Content.LocalPosition;
        var wanted = before + new Vector3(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0, 0);
        Content.LocalPosition = Clamp(wanted);
        var after = Content.LocalPosition;
        return new Vector2(after.X - before.X, after.Y - before.Y);
    }

    /// <summary>Scrolls so that the given point of the content (content-local units) sits mid-view.</summary>
    public void CenterOn(Vector2 contentPoint)
    {
        if (Content == null) return;
        _velocity = Vector2.Zero;
        var (viewMin, viewSize) = Object.LocalRect;
        var viewCentre = viewMin + viewSize / 2;
        var pivotNow = PivotInView(Content.LocalPosition);
        var pointNow = pivotNow + contentPoint;
        var shift = viewCentre - pointNow;
        Content.LocalPosition = Clamp(Content.LocalPosition + new Vector3(Horizontal ? shift.X : 0, Vertical ? shift.Y : 0, 0));
    }

    /// <summary>0 at the bottom (or left) end of the content, 1 at the top (or right).</summary>
    public float NormalizedPosition
    {
        get
        {
            if (Content == null) return 0;
            var (lo, hi) = Limits();
            var v = Vertical ? Content.LocalPosition.Y : Content.LocalPosition.X;
            var l = Vertical ? lo.Y : lo.X;
            var h = Vertical ? hi.Y : hi.X;
            return h <= l ? 0 : Vertical ? (h - v) / (h - l) : (v - l) / (h - l);
        }
    }

    private Vector3 Clamp(Vector3 position)
    {
        var (lo, hi) = Limits();
        return new Vector3(Math.Clamp(position.X, lo.X, hi.X), Math.Clamp(position.Y, lo.Y, hi.Y), position.Z);
    }

    /// <summary>The range of the content's anchored position that keeps the view covered.</summary>
    private (Vector2 Lo, Vector2 Hi) Limits()
    {
        var content = Content!;
        var (viewMin, viewSize) = Object.LocalRect;
        var size = content.RectSize;
        var pivotAtZero = PivotInView(new Vector3(0, 0, content.LocalPosition.Z));
        var minAtZero = pivotAtZero - content.Pivot * size;
        Vector2 lo, hi;
        // Content bigger than the view: its min edge may go from viewMin down to viewMax - size.
        lo.X = viewMin.X + viewSize.X - size.X - minAtZero.X;
        hi.X = viewMin.X - minAtZero.X;
        lo.Y = viewMin.Y + viewSize.Y - size.Y - minAtZero.Y;
        hi.Y = viewMin.Y - minAtZero.Y;
        if (lo.X > hi.X) lo.X = hi.X = content.LocalPosition.X;
        if (lo.Y > hi.Y) lo.Y = hi.Y = content.LocalPosition.Y;
        return (lo, hi);
    }

    private Vector2 PivotInView(Vector3 anchored)
    {
        var content = Content!;
        var (min, size) = Object.LocalRect;
        var ax = content.AnchorMin.X + (content.AnchorMax.X - content.AnchorMin.X) * content.Pivot.X;
        var ay = content.AnchorMin.Y + (content.AnchorMax.Y - content.AnchorMin.Y) * content.Pivot.Y;
        return new Vector2(min.X + ax * size.X + anchored.X, min.Y + ay * size.Y + anchored.Y);
    }
}
