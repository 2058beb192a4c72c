using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Puts its object's drawing in front of (or behind) its siblings, e.g. texts over pictures.</summary>
public sealed class SortingOrder : Component
{
    public string LayerName { get; set; } = "player";
    public int SortOrder { get; set; }

    protected override void Start() => Object.SortOrder = SortOrder;
}
