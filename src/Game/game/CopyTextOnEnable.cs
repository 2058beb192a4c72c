using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Shows another object's text whenever its own object is switched on (the summary's level caption).</summary>
public sealed class CopyTextOnEnable : Component
{
    public SceneObject? Source { get; set; }
    public SceneObject? Target { get; set; }

    protected override void OnEnable()
    {
        if (Exists(Source) && Exists(Target)) Target!.Text = Source!.Text;
    }

    protected override void OnCloned(ReferenceMap map)
    {
        Source = map.Get(Source);
        Target = map.Get(Target);
    }
}
