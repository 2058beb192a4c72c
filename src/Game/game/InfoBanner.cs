using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The short notice that names the power-up just applied, or a game event (an amp overload, the time
/// goal running out). Each copy of the template shows once, fades and removes itself; the template
/// itself is never shown.
/// </summary>
public sealed class InfoBanner : Component
{
    public const string IconName = "Icon";
    public const string DescriptionName = "Description";

    public SceneObject? IconSprite { get; set; }
    public SceneObject? DescriptionText { get; set; }

    /// <summary>Seconds the banner stays fully visible before it fades.</summary>
    public float ShowSeconds { get; set; } = 2f;

    public float FadeSeconds { get; set; } = 0.5f;

    /// <summary>Seconds the banner takes to pop in from a smaller size; 0 shows it at once.</summary>
    public float PopSeconds { get; set; }

    /// <summary>Puts the banner on a template whose children are named "Icon" and "Description".</summary>
    public static InfoBanner Attach(SceneObject template) =>
        template.AddComponent(new InfoBanner
        {
            IconSprite = template.Find(IconName),
            DescriptionText = template.Find(DescriptionName),
        });

    public void SetBanner(string? sprite, string description)
    {
        if (sprite != null && IconSprite != null) IconSprite.Picture = sprite;
        if (DescriptionText != null) DescriptionText.Text = description;
        // Timed by delayed removal and a delayed tween, which also run while the copy is still switched off.
        if (PopSeconds > 0)
        {
            var size = Object.LocalScale;
            Object.LocalScale = size * 0.6f;
            Tweens.ScaleTo(Object, size, PopSeconds, Ease.OutBack);
        }
        Tweens.FadeTo(Object, 0f, FadeSeconds, delay: ShowSeconds);
        Scene.Destroy(Object, ShowSeconds + FadeSeconds);
    }

    protected override void OnCloned(ReferenceMap map)
    {
        IconSprite = map.Get(IconSprite);
        DescriptionText = map.Get(DescriptionText);
    }
}
