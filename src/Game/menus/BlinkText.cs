using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>A "Loading..." text that blinks: shown every other <see cref="duration"/> seconds.</summary>
public sealed class BlinkText : Component
{
    public const string LoadingText = "Loading...";

    private double _nextSwitch;
    private bool _alternate;

    public float duration { get; set; } = 1f;

    /// <summary>The text that blinks; the component's own object when not set.</summary>
    public SceneObject? TextElement { get; set; }

    protected override void Awake() => _nextSwitch = Clock.Time;

    protected override void Update()
    {
        if (Clock.Time < _nextSwitch) return;
        _nextSwitch = Clock.Time + duration;
        (TextElement ?? Object).Text = _alternate ? LoadingText : "";
        _alternate = !_alternate;
        Log.Info("Flashing");
    }

    protected override void OnCloned(ReferenceMap map) => TextElement = map.Get(TextElement);
}
