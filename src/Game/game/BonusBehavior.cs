using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The floating coin text: shows its text, rises a little and shrinks away.</summary>
public sealed class BonusBehavior : Component
{
    public float Duration { get; set; } = 0.35f;
    public float Distance { get; set; } = 0.15f;
    public string? Text { get; set; }

    /// <summary>The object that shows the text; the component's own object when none is set.</summary>
    public SceneObject? TextElement { get; set; }

    public void SetText(string text)
    {
        Text = text;
        ShowText();
    }

    /// <summary>The rise and the shrink; the copy is removed once both are over.</summary>
    public void Play()
    {
        ShowText();
        Tweens.MoveBy(Object, new Vector3(0, Distance, 0), Duration);
        var delay = Duration / 1.5f;
        Tweens.ScaleTo(Object, new Vector3(0.2f, 0.2f, 0.2f), Duration, delay: delay);
        Scene.Destroy(Object, delay + Duration + 0.05f);
    }

    protected override void Start() => Play();

    protected override void OnCloned(ReferenceMap map) => TextElement = map.Get(TextElement);

    private void ShowText()
    {
        var element = Exists(TextElement) ? TextElement! : Object;
        if (element != null) element.Text = Text;
    }
}
