namespace Ferrok.Solitaire;

/// <summary>
/// The rectangle a layout's tableau covers in world units, each card's tilt included, and how far
/// the piles below it reach to each side of the centre as dealt (the draw pile fanned to the left,
/// the discard pile to the right).
/// </summary>
public readonly record struct BoardBounds(float Left, float Right, float Bottom, float Top)
{
    public float PilesLeft { get; init; }
    public float PilesRight { get; init; }

    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public float CentreX => (Left + Right) / 2;
    public float CentreY => (Bottom + Top) / 2;

    public static BoardBounds Of(LayoutInfo layout)
    {
        var half = CardTemplate.CardSize / 2;
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var slot in layout.Tableau)
        {
            var angle = slot.Rotation * MathF.PI / 180f;
            var (sin, cos) = (MathF.Abs(MathF.Sin(angle)), MathF.Abs(MathF.Cos(angle)));
            var extentX = half.X * cos + half.Y * sin;
            var extentY = half.X * sin + half.Y * cos;
            left = MathF.Min(left, slot.X - extentX);
            right = MathF.Max(right, slot.X + extentX);
            bottom = MathF.Min(bottom, slot.Y - extentY);
            top = MathF.Max(top, slot.Y + extentY);
        }
        // An empty tableau frames one card's place at the centre.
        var bounds = layout.Tableau.Count == 0 ? new BoardBounds(-half.X, half.X, -half.Y, half.Y) : new BoardBounds(left, right, bottom, top);
        var draws = Math.Max(1, LevelManager.DeckSize - layout.Tableau.Count);
        return bounds with
        {
            PilesLeft = LevelManager.DrawTopX - LevelManager.DrawStep * (draws - 1) - half.X,
            PilesRight = layout.Discard.X + half.X,
        };
    }
}
