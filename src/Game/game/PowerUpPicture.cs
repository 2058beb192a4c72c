namespace Ferrok.Solitaire;

/// <summary>The power-up pictures of the game view, one per effect (red and black removals differ).</summary>
public enum PowerUpPicture
{
    FlipAllCards,
    DoubleScore,
    RemoveChains,
    RemoveRedCards,
    RemoveBlackCards,
    RemoveMoonCards,
    AddTime,
    RemoveBombs,
}
