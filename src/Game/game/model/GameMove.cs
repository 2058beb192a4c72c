/*
 * Packs one player action into an immutable value; the kind decides which other fields matter, and
 * the factories leave the rest at their defaults.
 */
namespace Ferrok.Solitaire.Model;

/// <summary>One move of the player.</summary>
public readonly record struct GameMove(MoveKind Kind, int Card = -1, PowerUpTypes PowerUp = default, bool Charge = true)
{
    public static GameMove Play(int card) => new(MoveKind.Play, card);
    /// <summary>
    /// Card stays -1, which matches no card, because card ids count from 0.
    /// </summary>
    public static GameMove Draw => new(MoveKind.Draw);
    public static GameMove Wild => new(MoveKind.Wild);
    public static GameMove Solo => new(MoveKind.Solo);
    public static GameMove Undo => new(MoveKind.Undo);
    public static GameMove EndGame => new(MoveKind.EndGame);
    public static GameMove MoreCards(bool charge = true) => new(MoveKind.MoreCards, Charge: charge);
    public static GameMove Use(PowerUpTypes powerUp) => new(MoveKind.PowerUp, PowerUp: powerUp);
}
