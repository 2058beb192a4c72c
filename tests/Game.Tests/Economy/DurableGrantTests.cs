using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

/// <summary>
/// A purchase is acknowledged to the store only once the save that holds its grant is on the disk: a kill
/// before that finds it paid and unacknowledged at the next start, and it is delivered again.
/// </summary>
[Collection("GameManager")]
public sealed class DurableGrantTests
{
    [Fact]
    public void The_acknowledgement_waits_for_the_save_that_holds_the_grant()
    {
        using var disk = new HeldDisk();
        using var saves = new SaveWriter(background: true, disk.Write);
        using var store = new StoreFixture(saves: saves);
        disk.Hold();
        LedgerEntry entry;
        try
        {
            store.Buy("ferrok_v2_coins_15000");
            store.Store.DeliverPending();
            entry = Assert.Single(store.Store.Ledger!.Unacknowledged);
        }
        finally
        {
            disk.Release();
        }
        saves.WaitIdle();
        store.Store.DeliverPending();

        Assert.Empty(store.Store.Ledger!.Unacknowledged);
        Assert.Equal(LedgerState.Acknowledged, store.Store.Ledger!.Find(entry.TransactionId)!.State);
    }

    [Fact]
    public void A_grant_whose_save_fails_stays_unacknowledged()
    {
        using var disk = new HeldDisk { Failing = true };
        using var saves = new SaveWriter(background: true, disk.Write);
        using var store = new StoreFixture(saves: saves);

        store.Buy("ferrok_v2_wildcard_6");
        saves.WaitIdle();
        store.Store.DeliverPending();

        Assert.Single(store.Store.Ledger!.Unacknowledged);
    }

    /// <summary>A disk whose writes can be held back, or refused as a full disk refuses them.</summary>
    private sealed class HeldDisk : IDisposable
    {
        private readonly ManualResetEventSlim _open = new(true);

        public bool Failing { get; init; }

        public void Hold() => _open.Reset();

        public void Release() => _open.Set();

        public void Write(string path, byte[] bytes)
        {
            _open.Wait();
            if (Failing) throw new IOException("No space left on device");
            SaveFile.WriteAtomically(path, bytes);
        }

        public void Dispose()
        {
            _open.Set();
            _open.Dispose();
        }
    }
}
