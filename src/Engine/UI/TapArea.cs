namespace Ferrok.Engine;

/// <summary>Sends taps on its object to a callback (cards, map buttons, any tappable picture).</summary>
public sealed class TapArea : Component, ITapHandler
{
    public Action? Tapped { get; set; }

    protected override void Awake() => Object.TapTarget = true;

    protected override void OnCloned(ReferenceMap map) => Tapped = null;

    public void OnTap() => Tapped?.Invoke();
}
