namespace Ferrok.Solitaire;

/// <summary>The profile counters a bonus prize can add to.</summary>
public enum BonusItem
{
    None,
    Coins,
    FreeGames,
    WildCards,
    SoloCards,
    LuckyWheelSpins,
    SlotMachineSpins,
    FlipCards,
    TimesTwo,
    RemoveChains,
    RemoveRedOrBlack,
    RemoveMoons,
    AddTime,
    RemoveBombs,
}
