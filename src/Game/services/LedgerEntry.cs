/*
 * Holds what was paid as values fixed at creation; State alone stays settable, so an entry can
 * later become acknowledged.
 */
namespace Ferrok.Solitaire;

/// <summary>One paid transaction of the desktop store.</summary>
public sealed class LedgerEntry
{
    public string TransactionId { get; init; } = "";
    public string ProductId { get; init; } = "";
    public decimal Price { get; init; }
    public string Currency { get; init; } = "";
    public DateTimeOffset PaidAt { get; init; }
    public LedgerState State { get; set; }
}
