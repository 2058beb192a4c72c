/*
 * Checks that a payment survives a killed process and is granted once, whatever state the ledger
 * file was left in. PayAndDie answers the checkout without draining the store, which leaves a paid
 * entry in the ledger. Restart then reloads the profile and the game-wide record, builds a new
 * store and purchaser on the same folder and drains it, so the pending entry is delivered. The
 * game's list of granted transactions and the ledger's own states together decide whether a
 * delivery grants goods or is merely acknowledged.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

[Collection("GameManager")]
public sealed class RedeliveryTests
{
    [Fact]
    public void A_purchase_paid_before_the_process_died_is_granted_once_at_the_next_start()
    {
        using var store = new StoreFixture();
        store.PayAndDie(Purchaser.kProductIDCombo2);
        // The store has not been drained, so the payment has not touched the starting balance.
        Assert.Equal(10100, store.Player.Score);

        store.Restart();
        Assert.Equal(10100 + 70000, store.Player.Score);
        Assert.Equal((4, 4, 2), (store.Player.WildCards, store.Player.FreeGames, store.Player.RemoveCards));
        Assert.Empty(store.Store.Ledger!.Unacknowledged);

        // The entry is acknowledged by now, so a further start must leave the balance at 80100.
        store.Restart();
        Assert.Equal(10100 + 70000, store.Player.Score);
        Assert.Equal(4, store.Player.WildCards);
    }

    [Fact]
    public void A_delivery_repeated_after_the_grant_was_saved_is_acknowledged_without_a_second_grant()
    {
        using var store = new StoreFixture();
        store.PayAndDie(Purchaser.kProductIDCoins1);
        // The direct call to ProcessPurchase below needs this transaction id. Its Complete result
        // goes to the test and not to the store, so the ledger entry stays unacknowledged and the
        // next start delivers it again.
        var entry = Assert.Single(store.Store.Ledger!.Unacknowledged);
        var product = store.Store.WithId(entry.ProductId)!;
        // The game grants and saves, then dies before the store hears the acknowledgement.
        Assert.Equal(PurchaseProcessingResult.Complete, store.Purchaser.ProcessPurchase(new PurchaseEventArgs(product, entry.TransactionId)));
        Assert.Equal(25100, store.Player.Score);
        // Restart hooks the new purchaser to this same list, so the text of the first grant has to
        // go before an empty list can prove there was no second.
        store.RewardTexts.Clear();

        store.Restart();
        Assert.Equal(25100, store.Player.Score);
        Assert.Empty(store.RewardTexts);
        Assert.Equal(LedgerState.Acknowledged, store.Store.Ledger!.Find(entry.TransactionId)!.State);
    }

    [Fact]
    public void A_game_wide_record_saved_before_grants_were_recorded_still_reads_and_records_the_next_grant()
    {
        using var store = new StoreFixture();
        // This record has no GrantedTransactions field. The chest level of 7 is the marker that
        // shows it was really read and not replaced by a fresh record.
        const string older = """{"LastSaleEventDate":"2026-05-31T12:00:00+00:00","LastSaleEventShown":"0001-01-01T00:00:00","RewardChestLevel":7,"RewardChestEndTime":"0001-01-01T00:00:00","RewardChestRewarded":false}""";
        // Written with the fixture's key before the restart, because LoadGameInfo reads the file
        // there.
        File.WriteAllBytes(store.Manager.Folder.File(PresistenceHelper.GameFileName), EncryptionHelper.EncryptWithHash(older, State.GameManagerFixture.Key));
        store.PayAndDie(Purchaser.kProductIDCoins1);

        store.Restart();
        Assert.Equal(7, GameManager.Game.RewardChestLevel);
        Assert.Equal(25100, store.Player.Score);
        // Reads the record back from disk, so the granted transaction must have been saved and not
        // just held in memory.
        Assert.Single(store.Manager.Files.ReadGameInfo()!.GrantedTransactions!);
    }

    [Fact]
    public void Every_purchase_gets_a_transaction_of_its_own()
    {
        using var store = new StoreFixture();
        store.Buy(Purchaser.kProductIDCoins1);
        store.Buy(Purchaser.kProductIDCoins1);
        var ids = store.Store.Ledger!.Transactions.Select(t => t.TransactionId).ToList();
        Assert.Equal(2, ids.Distinct().Count());
        Assert.Equal(10100 + 2 * 15000, store.Player.Score);
        // Both lists must agree in order as well as content: grants are recorded in the order the
        // ledger took the payments.
        Assert.Equal(ids, GameManager.Game.GrantedTransactions);
    }

    [Fact]
    public void The_payment_is_in_the_ledger_file_before_the_game_hears_of_it()
    {
        using var store = new StoreFixture();
        var listener = new LedgerReadingListener(store.LedgerPath);
        // A second store over the fixture's folder, clock and checkout, with a listener of its own
        // that looks at the ledger file in the middle of a delivery.
        var facility = new DesktopStore(store.Content, store.Manager.Folder.Path, store.Manager.Clock, store.Checkout);
        facility.Initialize(listener, new[] { Purchaser.kProductIDCoins1 });
        facility.DeliverPending();
        facility.InitiatePurchase(facility.WithId(Purchaser.kProductIDCoins1)!);
        store.Checkout.Answer(CheckoutOutcome.Buy);
        facility.DeliverPending();

        var seen = Assert.Single(listener.LedgerAtDelivery);
        Assert.Contains(listener.TransactionIds.Single(), seen);
        // No temporary file may be left beside the ledger once the write is done.
        Assert.False(File.Exists(store.LedgerPath + ".tmp"));
    }

    [Fact]
    public void A_delivered_product_outside_the_catalogue_is_logged_and_acknowledged_without_a_grant()
    {
        using var store = new StoreFixture();
        // A hand-written ledger with one paid entry, T1, stands in for a payment whose product has
        // since left the catalogue. The restart reads it and delivers it.
        File.WriteAllText(store.LedgerPath,
            """{ "Transactions": [ { "TransactionId": "T1", "ProductId": "ferrok_v2_retired_pack", "Price": 0.99, "Currency": "USD", "State": "Paid" } ] }""");
        using var log = new LogRecorder();
        store.Restart();
        Assert.True(log.Has("ProcessPurchase: FAIL. Unrecognized product: 'ferrok_v2_retired_pack'"));
        Assert.Equal(10100, store.Player.Score);
        // Acknowledging it keeps the entry from coming back at each start.
        Assert.Equal(LedgerState.Acknowledged, store.Store.Ledger!.Find("T1")!.State);
    }

    /// <summary>
    /// The first text is not JSON at all; the second parses but its entry has no transaction id.
    /// Both count as unreadable.
    /// </summary>
    [Theory]
    [InlineData("{ torn")]
    [InlineData("""{ "Transactions": [ { "ProductId": "ferrok_v2_coins_15000" } ] }""")]
    public void An_unreadable_ledger_is_set_aside_with_a_log_line_and_a_new_one_starts(string text)
    {
        using var store = new StoreFixture();
        File.WriteAllText(store.LedgerPath, text);
        using var log = new LogRecorder();
        store.Restart();

        // The name ends in a varying part, hence the pattern. The kept copy must hold the old text
        // unchanged.
        var kept = Assert.Single(Directory.GetFiles(store.Manager.Folder.Path, StoreLedger.FileName + ".unreadable-*"));
        Assert.Equal(text, File.ReadAllText(kept));
        Assert.Contains(log.Lines, l => l.StartsWith("store-ledger.json could not be read; it was kept as store-ledger.json.unreadable-", StringComparison.Ordinal));
        store.Buy(Purchaser.kProductIDCoins1);
        Assert.Single(store.Store.Ledger!.Transactions);
    }

    [Fact]
    public void A_payment_the_ledger_cannot_record_is_not_taken_and_grants_nothing_then_or_later()
    {
        using var store = new StoreFixture();
        // A folder where the temporary file should go makes every ledger write fail.
        Directory.CreateDirectory(store.LedgerPath + ".tmp");
        store.Buy(Purchaser.kProductIDCoins1);
        Assert.Equal(PurchaseFailureText.Of(PurchaseFailureReason.PurchasingUnavailable), store.Purchaser.MessageText);
        Assert.Empty(store.Store.Ledger!.Transactions);

        // With the obstacle gone the ledger can be written again, so a payment remembered
        // somewhere would now show up as a grant.
        Directory.Delete(store.LedgerPath + ".tmp");
        store.Restart();
        Assert.Equal(10100, store.Player.Score);
        Assert.Empty(store.Store.Ledger!.Transactions);
    }

    /// <summary>
    /// Records the ledger file's text at the moment a purchase is delivered. Reading the file after
    /// the delivery could not show which of the two came first.
    /// </summary>
    private sealed class LedgerReadingListener : IStoreListener
    {
        private readonly string _path;

        public LedgerReadingListener(string path) => _path = path;

        public List<string> LedgerAtDelivery { get; } = new();
        public List<string> TransactionIds { get; } = new();

        public void OnInitialized(IStoreController controller, IStoreExtensions extensions) { }

        public void OnInitializeFailed(string error) { }

        public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
        {
            LedgerAtDelivery.Add(File.ReadAllText(_path));
            TransactionIds.Add(args.TransactionId);
            // Pending leaves the purchase unacknowledged, so what was recorded is the ledger
            // before any acknowledgement.
            return PurchaseProcessingResult.Pending;
        }

        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason) { }
    }
}
