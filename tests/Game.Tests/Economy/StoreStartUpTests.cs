/*
 * Starts the card game against damaged content and against an unfinished purchase, to pin down
 * what start-up refuses and what it makes good. The first test copies the packaged content into a
 * temporary folder, spoils the store file there and expects the build to throw. The second plants
 * a paid transaction in the ledger before the menu opens, then checks both the grant and the
 * rewritten ledger. Both touch static game state, so they share the GameManager collection, whose
 * tests do not run in parallel.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

[Collection("GameManager")]
public sealed class StoreStartUpTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_does_not_start_without_a_readable_store_file(bool missing)
    {
        using var folder = new TempFolder();
        var content = folder.File("content");
        foreach (var file in Directory.GetFiles(Resources.NextToProgram().ContentRoot, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content, Path.GetRelativePath(Resources.NextToProgram().ContentRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var store = Path.Combine(content, "store.json");
        // The second case is well-formed JSON, so it is the content of the file that gets refused,
        // not its syntax.
        if (missing) File.Delete(store);
        else File.WriteAllText(store, "{ \"Products\": { } }");
        var previous = ResourceHelper.Content;
        try
        {
            var app = new SolitaireApp(folder.File("data"), content: new Resources(content));

            var error = Assert.Throws<ContentException>(() => app.Build(new HeadlessHost().Scene));
            // The error names the file relative to the content folder, not by its path in the
            // temporary folder.
            Assert.Equal(Path.Combine("content", "store.json"), error.File);
        }
        finally
        {
            // The copied content goes with the folder; the tests after this one read the packaged content again.
            ResourceHelper.Content = previous;
        }
    }

    [Fact]
    public void A_purchase_paid_in_a_run_that_was_killed_is_granted_once_when_the_game_starts_again()
    {
        using var game = new MenuFixture();
        File.WriteAllText(game.Folder.File(StoreLedger.FileName),
            """{ "Transactions": [ { "TransactionId": "T7", "ProductId": "ferrok_v2_combo_2", "Price": 9.99, "Currency": "USD", "State": "Paid" } ] }""");
        game.ToMenu();
        game.Host.Step(2);
        // The acknowledgement follows once the save that holds the grant is on the disk.
        SaveWriter.WaitForAll();
        game.Host.Step();

        // The first number is the starting 10100 coins plus one grant of 70000; a second grant
        // would make it 150100.
        Assert.Equal((10100 + 70000, 4, 4, 2), (game.Player.Score, game.Player.WildCards, game.Player.FreeGames, game.Player.RemoveCards));
        Assert.Contains("\"State\": \"Acknowledged\"", File.ReadAllText(game.Folder.File(StoreLedger.FileName)));
    }
}
