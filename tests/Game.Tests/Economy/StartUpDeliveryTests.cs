/*
 * Writes a store ledger holding a paid but undelivered purchase, then starts the game to the menu
 * and checks that the goods arrive and the ledger entry turns from Paid to Acknowledged.
 */
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

[Collection("GameManager")]
public sealed class StartUpDeliveryTests
{
    [Fact]
    public void A_purchase_paid_in_a_run_that_was_killed_is_granted_once_when_the_game_starts_again()
    {
        using var game = new MenuFixture();
        // The ledger must be on disk before ToMenu, because the start-up that follows has to find
        // the payment there.
        File.WriteAllText(game.Folder.File(StoreLedger.FileName),
            """{ "Transactions": [ { "TransactionId": "T7", "ProductId": "ferrok_v2_combo_2", "Price": 9.99, "Currency": "USD", "State": "Paid" } ] }""");
        game.ToMenu();
        game.Host.Step(2);

        Assert.Equal((10100 + 70000, 4, 4, 2), (game.Player.Score, game.Player.WildCards, game.Player.FreeGames, game.Player.RemoveCards));
        Assert.Contains("\"State\": \"Acknowledged\"", File.ReadAllText(game.Folder.File(StoreLedger.FileName)));
    }
}
