namespace Ferrok.Solitaire;

/// <summary>One card slot of a layout. Positions and depths are world units; a smaller z is drawn in front.</summary>
public sealed class Layout
{
    public Layout()
    {
    }

    /// <summary>
    /// The copy each draw-pile card gets from the model slot. The covering list is the model's own
    /// object, not a copy; the special-card flags are not carried over.
    /// </summary>
    public Layout(Layout layout)
    {
        X = layout.X;
        Y = layout.Y;
        FaceUp = layout.FaceUp;
        LayerName = layout.LayerName;
        Layer = layout.Layer;
        Id = layout.Id;
        Rotation = layout.Rotation;
        HiddenBy = layout.HiddenBy;
        XOffset = layout.XOffset;
        Index = layout.Index;
        CardState = layout.CardState;
    }

    /// <summary>Computed at the deal from the layer; a value in the file is overwritten.</summary>
    public float Z { get; set; }
    public float ZOffset { get; set; }
    public float Y { get; set; }
    public bool FaceUp { get; set; }
    public CardStateType CardState { get; set; }
    public string LayerName { get; set; } = "Default";
    public int Layer { get; set; }
    public int Id { get; set; }
    public bool HasChain { get; set; }
    public bool IsMoonCard { get; set; }

    /// <summary>Tilt in degrees about the axis facing the viewer.</summary>
    public float Rotation { get; set; }
    public bool IsBombCard { get; set; }

    /// <summary>Ids of the tableau slots whose cards cover this one.</summary>
    public List<int> HiddenBy { get; set; } = new();
    public float X { get; set; }

    /// <summary>Horizontal step between bought extra draw cards (draw slot only).</summary>
    public float XOffset { get; set; }
    public float YOffset { get; set; }

    /// <summary>Position within the draw pile, set at the deal.</summary>
    public float Index { get; set; }
    public string Type { get; set; } = "";

    /// <summary>
    /// Covered while any slot named in <see cref="HiddenBy"/> still holds a card on the tableau; ids
    /// that name no dealt card cover nothing.
    /// </summary>
    public bool IsCoveredBy(ICollection<int> idsOnTableau) => HiddenBy.Any(idsOnTableau.Contains);
}
