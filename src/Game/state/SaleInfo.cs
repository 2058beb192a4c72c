/*
 * Carries one pack's coin amounts and product id for SaleEventInfo, which holds two.
 */
namespace Ferrok.Solitaire;

/// <summary>One pack on sale.</summary>
public sealed class SaleInfo
{
    public int CoinAmount { get; set; }
    public int CoinPrevAmount { get; set; }
    public string? ProductId { get; set; }
}
