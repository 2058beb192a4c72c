using System.Text;
using System.Text.Json;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The desktop store's record of every paid transaction, in the data directory. Each change is
/// written through a temporary file that is flushed to the disk and renamed over the ledger, so a
/// crash leaves the old ledger or the new one. A ledger that cannot be read is set aside, never emptied.
/// </summary>
public sealed class StoreLedger
{
    public const string FileName = "store-ledger.json";

    private readonly StoreLedgerFile _file;

    private StoreLedger(string path, StoreLedgerFile file)
    {
        Path = path;
        _file = file;
    }

    public string Path { get; }

    public IReadOnlyList<LedgerEntry> Transactions => _file.Transactions;

    public IEnumerable<LedgerEntry> Unacknowledged => _file.Transactions.Where(t => t.State == LedgerState.Paid);

    public static StoreLedger Open(string dataDirectory, IClock clock)
    {
        var path = System.IO.Path.Combine(dataDirectory, FileName);
        return new StoreLedger(path, Read(path, clock) ?? new StoreLedgerFile());
    }

    public LedgerEntry? Find(string transactionId) => _file.Transactions.FirstOrDefault(t => t.TransactionId == transactionId);

    /// <summary>Records a paid transaction; it is on the disk when this returns.</summary>
    public void AddPaid(LedgerEntry entry)
    {
        _file.Transactions.Add(entry);
        try
        {
            Write();
        }
        catch
        {
            // What is not on the disk was never paid.
            _file.Transactions.Remove(entry);
            throw;
        }
    }

    /// <summary>Marks a transaction acknowledged; false when the ledger does not know it or knew it already.</summary>
    public bool Acknowledge(string transactionId)
    {
        var entry = Find(transactionId);
        if (entry == null || entry.State == LedgerState.Acknowledged) return false;
        entry.State = LedgerState.Acknowledged;
        try
        {
            Write();
        }
        catch
        {
            entry.State = LedgerState.Paid;
            throw;
        }
        return true;
    }

    private void Write()
    {
        var bytes = new UTF8Encoding(false).GetBytes(JsonSerializer.Serialize(_file, StoreJsonContext.Default.StoreLedgerFile));
        // Forced to the disk before it replaces the ledger: a paid purchase must survive a power cut, not only a killed process.
        SaveFile.WriteAtomically(Path, bytes);
    }

    private static StoreLedgerFile? Read(string path, IClock clock) =>
        DataFileReader.Read(path, DataFileReader.SideFileMaxBytes, Parse, IsWhole, clock, "a new ledger starts");

    private static StoreLedgerFile? Parse(byte[] bytes) => JsonSerializer.Deserialize(bytes, StoreJsonContext.Default.StoreLedgerFile);

    // A ledger of another shape (no list, holes in it, entries without ids) would fail every purchase and every start.
    private static bool IsWhole(StoreLedgerFile file) =>
        file.Transactions != null && file.Transactions.All(t => t is { TransactionId.Length: > 0, ProductId.Length: > 0 });
}
