using System.Numerics;

namespace Ferrok.Solitaire;

/// <summary>Where the 16 cards of the pick grid lie on the 1920 x 1080 canvas: four rows of four, left to right, top down.</summary>
public static class CardPickLayout
{
    public const int Columns = 4;
    public static readonly Vector2 CardSize = new(150, 210);
    public static readonly Vector2 Step = new(185, 215);
    public static readonly Vector2 Centre = new(120, -75);

    public static Vector3 Slot(int index)
    {
        var column = index % Columns;
        var row = index / Columns;
        return new Vector3(Centre.X + (column - 1.5f) * Step.X, Centre.Y + (1.5f - row) * Step.Y, 0);
    }
}
