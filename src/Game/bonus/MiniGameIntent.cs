namespace Ferrok.Solitaire;

/// <summary>A request of the card-pick view; <see cref="Index"/> names the card of a pick.</summary>
public readonly record struct MiniGameIntent(MiniGameAction Action, int Index = -1)
{
    public static MiniGameIntent Play => new(MiniGameAction.Play);
    public static MiniGameIntent Skip => new(MiniGameAction.Skip);
    public static MiniGameIntent Close => new(MiniGameAction.Close);
    public static MiniGameIntent Pick(int index) => new(MiniGameAction.Pick, index);
}
