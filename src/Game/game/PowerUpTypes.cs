namespace Ferrok.Solitaire;

/// <summary>The power-ups a game can offer; the red and black removals share one stock counter.</summary>
public enum PowerUpTypes
{
    FlipAllCards = 0,
    DoubleScore = 1,
    RemoveChains = 2,
    RemoveReds = 3,
    RemoveBlacks = 4,
    RemoveMoon = 5,
    AddTime = 6,
    RemoveBombs = 7,
}
