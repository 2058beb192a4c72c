using System.Numerics;

namespace Ferrok.Engine;

/// <summary>
/// A value between a minimum and a maximum shown by a fill child that stretches from the left
/// (progress bars, the streak meter). When <see cref="Draggable"/> the player can set it.
/// </summary>
public sealed class Slider : Component, IDragHandler, ITapHandler
{
    private float _value;

    public SceneObject? Fill { get; set; }
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool Draggable { get; set; }
    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
            if (clamped == _value) { Layout(); return; }
            _value = clamped;
            Layout();
            Changed?.Invoke(_value);
        }
    }

    public float Normalized => MaxValue <= MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);

    protected override void Awake()
    {
        if (Draggable) Object.TapTarget = true;
        Layout();
    }

    protected override void OnCloned(ReferenceMap map)
    {
        Fill = map.Get(Fill);
        Changed = null;
    }

    /// <summary>Stretches the fill: anchored left, its right anchor at the normalised value.</summary>
    public void Layout()
    {
        if (Fill == null) return;
        Fill.AnchorMin = new Vector2(0, 0);
        Fill.AnchorMax = new Vector2(Normalized, 1);
        Fill.Pivot = new Vector2(0, 0.5f);
        Fill.LocalPosition = Vector3.Zero;
        Fill.Size = Vector2.Zero;
    }

    public void OnBeginDrag(Vector2 canvasPoint) => SetFromPoint(canvasPoint);
    public void OnDrag(Vector2 canvasPoint, Vector2 delta) => SetFromPoint(canvasPoint);
    public void OnEndDrag(Vector2 canvasPoint) => SetFromPoint(canvasPoint);

    public void OnTap() => SetFromPoint(Scene.Input.PointerPosition);

    private void SetFromPoint(Vector2 point)
    {
        if (!Draggable) return;
        Matrix4x4.Invert(Object.WorldMatrix, out var inverse);
        var local = Vector3.Transform(new Vector3(point, 0), inverse);
        var (min, size) = Object.LocalRect;
        var t = size.X <= 0 ? 0 : Math.Clamp((local.X - min.X) / size.X, 0, 1);
        Value = MinValue + t * (MaxValue - MinValue);
    }
}
