using Ferrok.Engine;

namespace Ferrok.Solitaire.Model;

/// <summary>Which power-ups a game offers on its three buttons, for the game on screen and the model alike.</summary>
public static class PowerUpOffer
{
    /// <summary>Power-ups are offered once this many levels are complete.</summary>
    public const int FromCompletedLevel = 12;

    /// <summary>
    /// The power-up of each button (null: the button stays hidden): the introductions of levels 13 to 40,
    /// else a choice that suits the board. The random source is asked only where a choice is left to it.
    /// </summary>
    public static PowerUpTypes?[] Choose(int currentLevel, int completedLevel, bool hasChains, bool hasMoon, bool hasBombs, IRandom random)
    {
        var offer = new PowerUpTypes?[3];
        if (completedLevel < FromCompletedLevel) return offer;
        if (currentLevel >= 13 && currentLevel <= 40) Introduce(offer, currentLevel, hasChains, random);
        else SuitTheBoard(offer, hasChains, hasMoon, hasBombs, random);
        return offer;
    }

    private static void Introduce(PowerUpTypes?[] offer, int level, bool hasChains, IRandom random)
    {
        offer[0] = PowerUpTypes.FlipAllCards;
        if (level >= 20 && level <= 24)
        {
            if (hasChains) offer[1] = PowerUpTypes.RemoveChains;
        }
        else if (level >= 25 && level <= 29)
        {
            offer[1] = RedOrBlack(random);
        }
        else if (level >= 30 && level <= 39)
        {
            if (level == 30 || R(random, 2) == 0) offer[0] = PowerUpTypes.DoubleScore;
            offer[1] = RedOrBlack(random);
        }
        else if (level == 40)
        {
            offer[0] = PowerUpTypes.AddTime;
            offer[1] = RedOrBlack(random);
        }
    }

    private static void SuitTheBoard(PowerUpTypes?[] offer, bool hasChains, bool hasMoon, bool hasBombs, IRandom random)
    {
        if (hasChains || hasMoon)
        {
            offer[2] = hasChains ? PowerUpTypes.RemoveChains : PowerUpTypes.RemoveMoon;
            offer[1] = R(random, 3) switch { 1 => PowerUpTypes.AddTime, 2 => PowerUpTypes.RemoveBlacks, _ => PowerUpTypes.RemoveReds };
            offer[0] = R(random, 2) == 1 ? PowerUpTypes.DoubleScore : PowerUpTypes.FlipAllCards;
        }
        else if (hasBombs)
        {
            offer[2] = PowerUpTypes.RemoveBombs;
            offer[1] = RedOrBlack(random);
            offer[0] = R(random, 2) == 1 ? PowerUpTypes.DoubleScore : PowerUpTypes.AddTime;
        }
        else
        {
            offer[2] = PowerUpTypes.AddTime;
            offer[1] = PowerUpTypes.DoubleScore;
            offer[0] = R(random, 3) switch { 1 => PowerUpTypes.RemoveBlacks, 2 => PowerUpTypes.FlipAllCards, _ => PowerUpTypes.RemoveReds };
        }
    }

    private static PowerUpTypes RedOrBlack(IRandom random) => R(random, 2) == 1 ? PowerUpTypes.RemoveBlacks : PowerUpTypes.RemoveReds;

    private static int R(IRandom random, int n) => random.Range(0, n);
}
