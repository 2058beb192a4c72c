using System.Numerics;

namespace Ferrok.Engine;

/// <summary>
/// A pressable control: squashes while held, springs back on release, and raises
/// <see cref="Clicked"/> on a tap while <see cref="Interactable"/>. A non-interactable button
/// still takes the tap (nothing beneath it reacts) but does nothing, and shows dimmed.
/// </summary>
public sealed class Button : Component, ITapHandler, IPressHandler
{
    private bool _interactable = true;
    private Vector3 _restScale = Vector3.One;
    private bool _held;

    /// <summary>Every button's tap, for the game's one button sound.</summary>
    public static event Action<Button>? AnyClicked;

    public event Action? Clicked;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (Object != null) Object.Color = value ? NormalColor : DisabledColor;
        }
    }

    public Rgba NormalColor { get; set; } = Rgba.White;
    public Rgba DisabledColor { get; set; } = new(0.55f, 0.55f, 0.6f, 1f);

    /// <summary>Plays no press motion (for buttons that animate themselves).</summary>
    public bool Still { get; set; }

    protected override void Awake()
    {
        Object.TapTarget = true;
        _restScale = Object.LocalScale;
    }

    protected override void OnCloned(ReferenceMap map)
    {
        Clicked = null;
    }

    // A button hidden while held (its dialog closed under the finger) comes back at its own size.
    protected override void OnDisable()
    {
        if (!_held) return;
        _held = false;
        Tweens.Stop(Object, TweenProperty.Scale);
        Object.LocalScale = _restScale;
    }

    public void OnPress(Vector2 canvasPoint)
    {
        if (!_interactable || Still) return;
        if (!_held) _restScale = Object.LocalScale;
        _held = true;
        Tweens.ScaleTo(Object, _restScale * new Vector3(0.92f, 0.88f, 1f), 0.08f, Ease.OutQuad, realTime: true);
    }

    public void OnRelease(Vector2 canvasPoint, bool inside)
    {
        if (!_held) return;
        _held = false;
        Tweens.ScaleTo(Object, _restScale, 0.35f, Ease.OutElastic, realTime: true);
    }

    public void OnTap()
    {
        if (!_interactable) return;
        AnyClicked?.Invoke(this);
        Clicked?.Invoke();
    }

    /// <summary>Raises the click as if tapped (keyboard shortcuts, tests).</summary>
    public void Click() => OnTap();
}
