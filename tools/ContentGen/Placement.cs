namespace Ferrok.Solitaire.ContentGen;

/// <summary>Where one tableau card of a shape lies before the covering relation is worked out.</summary>
public readonly record struct Placement(double X, double Y, int Layer, double Rotation = 0)
{
    public CardRect Rect => new(X, Y, Rotation);
}
