/*
 * Checks the list that InventoryRows.For builds from a player profile: which rows appear, in what
 * order, with what quantity and icon width. No game state is involved, so the class needs no
 * shared collection.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

public sealed class InventoryRowsTests
{
    [Fact]
    public void A_new_profile_lists_every_row_in_order_with_nothing_owned()
    {
        var rows = InventoryRows.For(new PlayerInfo(10100));
        // GetValues returns the kinds in ascending value, so reordering the enum also changes the
        // expected row order.
        Assert.Equal(Enum.GetValues<InventoryRowKind>(), rows.Select(r => r.Kind));
        Assert.All(rows, r => Assert.Equal(0, r.Quantity));
        Assert.Equal(new[] { 100, 75, 75, 100, 75, 100, 100, 100, 100, 100, 100, 100 }, rows.Select(r => r.IconWidth));
    }

    [Fact]
    public void Counts_come_from_the_profile_and_a_negative_one_shows_as_zero()
    {
        // The -1 stands for a damaged count, which must be shown as 0 and not as a negative stock.
        var player = new PlayerInfo(0) { FreeGames = 4, WildCards = 4, RemoveCards = 2, RemoveBombs = -1, AddTime = 3 };
        var rows = InventoryRows.For(player).ToDictionary(r => r.Kind, r => r.Quantity);
        Assert.Equal(4, rows[InventoryRowKind.FreeGames]);
        Assert.Equal(4, rows[InventoryRowKind.WildCards]);
        Assert.Equal(2, rows[InventoryRowKind.SoloCards]);
        Assert.Equal(0, rows[InventoryRowKind.RemoveBombs]);
        Assert.Equal(3, rows[InventoryRowKind.AddTime]);
    }
}
