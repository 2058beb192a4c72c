namespace Ferrok.Solitaire;

/// <summary>One layout file: the tableau slots in dealing order, the discard slot and the draw-pile model slot.</summary>
public sealed class LayoutInfo
{
    /// <summary>Depth of the lowest tableau layer.</summary>
    public float z { get; set; }

    /// <summary>Depth step between layers and between draw-pile cards.</summary>
    public float zOffset { get; set; }

    public List<Layout> Tableau { get; set; } = new();
    public Layout Discard { get; set; } = new();
    public Layout Draw { get; set; } = new();

    /// <summary>A higher layer lies in front, and a smaller depth is drawn in front.</summary>
    public float DepthOf(Layout slot) => z - zOffset * slot.Layer;
}
