namespace Ferrok.Solitaire;

/// <summary>The rows of the inventory screen, in their order.</summary>
public enum InventoryRowKind
{
    FreeGames,
    WildCards,
    SoloCards,
    LuckyWheelSpins,
    SlotMachineSpins,
    FlipAllCards,
    RemoveChains,
    RemoveBombs,
    RemoveRedOrBlack,
    RemoveMoon,
    DoubleScore,
    AddTime,
}
