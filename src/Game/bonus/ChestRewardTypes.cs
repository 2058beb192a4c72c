namespace Ferrok.Solitaire;

/// <summary>What a reward chest's prize adds to the profile.</summary>
public enum ChestRewardTypes
{
    Coins = 0,
    FreeGame = 1,
    FreeWheelSpin = 2,
    FreeSlotsSpin = 3,
    FlipAllCards = 4,
    TimesTwoScore = 5,
    RemoveChains = 6,
    RemoveRedOrBlackCards = 7,
    RemoveMoonCards = 8,
    AddTime = 9,
    WildCardSprite = 10,
    SoloCards = 11,
    RemoveBombs = 12,
}
