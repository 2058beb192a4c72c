using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Lays its shown children side by side, centred on the row, so hiding one closes the gap.</summary>
public sealed class ButtonRow : Component
{
    public float Spacing { get; set; } = 40f;

    public void Arrange()
    {
        var shown = Object.Children.Where(c => c.ActiveSelf).ToList();
        var width = shown.Sum(c => c.Size.X) + Spacing * Math.Max(0, shown.Count - 1);
        var x = -width / 2;
        foreach (var child in shown)
        {
            var centre = x + child.Size.X / 2;
            if (child.LocalPosition.X != centre) child.LocalPosition = child.LocalPosition with { X = centre };
            x += child.Size.X + Spacing;
        }
    }

    protected override void Update() => Arrange();
}
