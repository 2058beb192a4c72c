/*
 * Turns a profile into the inventory screen's rows: For reads each count from the player and
 * passes it through Row, which floors it at zero.
 */
namespace Ferrok.Solitaire;

/// <summary>What the inventory screen lists of a profile; a count below zero shows as 0.</summary>
public static class InventoryRows
{
    /// <summary>
    /// Builds a new array on each call, so a row keeps the count it was made with. The order
    /// written here matches InventoryRowKind and must be kept by hand.
    /// </summary>
    public static IReadOnlyList<InventoryRow> For(PlayerInfo player) => new[]
    {
        Row(InventoryRowKind.FreeGames, player.FreeGames, 100),
        Row(InventoryRowKind.WildCards, player.WildCards, 75),
        Row(InventoryRowKind.SoloCards, player.RemoveCards, 75),
        Row(InventoryRowKind.LuckyWheelSpins, player.LuckyWheelSpins, 100),
        Row(InventoryRowKind.SlotMachineSpins, player.SlotMachineSpins, 75),
        Row(InventoryRowKind.FlipAllCards, player.FlipCardsPowerup, 100),
        Row(InventoryRowKind.RemoveChains, player.RemoveChainPowerup, 100),
        Row(InventoryRowKind.RemoveBombs, player.RemoveBombs, 100),
        Row(InventoryRowKind.RemoveRedOrBlack, player.RemoveRedOrBlackCards, 100),
        Row(InventoryRowKind.RemoveMoon, player.RemoveMoonCards, 100),
        Row(InventoryRowKind.DoubleScore, player.TimesTwoPowerup, 100),
        Row(InventoryRowKind.AddTime, player.AddTime, 100),
    };

    /// <summary>
    /// Only the displayed count is floored: -2 gives 0, while the profile keeps its value.
    /// </summary>
    private static InventoryRow Row(InventoryRowKind kind, int count, int width) => new(kind, Math.Max(count, 0), width);
}
