namespace Ferrok.Solitaire.ContentGen;

/// <summary>
/// Turns a shape into a layout file: ids in dealing order (lowest layer first), the covering
/// relation read off the screen geometry, face-up flags, and the moon and bomb slots.
/// </summary>
public static class LayoutBuilder
{
    public const float BaseDepth = 0f;
    public const float LayerStep = 0.015f;
    public const float PileY = -4.45f;
    public const float DiscardX = 1.2f;
    public const float DrawTopX = -0.75f;
    public const float DrawStep = 0.05f;

    /// <summary>
    /// Overlaps shallower than this, or gaps narrower than <see cref="MinimumGap"/>, look accidental;
    /// both keep a margin over what the content test accepts, so rounding never tips a pair over.
    /// </summary>
    public const double MinimumOverlap = 0.12;
    public const double MinimumGap = 0.08;

    public static LayoutInfo Build(string name, IReadOnlyList<Placement> shape)
    {
        var cards = shape.Select(Rounded).OrderBy(c => c.Layer).ToList();
        Check(name, cards);
        var slots = cards.Select((c, id) => new Layout
        {
            Id = id,
            X = (float)c.X,
            Y = (float)c.Y,
            Layer = c.Layer,
            Rotation = (float)c.Rotation,
            HiddenBy = CoveringIds(cards, id),
        }).ToList();
        foreach (var slot in slots) slot.FaceUp = slot.HiddenBy.Count == 0;
        FeatureSlots.Mark(name, slots);
        return new LayoutInfo
        {
            z = BaseDepth,
            zOffset = LayerStep,
            Tableau = slots,
            Discard = new Layout { X = DiscardX, Y = PileY, FaceUp = true },
            // Bought cards land at Draw.X + XOffset * (slots - 5 + k): this puts the fifth one where
            // the dealt pile's top card lay, the others fanned to its left like the dealt pile.
            Draw = new Layout { X = DrawTopX - DrawStep * (slots.Count - 1), Y = PileY, XOffset = DrawStep },
        };
    }

    private static List<int> CoveringIds(List<Placement> cards, int id) =>
        Enumerable.Range(0, cards.Count)
            .Where(other => cards[other].Layer > cards[id].Layer && cards[id].Rect.Penetration(cards[other].Rect) > 0)
            .ToList();

    private static void Check(string name, List<Placement> cards)
    {
        if (cards.Count > 51) throw new InvalidOperationException($"{name}: {cards.Count} tableau cards");
        foreach (var c in cards)
            if (Math.Abs(c.X) > 7.6 || c.Y < -1.3 || c.Y > 3.4)
                throw new InvalidOperationException($"{name}: card at ({c.X}, {c.Y}) leaves the tableau area");
        for (var a = 0; a < cards.Count; a++)
            for (var b = a + 1; b < cards.Count; b++)
                CheckPair(name, cards[a], cards[b]);
    }

    private static void CheckPair(string name, Placement a, Placement b)
    {
        var depth = a.Rect.Penetration(b.Rect);
        var where = $"{name}: cards at ({a.X}, {a.Y}) and ({b.X}, {b.Y})";
        if (a.Layer == b.Layer && depth > -MinimumGap) throw new InvalidOperationException(where + " overlap on one layer");
        if (depth > -MinimumGap && depth < MinimumOverlap) throw new InvalidOperationException($"{where} barely touch ({depth:F3})");
    }

    private static Placement Rounded(Placement c) =>
        new(Math.Round(c.X, 3), Math.Round(c.Y, 3), c.Layer, Math.Round(c.Rotation, 2));
}
