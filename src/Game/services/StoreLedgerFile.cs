namespace Ferrok.Solitaire;

/// <summary>The ledger file's JSON form.</summary>
public sealed class StoreLedgerFile
{
    public List<LedgerEntry> Transactions { get; init; } = new();
}
