using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Fades its object down to a faint 0.2 once, a moment after it starts.</summary>
public sealed class FadeToOnStart : Component
{
    public const float FadedAlpha = 0.2f;

    public float Time { get; set; } = 1.5f;
    public float Delay { get; set; } = 0.5f;

    protected override void Start() => Tweens.FadeTo(Object, FadedAlpha, Time, delay: Delay);
}
