namespace Ferrok.Solitaire;

/// <summary>The gift of one daily return prize slot.</summary>
public enum DailyPrizeType
{
    Coins = 0,
    WheelSpin = 1,
    SlotSpin = 2,
    FlipAll = 3,
    RedBlack = 4,
    DoubleScore = 5,
    AddTime = 6,
    FreeGame = 7,
    CutChains = 8,
    RemoveAmp = 9,
    RemoveMoon = 10,
    Wild = 11,
    Solo = 12,
}
